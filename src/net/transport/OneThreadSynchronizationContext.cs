using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Framework.Net;

/// <summary>
/// The only way from socket threads to the library's thread. Awaiting it continues in its next turn. The library's
/// work never runs on two threads at once: a socket thread runs it only in the stead of an owner who waits.
/// </summary>
public sealed class OneThreadSynchronizationContext : SynchronizationContext
{
    /// <summary>How much that arrives during an update is still handled by it. A flood has to wait.</summary>
    private const int LateArrivalsPerUpdate = 256;

    /// <summary>About a round trip on loopback: the next message of a conversation is met without a sleep and a wake.</summary>
    private static readonly TimeSpan YieldBeforeSleep = TimeSpan.FromMicroseconds(100);

    private static readonly PerHost<OneThreadSynchronizationContext> Shared = new(() => new());

    private readonly int mainThreadId = Environment.CurrentManagedThreadId;
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();
    private readonly Journal journal = Host.Current.Journal;
    private readonly ManualResetEventSlim arrived = new(initialState: false, spinCount: 0);
    private readonly Lock turn = new();
    private volatile bool isWaiting;
    private volatile Action? standIn;
    private ExecutionContext? standInContext;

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

    /// <summary>
    /// Sleeps until something is queued, or for at most the given time: the loop of a program that does nothing but
    /// serve. A game updates once a frame instead.
    /// </summary>
    /// <param name="update">
    /// What the owner runs on work, to be run meanwhile by whoever brings it: a socket's answer then leaves from the
    /// thread that read the question, with no second thread to wake. Without it the owner wakes for the work.
    /// </param>
    public void WaitForWork(TimeSpan most, Action? update = null)
    {
        if (update is null) YieldAWhile();
        if (!queue.IsEmpty) return;

        arrived.Reset();
        (standIn, standInContext) = (update, update is null ? null : ExecutionContext.Capture());
        isWaiting = true;

        // Either this sees what was queued before the flag was up, or the one who queued sees the flag.
        Interlocked.MemoryBarrier();
        if (queue.IsEmpty) arrived.Wait(most);
        isWaiting = false;

        // A stand-in that is still at work finishes before the owner goes on.
        lock (turn) standIn = null;
    }

    internal void Enqueue(SendOrPostCallback callback, object? state)
    {
        queue.Enqueue((callback, state));
        if (isWaiting) arrived.Set();
    }

    /// <summary>
    /// Queues work, and runs the owner's update at once on this thread if the owner waits with one. Only from a thread
    /// that holds no lock of the library's: the update may come back to it.
    /// </summary>
    internal void Arrive(SendOrPostCallback callback, object? state)
    {
        queue.Enqueue((callback, state));
        if (!isWaiting) return;

        // A stand-in's own arrivals are met by its update. While one is at work, another thread wakes the owner, who
        // takes over once the stand-in is done.
        if (turn.IsHeldByCurrentThread) return;
        if (standIn is null || !turn.TryEnter())
        {
            arrived.Set();
            return;
        }

        try
        {
            while (isWaiting && standIn is { } update && !queue.IsEmpty)
            {
                if (standInContext is null) journal.Guard(update);
                else ExecutionContext.Run(standInContext, static update => Guarded((Action)update!), update);
            }
        }
        finally
        {
            turn.Exit();
        }
    }

    internal Turn GetAwaiter() => new(this);

    /// <summary>In the owner's context, where the host is found.</summary>
    private static void Guarded(Action update) => Host.Current.Journal.Guard(update);

    /// <summary>The next message of a conversation is met without a sleep and a wake.</summary>
    private void YieldAWhile()
    {
        // Yielding rather than spinning leaves the core to whoever else has work, which a busy machine needs.
        for (var since = Stopwatch.GetTimestamp(); queue.IsEmpty && Stopwatch.GetElapsedTime(since) < YieldBeforeSleep;)
        {
            Thread.Yield();
        }
    }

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
