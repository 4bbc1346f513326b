namespace Marvolen.Engine.Animation;

/// <summary>Tweens and calls on one timeline, which can be awaited, looped or killed as a whole.</summary>
public sealed class Sequence(Node owner) : Tween(owner, 0, Ease.Linear, () => _ => { })
{
    private readonly List<Step> steps = [];
    private float lastStart;
    private int shownLap;

    /// <summary>Plays a tween after everything so far.</summary>
    public Sequence Then(Tween tween) => At(Duration, tween);

    /// <summary>Plays a tween together with the one before it.</summary>
    public Sequence With(Tween tween) => At(lastStart, tween);

    public Sequence At(float seconds, Tween tween)
    {
        tween.IsAdopted = true;
        steps.Add(new Step(seconds, tween));
        lastStart = seconds;
        Duration = Math.Max(Duration, seconds + tween.TotalSeconds);
        return this;
    }

    public Sequence Wait(float seconds)
    {
        lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence Call(Action action) => Then(Owner.After(0, action));

    private protected override void Show(int lap, float progress)
    {
        for (; shownLap < lap; shownLap++)
        {
            Play(Duration);
            foreach (var step in steps) step.IsOver = false;
        }

        Play(progress * Duration);
    }

    private void Play(float seconds)
    {
        foreach (var step in steps)
        {
            if (step.IsOver || !IsRunning || !step.Tween.PlayAsStep(seconds - step.Start)) continue;

            // Marked first: a call that completes its own sequence comes back here.
            step.IsOver = true;
            step.Tween.AnnounceEndOfStep();
        }
    }

    private sealed record Step(float Start, Tween Tween)
    {
        public bool IsOver { get; set; }
    }
}
