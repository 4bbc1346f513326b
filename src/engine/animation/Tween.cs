using System.Runtime.CompilerServices;

namespace Marvolen.Engine.Animation;

/// <summary>
/// A change spread over time. It starts by itself and can be awaited; <see cref="Tweens"/> makes the usual ones.
/// </summary>
public class Tween : Activity
{
    public const int Forever = -1;

    private readonly Func<Action<float>> begin;
    private readonly Ease ease;
    private Action<float>? apply;
    private Action? completed;
    private double elapsed;
    private float delay;
    private int laps = 1;
    private bool yoyo;

    /// <param name="begin">
    /// Called when the tween first moves, to read its start values; returns what shows a progress.
    /// </param>
    public Tween(Node owner, float seconds, Ease ease, Func<Action<float>> begin)
        : base(owner)
    {
        Duration = seconds;
        this.ease = ease;
        this.begin = begin;
    }

    /// <summary>The seconds of one lap.</summary>
    public float Duration { get; private protected set; }

    internal float TotalSeconds => delay + Duration * Math.Max(laps, 1);

    public Tween Delayed(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Plays several laps; with <paramref name="yoyo"/> every second one runs backwards.</summary>
    public Tween Loop(int laps = Forever, bool yoyo = false)
    {
        (this.laps, this.yoyo) = (laps, yoyo);
        return this;
    }

    public Tween OnComplete(Action? callback)
    {
        completed += callback;
        return this;
    }

    /// <summary>Jumps to the end and completes. An endless tween has no end and is killed.</summary>
    public void Complete()
    {
        if (!IsRunning || laps == Forever) Kill();
        else if (Seek(TotalSeconds)) Finish(completed);
    }

    public TaskAwaiter GetAwaiter() => Completion.GetAwaiter();

    internal override void Advance(float deltaTime)
    {
        elapsed += deltaTime;
        if (Seek(elapsed)) Finish(completed);
    }

    /// <summary>Shows a moment on behalf of a sequence, which may play the tween many times. True at the end.</summary>
    internal bool PlayAsStep(double seconds) => IsRunning && Seek(seconds);

    internal void AnnounceEndOfStep() => completed?.Invoke();

    private protected virtual void Show(int lap, float progress) => (apply ??= begin())(ease.At(progress));

    private bool Seek(double seconds)
    {
        // Frame times are sums of rounded fractions; without the allowance a tween could end a frame late.
        const double Allowance = 1e-4;
        var time = seconds - delay;
        if (time < -Allowance) return false;

        var position = Duration > 0 ? Math.Max(time, 0) / Duration : 0;
        var isOver = laps != Forever && time >= Duration * laps - Allowance;
        var lap = isOver ? laps - 1 : (int)position;
        var progress = isOver ? 1 : (float)(position - lap);
        Show(lap, yoyo && lap % 2 == 1 ? 1 - progress : progress);
        return isOver;
    }
}
