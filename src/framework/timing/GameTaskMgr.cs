namespace Framework.Utilities;

/// <summary>Delayed and repeating callbacks by id, on the frame clock.</summary>
public sealed class GameTaskMgr : Node
{
    /// <summary>The count of a task that repeats until it is deleted.</summary>
    public const int Forever = -1;

    private static readonly ResidentNode<GameTaskMgr> Resident = new(() => new GameTaskMgr());

    private readonly List<TimeTask> tasks = [];
    private int lastId;

    private GameTaskMgr() { }

    public static GameTaskMgr instance => Resident.Value;

    public static int LiveTaskCount => Resident.Existing?.tasks.Count(task => !task.IsOver) ?? 0;

    private double NowMs => Math.Round(Host.Time * 1000);

    /// <summary>Makes sure that a task never runs again; false if there is no such task.</summary>
    public static bool DeleteTask(int taskId)
    {
        if (Resident.Existing?.Find(taskId) is not { } task) return false;
        task.IsOver = true;
        return true;
    }

    /// <summary>Runs a callback after the delay, and again after each further delay, up to the count.</summary>
    public int AddTimeTask(Action? callBack, float delay, int count = 1, TimeUnit timeUnit = TimeUnit.MILLISECOND)
    {
        do lastId = lastId == int.MaxValue - 1 ? 0 : lastId + 1;
        while (Find(lastId) is not null);

        tasks.Add(new TimeTask(lastId, callBack, ToMilliseconds(delay, timeUnit), count, NowMs));
        return lastId;
    }

    /// <summary>Schedules other work under the id of a live task; false if there is no such task.</summary>
    public bool ReplaceTask(
        int taskId, Action? callBack, float delay, int count = 1, TimeUnit timeUnit = TimeUnit.MILLISECOND)
    {
        var replacement = new TimeTask(taskId, callBack, ToMilliseconds(delay, timeUnit), count, NowMs);
        if (!DeleteTask(taskId)) return false;
        tasks.Add(replacement);
        return true;
    }

    protected override void OnUpdate(float deltaTime)
    {
        tasks.RemoveAll(task => task.IsOver);

        // Newest first; a task that a callback adds lands behind the walk and waits for the next frame.
        for (var i = tasks.Count - 1; i >= 0; i--) tasks[i].RunIfDue(NowMs);
    }

    private TimeTask? Find(int taskId) => tasks.Find(task => task.Id == taskId && !task.IsOver);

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
