using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Framework.Net;

/// <summary>The only way from socket threads to the library's thread. Awaiting it continues in its next turn.</summary>
public sealed class OneThreadSynchronizationContext : SynchronizationContext
{
    /// <summary>How much that arrives during an update is still handled by it. A flood has to wait.</summary>
    private const int LateArrivalsPerUpdate = 256;

    private static readonly PerHost<OneThreadSynchronizationContext> Shared = new(() => new());

    private readonly int mainThreadId = Environment.CurrentManagedThreadId;
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();
    private readonly Journal journal = Host.Current.Journal;

    public static OneThreadSynchronizationContext Instance => Shared.Value;

    /// <summary>Runs a callback at once on the library's thread, and queues it from any other.</summary>
    public override void Post(SendOrPostCallback d, object? state)
    {
        if (Environment.CurrentManagedThreadId == mainThreadId) d(state);
        else Enqueue(d, state);
    }

    public void Update()
    {
        for (var left = queue.Count + LateArrivalsPerUpdate; left > 0 && queue.TryDequeue(out var work); left--)
        {
            journal.Guard(work, static work => work.Callback(work.State));
        }
    }

    internal void Enqueue(SendOrPostCallback callback, object? state) => queue.Enqueue((callback, state));

    internal Turn GetAwaiter() => new(this);

    /// <summary>Never complete at once, so that a loop which awaits it takes turns with everything else.</summary>
    internal readonly struct Turn(OneThreadSynchronizationContext context) : INotifyCompletion
    {
        public bool IsCompleted => false;

        public void OnCompleted(Action continuation) =>
            context.Enqueue(static resume => ((Action)resume!)(), continuation);

        public void GetResult()
        {
        }
    }
}
