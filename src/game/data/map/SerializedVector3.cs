namespace Tavrino.Map;

/// <summary>A 3-vector as level maps write it.</summary>
public record struct SerializedVector3(float x, float y, float z)
{
    public SerializedVector3(Vector3 value) : this(value.X, value.Y, value.Z)
    {
    }

    public readonly Vector3 GetValue() => new(x, y, z);
}
