using Newtonsoft.Json;
using Tavrino.Configs;

namespace Tavrino.Map;

/// <summary>One ball as a level map places it.</summary>
public sealed class BallInfo
{
    public SerializedVector3 pos;

    /// <summary>Euler angles in degrees.</summary>
    public SerializedVector3 rotation;

    /// <summary>The number on the ball; 0 is the cue ball.</summary>
    [Within(0, MapLayoutCheck.LastBall)] public int id;

    [JsonIgnore]
    public Vector3 Pos { get => pos.GetValue(); set => pos = new(value); }

    [JsonIgnore]
    public Vector3 Rotation { get => rotation.GetValue(); set => rotation = new(value); }
}
