using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Framework.Net;

/// <summary>The only way from socket threads to the library's thread. Awaiting it continues in its next turn.</summary>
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
    private volatile bool isWaiting;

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
    public void WaitForWork(TimeSpan most)
    {
        // Yielding rather than spinning leaves the core to whoever else has work, which a busy machine needs.
        for (var since = Stopwatch.GetTimestamp(); queue.IsEmpty && Stopwatch.GetElapsedTime(since) < YieldBeforeSleep;)
        {
            Thread.Yield();
        }

        if (!queue.IsEmpty) return;

        arrived.Reset();
        isWaiting = true;

        // Either this sees what was queued before the flag was up, or the one who queued sees the flag.
        Interlocked.MemoryBarrier();
        if (queue.IsEmpty) arrived.Wait(most);
        isWaiting = false;
    }

    internal void Enqueue(SendOrPostCallback callback, object? state)
    {
        queue.Enqueue((callback, state));
        if (isWaiting) arrived.Set();
    }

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
