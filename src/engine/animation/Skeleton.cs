namespace Marvolen.Engine.Animation;

/// <summary>A jointed figure: its descendants are the bones, and named clips on numbered tracks pose them.</summary>
public abstract class Skeleton : Node
{
    private readonly Dictionary<string, Clip> clips = [];
    private readonly SortedList<int, Playback> tracks = [];

    public IReadOnlyDictionary<string, Clip> Clips => clips;

    /// <summary>Starts a clip in place of the track's last. Where two tracks move one bone, the higher wins.</summary>
    /// <exception cref="KeyNotFoundException">The figure has no such clip.</exception>
    public Playback Play(string clip, bool loops = false, int track = 0) =>
        tracks[track] = new Playback(clips[clip], loops) { Time = 0 };

    /// <summary>Ends every clip and returns to the pose of rest.</summary>
    public void Rest()
    {
        tracks.Clear();
        PoseAtRest();
    }

    protected void AddClip(string name, float duration, Action<float> pose) => clips.Add(name, new(duration, pose));

    protected abstract void PoseAtRest();

    protected internal override void OnUpdate(float deltaTime)
    {
        foreach (var playback in tracks.Values) playback.Time += deltaTime * playback.Speed;
    }
}
