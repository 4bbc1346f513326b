namespace Marvolen.Engine.Audio;

/// <summary>Plays one sound at a time, and falls silent when it is disabled.</summary>
public sealed class Speaker : Component
{
    private Voice? voice;
    private double startedAt;
    private double? pausedAt;

    /// <summary>Raised with each sound that starts.</summary>
    public event Action<Sound>? Started;

    public Sound? Sound { get; set; }

    /// <summary>Takes effect at the next <see cref="Play()"/>.</summary>
    public bool Loop { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = value;
            Steer();
        }
    } = 1;

    public bool Muted
    {
        get;
        set
        {
            field = value;
            Steer();
        }
    }

    public float Pitch { get; set; } = 1;

    public bool IsPlaying =>
        voice is not null && pausedAt is null && (Loop || (Host.Time - startedAt) * Pitch < Sound?.Seconds);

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
        if (Sound is null) return;

        voice = new Voice(Sound, Loop) { Pitch = Pitch };
        startedAt = Host.Time;
        Steer();
        if (Host.Options.Mixer is { } mixer)
        {
            Sound.Prefetch().Detach();
            mixer.Add(voice);
        }

        Started?.Invoke(Sound);
    }

    public void Stop()
    {
        voice?.IsStopped = true;
        voice = null;
        pausedAt = null;
    }

    public void Pause()
    {
        pausedAt ??= Host.Time;
        Steer();
    }

    public void Resume()
    {
        startedAt += Host.Time - pausedAt ?? 0;
        pausedAt = null;
        Steer();
    }

    protected override void OnDisable() => Stop();

    private void Steer()
    {
        voice?.Volume = Muted ? 0 : Volume;
        voice?.IsPaused = pausedAt is not null;
    }
}
