using System.Collections.Concurrent;

namespace Marvolen.Engine;

/// <summary>Brings continuations back to the main thread, at the start of a frame.</summary>
internal sealed class LoopContext(Journal journal) : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

    public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("Nothing may block on the main thread.");

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call; what that posts in turn waits for the next frame.</summary>
    public void RunPosted()
    {
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var work); left--)
        {
            journal.Guard(work, static work => work.Callback(work.State));
        }
    }
}
