namespace Marvolen.Engine.Bodies;

/// <summary>The plane geometry of a point that moves in a straight line.</summary>
internal static class Sweep
{
    /// <summary>
    /// A slower approach is rounding left over from a bounce. Answering it would never end, because the impulse
    /// would be too small to change the velocity.
    /// </summary>
    public const float LeastApproach = 1e-4f;

    /// <summary>Shapes that overlap by no more than this merely touch.</summary>
    public const float Slack = 1e-3f;

    /// <summary>A path whose half chord through a disc has a smaller square than this passes it by.</summary>
    private const float Graze = 2e-5f;

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>The length along both axes: never less than the true length, and needs no root.</summary>
    public static float Span(Vector2 v) => MathF.Abs(v.X) + MathF.Abs(v.Y);

    /// <summary>
    /// Lowers <paramref name="time"/> to when a point, at an offset from a disc's centre, enters the disc.
    /// A point that is inside and heading deeper enters at once.
    /// </summary>
    public static bool Disc(Vector2 offset, Vector2 velocity, float radius, ref float time, ref Vector2 normal)
    {
        var approach = -Vector2.Dot(offset, velocity);
        if (approach <= LeastApproach * radius) return false;

        // The discriminant by way of the miss distance, which keeps its precision when the disc is far away.
        var speedSquared = velocity.LengthSquared();
        var miss = Cross(offset, velocity);
        var discriminant = radius * radius * speedSquared - miss * miss;
        if (discriminant <= Graze * speedSquared) return false;

        var entry = MathF.Max(0, (approach - MathF.Sqrt(discriminant)) / speedSquared);
        if (entry >= time) return false;

        time = entry;
        normal = Vector2.Normalize(offset + velocity * entry);
        return true;
    }

    public static Vector2 NearestOnSegment(Vector2 start, Vector2 end, Vector2 point)
    {
        var path = end - start;
        var along = Vector2.Dot(point - start, path);
        if (along <= 0) return start;

        var lengthSquared = path.LengthSquared();
        return along >= lengthSquared ? end : start + path * (along / lengthSquared);
    }
}
