namespace Marvolen.Engine.Audio;

/// <summary>The one listener: sums everything that plays into stereo frames for the audio device.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    /// <summary>
    /// Above this level the sum is bent towards 1 instead of clipping, as in a break with many balls.
    /// </summary>
    private const float Knee = 0.75f;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];

    /// <summary>Fills a buffer of left and right values. Called on the device's thread.</summary>
    public void Render(Span<Vector2> output)
    {
        output.Clear();
        lock (gate)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (!voices[i].MixInto(output)) voices.RemoveAt(i);
            }
        }

        foreach (ref var frame in output) frame = new Vector2(Limit(frame.X), Limit(frame.Y));
    }

    internal void Add(Voice voice)
    {
        lock (gate) voices.Add(voice);
    }

    private static float Limit(float value)
    {
        var excess = Math.Abs(value) - Knee;
        return excess <= 0 ? value : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), value);
    }
}
