namespace Marvolen.Engine.Animation;

/// <summary>Advances every tween and wait once a frame, oldest first, and cancels those whose owner is gone.</summary>
internal sealed class Scheduler
{
    private readonly List<Activity> activities = [];

    public int Count => activities.Count;

    public void Add(Activity activity) => activities.Add(activity);

    public Tween[] TweensOf(Node owner) =>
        [.. activities.OfType<Tween>().Where(tween => tween.Owner == owner && !tween.IsAdopted)];

    public void Advance(float deltaTime)
    {
        // What starts during this pass has its first step in the next frame.
        for (int i = 0, count = activities.Count; i < count; i++) Advance(activities[i], deltaTime);
        activities.RemoveAll(static activity => activity.HasEnded || activity.IsAdopted);
    }

    private static void Advance(Activity activity, float deltaTime)
    {
        if (activity.HasEnded || activity.IsAdopted) return;

        try
        {
            if (activity.Owner.IsDestroyed) activity.Kill();
            else activity.Advance(deltaTime);
        }
        catch (Exception error)
        {
            activity.Fail(error);
        }
    }
}
