namespace Marvolen.Engine.Animation;

/// <summary>A clip that is playing. One that does not loop holds its pose at whichever end it reaches.</summary>
public sealed class Playback(Clip clip, bool loops)
{
    public Clip Clip => clip;

    /// <summary>Seconds into the clip. Setting it poses the bones at once.</summary>
    public float Time
    {
        get;
        set
        {
            var share = clip.Duration > 0 ? value / clip.Duration : 1;
            share = loops ? share - MathF.Floor(share) : Math.Clamp(share, 0, 1);
            field = share * clip.Duration;
            clip.Pose(share);
        }
    }

    /// <summary>Negative to play backwards.</summary>
    public float Speed { get; set; } = 1;
}
