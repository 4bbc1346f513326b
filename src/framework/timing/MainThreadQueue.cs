namespace Framework.Utilities;

/// <summary>The hand-off between threads: any thread queues an action, and the main thread runs it.</summary>
public sealed class MainThreadQueue : Node
{
    public const int MaxThreads = 5;

    private static readonly ResidentNode<MainThreadQueue> _instance = new(() => new MainThreadQueue());
    private static readonly PerHost<List<DelayAction>> Queued = new(() => []);
    private static readonly PerHost<SemaphoreSlim> FreeThreads = new(() => new SemaphoreSlim(MaxThreads));

    private readonly List<DelayAction> _actions = Queued.Value;

    private MainThreadQueue() { }

    /// <summary>Starts running queued actions, once a frame.</summary>
    public static void Initialize() => _ = _instance.Value;

    /// <summary>Queues an action for the next frame or, with a time, for that many seconds from now.</summary>
    public static void QueueOnMainThread(Action action, float time = 0)
    {
        var queued = Queued.Value;
        lock (queued) queued.Add(new DelayAction(action, time > 0 ? Host.Current.Time + time : null));
    }

    /// <summary>Runs an action on the thread pool. Blocks the caller while five such actions are running.</summary>
    public static void RunAsync(Action action)
    {
        var (freeThreads, journal) = (FreeThreads.Value, Host.Current.Journal);
        freeThreads.Wait();
        ThreadPool.QueueUserWorkItem(_ => journal.Guard(() => RunAction(action, freeThreads)));
    }

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var due in TakeDue()) Host.Journal.Guard(due.Action);
    }

    private static void RunAction(Action action, SemaphoreSlim freeThreads)
    {
        try
        {
            action();
        }
        finally
        {
            freeThreads.Release();
        }
    }

    /// <summary>The actions without a delay, then the delayed ones whose time has come, each in queue order.</summary>
    private DelayAction[] TakeDue()
    {
        lock (_actions)
        {
            if (_actions.Count == 0) return [];
            DelayAction[] due = [.. _actions.Where(IsDue).OrderBy(action => action.Time is not null)];
            _actions.RemoveAll(IsDue);
            return due;
        }
    }

    private bool IsDue(DelayAction action) => action.Time is null || action.Time <= Host.Time;

    /// <summary>An action and, if it is delayed, the frame time at which it is due.</summary>
    private readonly record struct DelayAction(Action Action, double? Time);
}
