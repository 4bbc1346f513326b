using Tavrino.DB;

namespace Tavrino.Shell;

/// <summary>Plays music and sounds by asset key, as the player's switches allow. Silent until started.</summary>
public static class AudioManager
{
    private const float MusicFadeInSeconds = 5;
    private const float MusicSwitchOffSeconds = 1;

    private static readonly PerHost<MusicChannel?> musicAudioSource = new();
    private static readonly PerHost<SpeakerPool?> audioSources = new();
    private static readonly PerHost<bool> _musicOn = new();
    private static readonly PerHost<bool> _soundOn = new();

    public static void Init(int poolSize)
    {
        if (musicAudioSource.Value is not null) return;

        var audioManagerHolder = Host.Current.Root.Add(new Node(nameof(AudioManager)));
        musicAudioSource.Value = audioManagerHolder.Add(new MusicChannel());
        audioSources.Value = audioManagerHolder.Add(new SpeakerPool(poolSize));
        OnBgmStateChange();
        OnSoundStateChange();
        AddEvent();
    }

    public static void AddEvent()
    {
        EventBus.Subscribe(EventTags.Audio_BGM_STATE_CHANGE, OnBgmStateChange);
        EventBus.Subscribe(EventTags.Audio_SOUND_STATE_CHANGE, OnSoundStateChange);
    }

    /// <summary>Switching on starts nothing: the music returns when a screen next asks for it.</summary>
    public static void OnBgmStateChange()
    {
        _musicOn.Value = DataBase.System.MusicOn;
        if (musicAudioSource.Value is { IsPlaying: true }) StopMusic(MusicSwitchOffSeconds);
    }

    public static void OnSoundStateChange() => _soundOn.Value = DataBase.System.SoundOn;

    public static void PlayAudio(string audioName, float volume = 1) =>
        WithClip(audioName, clip => PlayAudio(clip, volume)).Detach();

    public static void PlayAudio(Sound audioClip, float volume = 1)
    {
        if (_soundOn.Value) audioSources.Value?.Play(audioClip, volume);
    }

    /// <summary>Plays one of the keys, chosen at random.</summary>
    public static void PlayAudio(IReadOnlyList<string> audioNames, float volume = 1) =>
        PlayAudio(audioNames[Host.Current.Random.Next(audioNames.Count)], volume);

    /// <summary>Plays the last key whose threshold the power reaches, if it reaches any.</summary>
    public static void PlayNormalizedAudios(
        IReadOnlyList<string> audios, IReadOnlyList<float> rangeDefine, float normalizedPower)
    {
        for (var index = rangeDefine.Count - 1; index >= 0; index--)
        {
            if (normalizedPower >= rangeDefine[index])
            {
                PlayAudio(audios[index]);
                return;
            }
        }
    }

    /// <summary>Stops one playing of the sound; any others go on.</summary>
    public static void StopAudio(string audioName) =>
        WithClip(audioName, clip => audioSources.Value?.Stop(clip)).Detach();

    public static void PlayMusic(string musicName, float volume) =>
        WithClip(musicName, clip => PlayMusic(clip, loop: true, volume, MusicFadeInSeconds)).Detach();

    public static void PlayMusic(Sound audio, bool loop, float volume, float fadeTime)
    {
        if (_musicOn.Value) musicAudioSource.Value?.FadeIn(audio, loop, volume, fadeTime);
    }

    /// <param name="complete">Not called if other music starts before the fade has ended.</param>
    public static void StopMusic(float duration, Action? complete = null) =>
        musicAudioSource.Value?.FadeOut(duration, complete);

    private static async Task WithClip(string key, Action<Sound> use) =>
        use(await Host.Current.Catalogue.LoadAsync<Sound>(key));
}
