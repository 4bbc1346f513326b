using NLayer;
using NVorbis;

namespace Marvolen.Engine.Audio;

/// <summary>A sound or a piece of music, decoded off the main thread when it is first wanted.</summary>
public sealed class Sound
{
    // A decoder's tables take megabytes, so a preload that ran all its decoders at once would double the heap.
    private static readonly TaskFactory OneAtATime = new(new ConcurrentExclusiveSchedulerPair().ExclusiveScheduler);

    private readonly string path;
    private Task<Samples>? decoding;
    private double? seconds;

    private Sound(string path) => this.path = path;

    public string Name => Path.GetFileNameWithoutExtension(path);

    public double Seconds => seconds ??= Decoded?.Seconds ?? ReadLength();

    /// <summary>The samples, or null while they are not ready.</summary>
    internal Samples? Decoded => decoding is { IsCompletedSuccessfully: true } ? decoding.Result : null;

    private bool IsOgg => path.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase);

    /// <summary>An Ogg Vorbis file, or, with any other ending, an MPEG audio file.</summary>
    public static Sound FromFile(string path) => new(path);

    /// <summary>Starts decoding. Fails if the file is not a sound.</summary>
    public Task Prefetch() => decoding ??= OneAtATime.StartNew(Decode);

    /// <summary>From the headers where it can, for it is asked on the main thread, and a decoder is slow to start.</summary>
    private double ReadLength() => (IsOgg ? OggLength.Seconds(path) : null) ?? Decode().Seconds;

    private Samples Decode()
    {
        if (IsOgg)
        {
            using var ogg = new VorbisReader(path);
            return Samples.Read(ogg.ReadSamples, ogg.Channels, ogg.SampleRate, ogg.TotalTime);
        }

        using var stream = File.OpenRead(path);
        using var mpeg = new MpegFile(stream);
        return Samples.Read(mpeg.ReadSamples, mpeg.Channels, mpeg.SampleRate, mpeg.Duration);
    }
}
