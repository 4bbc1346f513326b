namespace Tavrino.PlayCore.Physics;

/// <summary>Vectors of table space: x across, y along, z down into the table, ball centres at z = 0.</summary>
public static class TableVectors
{
    public static readonly Vector3 Up = -Vector3.UnitZ;

    /// <summary>The point as seen from above.</summary>
    public static Vector2 Flat(this Vector3 v) => new(v.X, v.Y);

    /// <summary>The point in the plane of the ball centres.</summary>
    public static Vector3 OnTable(this Vector2 v) => new(v, 0);

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector3 Direction(this Vector3 v) => v.Length() is > 1e-5f and var length ? v / length : default;

    /// <summary>The angle between two directions, in radians, counter-clockwise positive.</summary>
    public static float AngleTo(this Vector2 from, Vector2 to) =>
        MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to));

    public static float DegreesBetween(Vector3 a, Vector3 b) =>
        float.RadiansToDegrees(MathF.Abs(a.Flat().AngleTo(b.Flat())));

    public static Vector3 AtAngle(float radians) => new(MathF.Cos(radians), MathF.Sin(radians), 0);

    public static Vector3 MovedTowards(this Vector3 from, Vector3 to, float most)
    {
        var gap = to - from;
        var lengthSquared = gap.LengthSquared();
        return lengthSquared <= most * most ? to : from + gap * (most / MathF.Sqrt(lengthSquared));
    }
}
