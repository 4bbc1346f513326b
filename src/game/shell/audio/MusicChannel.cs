namespace Tavrino.Shell;

/// <summary>The one speaker for music, with its fades. A new fade replaces the one under way.</summary>
internal sealed class MusicChannel : Node
{
    private readonly Speaker speaker;

    public MusicChannel() => speaker = Add(new Speaker());

    public bool IsPlaying => speaker.IsPlaying;

    public void FadeIn(Sound music, bool loop, float volume, float seconds)
    {
        speaker.Loop = loop;
        speaker.Play(music, volume: 0);
        Fade(volume, seconds);
    }

    public void FadeOut(float seconds, Action? complete) =>
        Fade(0, seconds).OnComplete(speaker.Stop).OnComplete(complete);

    private Tween Fade(float volume, float seconds)
    {
        StopTweens();
        return this.Animate(speaker.Volume, volume, seconds, value => speaker.Volume = value);
    }
}
