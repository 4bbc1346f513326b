using Newtonsoft.Json;

namespace Tavrino.Map;

/// <summary>The aim, spin and power of a shot.</summary>
public sealed class ShotInfo(Vector3 dir, Vector2 spin, float power)
{
    public SerializedVector3 dir = new(dir);

    /// <summary>Where the cue meets the ball's face: x sideways, y upwards.</summary>
    public SerializedVector3 spin = new(spin.X, spin.Y, 0);

    /// <summary>The share of the greatest power, 0 to 1.</summary>
    public float power = power;

    [JsonIgnore]
    public Vector3 Dir { get => dir.GetValue(); set => dir = new(value); }

    [JsonIgnore]
    public Vector3 Spin { get => spin.GetValue(); set => spin = new(value); }
}
