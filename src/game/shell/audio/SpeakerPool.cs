namespace Tavrino.Shell;

/// <summary>A fixed set of speakers for sounds. When all are busy, a spare is hired for one sound.</summary>
internal sealed class SpeakerPool : Node
{
    private readonly Speaker[] speakers;

    public SpeakerPool(int size) => speakers = [.. Enumerable.Range(0, size).Select(_ => Add(new Speaker()))];

    public void Play(Sound sound, float volume)
    {
        var speaker = speakers.LastOrDefault(speaker => !speaker.IsPlaying && speaker.Sound == sound)
            ?? speakers.FirstOrDefault(speaker => !speaker.IsPlaying)
            ?? HireSpare(sound.Seconds);
        speaker.Play(sound, volume);
    }

    public void Stop(Sound sound) =>
        speakers.LastOrDefault(speaker => speaker.IsPlaying && speaker.Sound == sound)?.Stop();

    private Speaker HireSpare(double seconds)
    {
        var spare = Add(new Speaker());
        spare.After((float)seconds, spare.Destroy);
        return spare;
    }
}
