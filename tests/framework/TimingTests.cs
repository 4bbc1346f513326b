/*
 * Drives timers, delayed tasks and queued actions on a clock that moves in frames of 100 ms, and
 * checks what ran, in which order and when. Callbacks report through Note, which adds the host's
 * time, so a due moment between two frames is recorded at the next one. The rig is a field, so it
 * exists before a test body asks for the singletons, and xUnit makes a new instance with an empty
 * list for each case.
 */
namespace Marvolen.Tests.Framework;

/// <summary>Timers, delayed tasks and the main-thread queue on the frame clock.</summary>
public sealed class TimingTests : IDisposable
{
    private readonly Rig rig = new() { FrameTime = TimeSpan.FromMilliseconds(100) };
    private readonly List<string> calls = [];

    private static TimerHelper Timers => TimerHelper.Instance;

    private static GameTaskMgr Tasks => GameTaskMgr.instance;

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// A last partial interval still takes a whole one: 2.5 s in steps of 1 leaves 1.5, 0.5 and
    /// then 0 at 3 s. A duration no longer than its interval reports no remaining time, just the
    /// completion. Several steps can fall in one frame, as with 0.1 s in steps of 0.05, and an
    /// interval of 0 counts in steps of 0.001.
    /// </summary>
    [Theory]
    [InlineData(3, 1, "2@1 1@2 0@3 done@3")]
    [InlineData(2.5f, 1, "1.5@1 0.5@2 0@3 done@3")]
    [InlineData(0.5f, 0.5f, "done@0.5")]
    [InlineData(0.5f, 1, "done@1")]
    [InlineData(0.1f, 0.05f, "0.05@0.1 0@0.1 done@0.1")]
    [InlineData(0.002f, 0, "0.001@0.1 0@0.1 done@0.1")]
    [InlineData(0, 1, "done@0")]
    public void ATimerCountsDownAndCompletesOnce(float duration, float interval, string expected)
    {
        Timers.AddAnyTimeCallTimer(duration, interval, left => Note($"{left}"), () => Note("done"));
        rig.Advance(5);

        Assert.Equal(expected, string.Join(' ', calls));
        Assert.Equal(0, TimerHelper.LiveTimerCount);
    }

    [Fact]
    public void AFreedIdComesBackLastAndThereIsNoThirtyFirstTimer()
    {
        var first = Enumerable.Range(0, 3).Select(_ => Timers.AddOneTimeCallTimer(9, () => Note("done"))).ToList();
        // Removing timer 2 runs its completion callback, and the second removal does nothing,
        // hence the single note below. Destroy does the same for timers 1 and 3, which brings the
        // notes to three.
        TimerHelper.RemoveTimer(2);
        TimerHelper.RemoveTimer(2);
        var rest = Enumerable.Range(0, 28).Select(_ => Timers.AddOneTimeCallTimer(9, null)).ToList();

        Assert.Equal([1, 2, 3], first);
        Assert.Equal([.. Enumerable.Range(4, 27), 2], rest);
        Assert.Single(calls);
        Assert.Throws<InvalidOperationException>(() => Timers.AddOneTimeCallTimer(9, null));

        Timers.Destroy();
        Assert.Equal(3, calls.Count);
    }

    /// <summary>
    /// A count of 0 runs the task once, just as 1 does.
    /// </summary>
    [Theory]
    [InlineData(0, "run@1")]
    [InlineData(1, "run@1")]
    [InlineData(3, "run@1 run@2 run@3")]
    [InlineData(GameTaskMgr.Forever, "run@1 run@2 run@3 run@4")]
    public void ATaskRunsAsOftenAsItsCountSays(int count, string expected)
    {
        Tasks.AddTimeTask(() => Note("run"), 1, count, TimeUnit.SECOND);
        rig.Advance(4.5);

        Assert.Equal(expected, string.Join(' ', calls));
    }

    [Fact]
    public void TasksRunNewestFirstAndMayDeleteOrAddOthers()
    {
        // At 0.1 s the deleting task runs before the two older ones, so doomed is gone before its
        // turn. The task it adds without delay waits for the next frame.
        var doomed = Tasks.AddTimeTask(() => Note("doomed"), 100);
        Tasks.AddTimeTask(() => Note("older"), 100);
        Tasks.AddTimeTask(
            () =>
            {
                Note($"deleted {GameTaskMgr.DeleteTask(doomed)}");
                Tasks.AddTimeTask(() => Note("added"), 0);
            },
            100);
        Assert.True(Tasks.ReplaceTask(Tasks.AddTimeTask(() => Note("replaced"), 100), () => Note("new"), 300));

        rig.Advance(1);

        Assert.Equal(["deleted True@0.1", "older@0.1", "added@0.2", "new@0.3"], calls);
        Assert.False(GameTaskMgr.DeleteTask(doomed));
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndTheOthersStillRun()
    {
        rig.ExpectError(nameof(FormatException));
        MainThreadQueue.Initialize();
        foreach (var action in (Action[])[() => Note("a"), () => throw new FormatException(), () => Note("b")])
        {
            MainThreadQueue.QueueOnMainThread(action);
            Tasks.AddTimeTask(action, 100);
            Timers.AddOneTimeCallTimer(0.1f, action);
        }

        rig.Advance(1);

        Assert.Equal((6, 3), (calls.Count, rig.Errors.Count()));
    }

    [Fact]
    public void QueuedActionsReachTheMainThreadInOrder()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        MainThreadQueue.Initialize();
        MainThreadQueue.QueueOnMainThread(() => Note("delayed"), 0.25f);
        MainThreadQueue.QueueOnMainThread(() => MainThreadQueue.QueueOnMainThread(() => Note("nested")));

        using var queued = new ManualResetEventSlim();
        MainThreadQueue.RunAsync(() =>
        {
            MainThreadQueue.QueueOnMainThread(() => Note($"{Environment.CurrentManagedThreadId == mainThread}"));
            queued.Set();
        });
        // Makes sure the worker has queued its action before the first frame runs.
        queued.Wait();
        rig.Advance(1);

        Assert.Equal(["True@0.1", "nested@0.2", "delayed@0.3"], calls);
    }

    private void Note(string what) => calls.Add($"{what}@{rig.Host.Time:0.###}");
}
