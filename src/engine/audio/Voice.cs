namespace Marvolen.Engine.Audio;

/// <summary>One playing of a sound. The main thread steers it while the audio device's thread reads it.</summary>
internal sealed class Voice(Sound sound, bool loops)
{
    /// <summary>Gain moves no faster than this for each frame, so that stopping or muting does not click.</summary>
    private const float GainStep = 1f / 400;

    private double position;
    private float? gain;

    public float Volume { get; set; } = 1;

    public bool IsStopped { get; set; }

    /// <summary>Adds the next stretch to the output. False once there is nothing more to come.</summary>
    public bool MixInto(Span<Vector2> output)
    {
        if (sound.Decoded is not { } samples) return !IsStopped && !sound.Prefetch().IsFaulted;

        var target = IsStopped ? 0 : Volume;
        var step = (double)samples.Rate / Mixer.SampleRate;
        foreach (ref var frame in output)
        {
            gain = gain is { } last ? last + Math.Clamp(target - last, -GainStep, GainStep) : target;
            if ((gain == 0 && IsStopped) || position >= samples.Frames) return false;

            var index = (int)position;
            var next = loops ? (index + 1) % samples.Frames : Math.Min(index + 1, samples.Frames - 1);
            frame += Vector2.Lerp(samples.At(index), samples.At(next), (float)(position - index)) * gain.Value;
            position += step;
            if (loops && position >= samples.Frames) position -= samples.Frames;
        }

        return true;
    }
}
