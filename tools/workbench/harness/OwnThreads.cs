using System.Runtime.ExceptionServices;

namespace Marvolen.Workbench.Harness;

/// <summary>
/// Work that blocks for seconds at a time, such as waiting on a game process, run on threads of its own rather than
/// the pool's: blocked pool threads would starve whatever else the process runs on the pool, its network among it.
/// </summary>
public static class OwnThreads
{
    /// <summary>Does the work for each item, at most that many at once, and passes on the first failure.</summary>
    public static void ForEach<T>(IReadOnlyList<T> items, int parallel, Action<T> work)
    {
        var next = -1;
        ExceptionDispatchInfo? failure = null;
        void Work()
        {
            try
            {
                for (int item; (item = Interlocked.Increment(ref next)) < items.Count && failure is null;)
                    work(items[item]);
            }
            catch (Exception error)
            {
                Interlocked.CompareExchange(ref failure, ExceptionDispatchInfo.Capture(error), null);
            }
        }

        var count = Math.Clamp(parallel, 1, Math.Max(1, items.Count));
        var threads = Enumerable.Range(0, count).Select(_ => new Thread(Work) { IsBackground = true }).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        failure?.Throw();
    }

    /// <summary>The work's result for each item, in their order, with at most that many at once.</summary>
    public static List<TResult> Select<T, TResult>(IReadOnlyList<T> items, int parallel, Func<T, TResult> work)
    {
        var results = new TResult[items.Count];
        ForEach([.. Enumerable.Range(0, items.Count)], parallel, index => results[index] = work(items[index]));
        return [.. results];
    }
}
