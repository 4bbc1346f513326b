namespace Tavrino.Utils;

/// <summary>Plays the clips of jointed figures, each from the pose of rest and with no other clip running.</summary>
public static class SkeletonAnimUtil
{
    public static void PlayAnim(Skeleton? anim, string name, bool isLoop = false, int trackId = 0) =>
        PlayAlone(anim, name, isLoop, trackId);

    public static void PlayAnimBackwards(Skeleton? anim, string name, bool isLoop, float speed, int trackId = 0)
    {
        if (PlayAlone(anim, name, isLoop, trackId) is { } playback)
            (playback.Time, playback.Speed) = (playback.Clip.Duration, -speed);
    }

    /// <summary>The seconds that a clip lasts; 0 for one that the figure does not have.</summary>
    public static float GetAniTime(Skeleton? anim, string name)
    {
        if (anim?.Clips.GetValueOrDefault(name) is { } clip) return clip.Duration;

        Log.Error($"SkeletonAnimUtil, there is no clip {name}");
        return 0;
    }

    private static Playback? PlayAlone(Skeleton? anim, string name, bool isLoop, int trackId)
    {
        anim?.Rest();
        return anim?.Play(name, isLoop, trackId);
    }
}
