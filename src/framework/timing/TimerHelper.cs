namespace Framework.Utilities;

/// <summary>Count-down timers by id, on the frame clock.</summary>
public sealed class TimerHelper : Node, IAnimatable
{
    /// <summary>The id of a timer that was over as soon as it was made.</summary>
    public const int NoTimer = -1;

    private const int MaxTimers = 30;

    private static readonly ResidentNode<TimerHelper> _instance = new(() => new TimerHelper());

    private readonly Queue<int> IdList = new(Enumerable.Range(1, MaxTimers));
    private readonly List<TimerHandler> _handlers = [];
    private bool advancing = true;

    private TimerHelper() { }

    public static TimerHelper Instance => _instance.Value;

    public static int LiveTimerCount => _instance.Existing?._handlers.Count ?? 0;

    /// <summary>The frame clock in milliseconds.</summary>
    public long currentTime => (long)Math.Round(Host.Time * 1000);

    /// <summary>Ends a live timer early. Its completion callback still runs.</summary>
    public static void RemoveTimer(int id)
    {
        if (_instance.Existing is { } helper && helper._handlers.Find(timer => timer.Id == id) is { } found)
            helper.Finish(found);
    }

    /// <summary>Stops advancing a timer service.</summary>
    public static void RemoveTimerMgr(TimerHelper helper) => helper.advancing = false;

    /// <summary>Start-up calls this through <see cref="Instance"/>, which is what makes the service.</summary>
    public void Init() { }

    /// <summary>Reports the seconds left at every interval, and completes when none are left.</summary>
    /// <exception cref="InvalidOperationException">Thirty timers are live already.</exception>
    public int AddAnyTimeCallTimer(float duration, float interval, Action<float>? onUpdate, Action? onComplete)
    {
        var totalMs = (long)(duration * 1000);
        if (totalMs <= 0)
        {
            onComplete?.Invoke();
            return NoTimer;
        }
        if (!IdList.TryDequeue(out var id))
            throw new InvalidOperationException($"No more than {MaxTimers} timers can be live at once.");

        // A period of nothing would never reach the end.
        var periodMs = Math.Max((long)(interval * 1000), 1);
        _handlers.Add(new TimerHandler(id, periodMs, duration > interval, onUpdate, onComplete)
        {
            exeTime = currentTime + periodMs,
            EndMs = currentTime + periodMs + totalMs,
        });
        return id;
    }

    public int AddPerSecondCallTimer(int duration, Action<float>? onUpdate, Action? onComplete) =>
        AddAnyTimeCallTimer(duration, 1, onUpdate, onComplete);

    public int AddOneTimeCallTimer(float duration, Action? onComplete) =>
        AddAnyTimeCallTimer(duration, duration, null, onComplete);

    public void AdvanceTime()
    {
        if (_handlers.Count == 0) return;
        foreach (var timer in _handlers.ToArray()) Advance(timer);
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (advancing) AdvanceTime();
    }

    protected override void OnDestroy() => RemoveAllTimer();

    private void RemoveAllTimer()
    {
        foreach (var timer in _handlers.ToArray()) Finish(timer);
    }

    private void Advance(TimerHandler timer)
    {
        while (timer.exeTime <= currentTime && _handlers.Contains(timer))
        {
            if (timer.Repeat)
            {
                timer.exeTime = Math.Min(timer.exeTime + timer.period, timer.EndMs);
                Host.Journal.Guard(() => timer.OnUpdate?.Invoke((timer.EndMs - timer.exeTime) / 1000f));
            }
            if (!timer.Repeat || timer.exeTime >= timer.EndMs) Finish(timer);
        }
    }

    private void Finish(TimerHandler timer)
    {
        if (!_handlers.Remove(timer)) return;
        if (timer.OnComplete is not null) Host.Journal.Guard(timer.OnComplete);
        IdList.Enqueue(timer.Id);
    }

    /// <summary>One live timer.</summary>
    private sealed record TimerHandler(int Id, long period, bool Repeat, Action<float>? OnUpdate, Action? OnComplete)
    {
        public long exeTime { get; set; }

        /// <summary>One period past the last tick, so that its distance from the next tick is the time left.</summary>
        public long EndMs { get; init; }
    }
}
