namespace Marvolen.Engine;

/// <summary>The one way to start work without waiting for it.</summary>
public static class DetachedTasks
{
    /// <summary>
    /// Lets a task run on by itself. A failure is logged; being cancelled with its node is no failure.
    /// </summary>
    public static void Detach(this Task task)
    {
        if (task.IsCompletedSuccessfully) return;

        var journal = Host.Current.Journal;
        task.ContinueWith(
            failed => journal.Error(failed.Exception!.InnerException!),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }
}
