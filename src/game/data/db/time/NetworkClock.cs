using Tavrino.Utils;

namespace Tavrino.DB;

/// <summary>Keeps the time as the network tells it, so that changing the device's clock reopens no reward.</summary>
internal sealed class NetworkClock
{
    private const int PauseBetweenPassesMs = 60_000;

    private int? nextPass;

    public bool IsKnown { get; private set; }

    public DateTimeOffset Time { get; private set; }

    public void Forget()
    {
        IsKnown = false;
        EventBus.Dispatch(EventTags.ON_NET_TIME_STATE_CHANGE);
    }

    public void Update(Action? onResult = null)
    {
        if (DataBase.System.SkipNetwork)
        {
            Accept(Host.Current.Clock.GetLocalNow());
            return;
        }

        NetTimeUtil.GetNetDateTime((answered, time) =>
        {
            if (answered) Accept(time);
            else ScheduleNextPass();
            onResult?.Invoke();
        });
    }

    private void Accept(DateTimeOffset time)
    {
        Time = time;
        if (IsKnown) return;
        IsKnown = true;
        EventBus.Dispatch(EventTags.ON_NET_TIME_STATE_CHANGE);
    }

    // Every pass ends here. Replacing the pending one keeps extra passes from each starting an endless chain.
    private void ScheduleNextPass()
    {
        if (nextPass is { } pending) GameTaskMgr.DeleteTask(pending);
        nextPass = GameTaskMgr.instance.AddTimeTask(() => { nextPass = null; Update(); }, PauseBetweenPassesMs, 1);
    }
}
