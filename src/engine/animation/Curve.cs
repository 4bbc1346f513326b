namespace Marvolen.Engine.Animation;

/// <summary>A value over time, running smoothly through its keys and holding still beyond them.</summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    /// <summary>The slope at each key. Without them the curve finds its own.</summary>
    public IReadOnlyList<float>? Slopes { get; init; }

    public float At(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time) next++;
        if (next == 0) return keys[0].Value;
        if (next == keys.Length) return keys[^1].Value;

        // A cubic Hermite segment, written as the chord plus a correction that vanishes at both keys.
        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var rise = to.Value - from.Value;
        var t = (time - from.Time) / span;
        var bend = (1 - t) * (SlopeAt(next - 1) * span - rise) - t * (SlopeAt(next) * span - rise);
        return from.Value + t * rise + t * (1 - t) * bend;
    }

    /// <summary>The harmonic mean of the neighbouring chords, which keeps the curve from overshooting a key.</summary>
    private float SlopeAt(int key)
    {
        if (Slopes is not null) return Slopes[key];

        var before = Chord(Math.Max(key - 1, 0));
        var after = Chord(Math.Min(key, keys.Length - 2));
        return before * after <= 0 ? 0 : 2 * before * after / (before + after);
    }

    private float Chord(int key) => (keys[key + 1].Value - keys[key].Value) / (keys[key + 1].Time - keys[key].Time);
}
