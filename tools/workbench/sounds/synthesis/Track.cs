using System.Runtime.InteropServices;

namespace Marvolen.Workbench.Sounds;

/// <summary>A stereo mix that waves are laid onto, then placed in a room and brought to its level.</summary>
internal sealed class Track
{
    private const double Silence = 0.002;
    private const double LastFadeSeconds = 0.02;

    private readonly List<double> left = [];
    private readonly List<double> right = [];

    public double Seconds => (double)left.Count / Wave.Rate;

    public double Peak => left.Concat(right).Max(Math.Abs);

    /// <summary>Left and right samples in turn.</summary>
    public IEnumerable<double> Interleaved => left.Zip(right).SelectMany(frame => new[] { frame.First, frame.Second });

    /// <param name="pan">From -1 (left) to 1 (right), at constant power.</param>
    public Track Add(double at, Wave wave, double gain = 1, double pan = 0)
    {
        var (toRight, toLeft) = Math.SinCos((pan + 1) * Math.PI / 4);
        Mix(left, Wave.Length(at), wave, gain * toLeft);
        Mix(right, Wave.Length(at), wave, gain * toRight);
        return this;
    }

    /// <summary>Plays notes one after another, spread from left to right; a step of 0 makes a chord.</summary>
    public Track Play(double at, double step, Func<double, Wave> instrument, string notes, double gain = 1)
    {
        var pitches = Note.All(notes);
        foreach (var (index, hertz) in pitches.Index())
            Add(at + index * step, instrument(hertz), gain, pan: 0.7 * ((index + 0.5) / pitches.Length - 0.5));
        return this;
    }

    public Track InRoom(double wet, double seconds)
    {
        var dry = new Wave([.. left.Zip(right, (a, b) => (a + b) / 2)]);
        Mix(left, 0, Room.Answer(dry, seconds, offset: 0), wet);
        Mix(right, 0, Room.Answer(dry, seconds, offset: 30), wet);
        return this;
    }

    /// <summary>Finishes a one-shot: sets its peak and cuts off the inaudible end of its tail.</summary>
    public Track Master(double peak)
    {
        var gain = 1 / Peak;
        var length = new[] { left, right }.Max(side => side.FindLastIndex(sample => Math.Abs(sample) * gain > Silence));
        return Rewrite(wave => wave.Release((double)length / Wave.Rate, LastFadeSeconds) * (gain * peak));
    }

    /// <summary>Finishes a loop: whatever rings on past its end is heard at its start, so it has no seam.</summary>
    public Track MasterLoop(double seconds, double peak)
    {
        var length = Wave.Length(seconds);
        Rewrite(wave => wave.Samples.Chunk(length).Select(lap => new Wave(lap)).Aggregate((a, b) => a + b));
        var gain = peak / Peak;
        return Rewrite(wave => wave * gain);
    }

    private static void Mix(List<double> side, int start, Wave wave, double gain)
    {
        side.AddRange(new double[Math.Max(0, start + wave.Samples.Length - side.Count)]);
        var target = CollectionsMarshal.AsSpan(side)[start..];
        for (var index = 0; index < wave.Samples.Length; index++) target[index] += wave.Samples[index] * gain;
    }

    private Track Rewrite(Func<Wave, Wave> change)
    {
        foreach (var side in new[] { left, right })
        {
            var changed = change(new Wave([.. side]));
            side.Clear();
            side.AddRange(changed.Samples);
        }

        return this;
    }
}
