namespace Framework.Utilities;

/// <summary>Delayed and repeating callbacks by id, on the frame clock.</summary>
public sealed class GameTaskMgr : Node
{
    /// <summary>The count of a task that repeats until it is deleted.</summary>
    public const int Forever = -1;

    private static readonly ResidentNode<GameTaskMgr> _instance = new(() => new GameTaskMgr());

    private readonly List<TimeTask> normalTaskList = [];
    private int tid;

    private GameTaskMgr() { }

    public static GameTaskMgr instance => _instance.Value;

    public static int LiveTaskCount => _instance.Existing?.normalTaskList.Count(task => !task.isDispose) ?? 0;

    private double NowMs => Math.Round(Host.Time * 1000);

    /// <summary>Makes sure that a task never runs again; false if there is no such task.</summary>
    public static bool DeleteTask(int taskId)
    {
        if (_instance.Existing?.Find(taskId) is not { } task) return false;
        task.isDispose = true;
        return true;
    }

    /// <summary>Runs a callback after the delay, and again after each further delay, up to the count.</summary>
    public int AddTimeTask(Action? callBack, float delay, int count = 1, TimeUnit timeUnit = TimeUnit.MILLISECOND)
    {
        do tid = tid == int.MaxValue - 1 ? 0 : tid + 1;
        while (Find(tid) is not null);

        normalTaskList.Add(new TimeTask(tid, callBack, ToMilliseconds(delay, timeUnit), count, NowMs));
        return tid;
    }

    /// <summary>Schedules other work under the id of a live task; false if there is no such task.</summary>
    public bool ReplaceTask(
        int taskId, Action? callBack, float delay, int count = 1, TimeUnit timeUnit = TimeUnit.MILLISECOND)
    {
        var replacement = new TimeTask(taskId, callBack, ToMilliseconds(delay, timeUnit), count, NowMs);
        if (!DeleteTask(taskId)) return false;
        normalTaskList.Add(replacement);
        return true;
    }

    protected override void OnUpdate(float deltaTime)
    {
        normalTaskList.RemoveAll(task => task.isDispose);

        // Newest first; a task that a callback adds lands behind the walk and waits for the next frame.
        for (var i = normalTaskList.Count - 1; i >= 0; i--) normalTaskList[i].RunIfDue(NowMs);
    }

    private TimeTask? Find(int taskId) => normalTaskList.Find(task => task.Id == taskId && !task.isDispose);

    private static double ToMilliseconds(double delay, TimeUnit unit)
    {
        if (!Enum.IsDefined(unit)) Log.Debug("Add Task TimeUnit Type Error...");
        return delay * unit switch
        {
            TimeUnit.SECOND => TimeSpan.MillisecondsPerSecond,
            TimeUnit.MINUTE => TimeSpan.MillisecondsPerMinute,
            TimeUnit.HOUR => TimeSpan.MillisecondsPerHour,
            TimeUnit.DAY => TimeSpan.MillisecondsPerDay,
            _ => 1,
        };
    }
}
