namespace Marvolen.Engine.Animation;

/// <summary>Something that a node has started and that goes on over several frames.</summary>
public abstract class Activity
{
    private TaskCompletionSource? completion;
    private bool hasFinished;

    private protected Activity(Node owner)
    {
        Owner = owner;
        owner.Host.Scheduler.Add(this);
    }

    public Node Owner { get; }

    public bool IsRunning => !HasEnded && !Owner.IsDestroyed;

    /// <summary>Completes with the activity, and is cancelled if that is killed or its owner destroyed.</summary>
    public Task Completion
    {
        get
        {
            if (!HasEnded) return (completion ??= new TaskCompletionSource()).Task;
            return hasFinished && !Owner.IsDestroyed
                ? Task.CompletedTask
                : Task.FromCanceled(new CancellationToken(canceled: true));
        }
    }

    internal bool HasEnded { get; private set; }

    /// <summary>Set when a sequence has taken over from the scheduler.</summary>
    internal bool IsAdopted { get; set; }

    /// <summary>Stops where it is. Code that awaits it is cancelled.</summary>
    public void Kill()
    {
        if (HasEnded) return;

        HasEnded = true;
        completion?.SetCanceled();
    }

    internal abstract void Advance(float deltaTime);

    internal void Fail(Exception error)
    {
        // Ended first: the code that awaits it resumes within this call, and may well kill it.
        var awaited = HasEnded ? null : completion;
        HasEnded = true;
        if (awaited is null) Owner.Host.Journal.Error(error);
        else awaited.SetException(error);
    }

    private protected void Finish(Action? callback = null)
    {
        if (HasEnded) return;

        HasEnded = hasFinished = true;
        if (callback is not null) Owner.Host.Journal.Guard(callback);
        if (Owner.IsDestroyed) completion?.SetCanceled();
        else completion?.SetResult();
    }
}
