namespace Framework.Utilities;

/// <summary>One callback that <see cref="GameTaskMgr"/> has scheduled.</summary>
internal sealed class TimeTask(int id, Action? callBack, double delayMs, int count, double nowMs)
{
    private double destTime = nowMs + delayMs;
    private int runsLeft = count;

    public int Id => id;

    /// <summary>Deleted, or run for the last time.</summary>
    public bool isDispose { get; set; }

    /// <summary>Runs at most once, so a task that has fallen behind catches up over several frames.</summary>
    public void RunIfDue(double timeMs)
    {
        if (isDispose || destTime > timeMs) return;
        if (callBack is not null) Host.Current.Journal.Guard(callBack);
        if (runsLeft > 0) runsLeft--;
        if (runsLeft == 0) isDispose = true;
        destTime += delayMs;
    }
}
