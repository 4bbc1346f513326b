namespace Marvolen.Engine.Scene;

// Each wait belongs to the node and is cancelled with it, so the code after an await never meets a destroyed node.
public partial class Node
{
    /// <summary>Waits for play time to pass, and at least until the next frame.</summary>
    public Task Delay(int milliseconds) => DelaySeconds(milliseconds / 1000.0);

    /// <inheritdoc cref="Delay"/>
    public Task DelaySeconds(double seconds)
    {
        // Frame times are sums of rounded fractions; without the allowance a delay could end a frame late.
        const double Allowance = 1e-4;
        var due = Host.Time + seconds - Allowance;
        return new Waiter(this, () => Host.Time >= due).Completion;
    }

    public Task NextFrame() => new Waiter(this, static () => true).Completion;

    public Task DelayFrames(int frames)
    {
        var due = Host.Frame + frames;
        return new Waiter(this, () => Host.Frame >= due).Completion;
    }

    /// <summary>Tests a condition on every frame, from the next one on.</summary>
    public Task Until(Func<bool> condition) => new Waiter(this, condition).Completion;

    /// <summary>Waits for somebody else's work, and is cancelled if this node has been destroyed by its end.</summary>
    public async Task Await(Task task)
    {
        await task;
        if (IsDestroyed) throw new OperationCanceledException();
    }

    /// <inheritdoc cref="Await(Task)"/>
    public async Task<T> Await<T>(Task<T> task)
    {
        await Await((Task)task);
        return await task;
    }

    /// <summary>Calls an action later, unless the returned tween is killed first.</summary>
    public Tween After(float seconds, Action action) => this.Animate(seconds, _ => { }).OnComplete(action);

    /// <summary>Starts a routine that can be stopped by itself. It must wait on the routine that it is given.</summary>
    public Routine Run(Func<Routine, Task> body) => Add(new Routine()).Begin(body);

    public void StopRoutines()
    {
        foreach (var routine in children.OfType<Routine>().ToArray()) routine.Stop();
    }

    /// <summary>Ends this node's own tweens, where they are or at their end values.</summary>
    public void StopTweens(bool complete = false)
    {
        foreach (var tween in Host.Scheduler.TweensOf(this))
        {
            if (complete) tween.Complete();
            else tween.Kill();
        }
    }
}
