/*
 * Starts and stops voices on the host's mixer, holding at most one as current. Whether it is
 * playing is judged by the host's clock, not by the mixer, so the answer also works without an
 * audio device.
 */
namespace Marvolen.Engine.Audio;

/// <summary>Plays one sound at a time, and falls silent when it is disabled or destroyed.</summary>
public sealed class Speaker : Component
{
    private Voice? voice;
    private double startedAt;

    public Sound? Sound { get; set; }

    /// <summary>Takes effect at the next <see cref="Play()"/>.</summary>
    public bool Loop { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = value;
            voice?.Volume = value;
        }
    } = 1;

    public bool IsPlaying => voice is not null && (Loop || Host.Time - startedAt < Sound?.Seconds);

    public void Play(Sound sound, float volume = 1)
    {
        Stop();
        Sound = sound;
        Volume = volume;
        Play();
    }

    public void Play()
    {
        Stop();
        if (Sound is null || IsDestroyed) return;

        voice = new Voice(Sound, Loop) { Volume = Volume };
        startedAt = Host.Time;
        // The voice is kept even without a mixer, because IsPlaying depends on it.
        if (Host.Options.Mixer is { } mixer)
        {
            Sound.Prefetch().Detach();
            mixer.Add(voice);
        }
    }

    public void Stop()
    {
        // The mixer still holds the voice, which fades over up to 400 frames from volume 1 before
        // it is dropped.
        voice?.IsStopped = true;
        voice = null;
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();
}
