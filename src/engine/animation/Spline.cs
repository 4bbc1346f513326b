namespace Marvolen.Engine.Animation;

/// <summary>A smooth path of cubic Bezier segments through a list of points.</summary>
public sealed class Spline(params Vector2[] points)
{
    public IReadOnlyList<Vector2> Points => points;

    /// <summary>The place at a progress from 0 to 1, of which each segment has an equal share.</summary>
    public Vector2 At(float progress)
    {
        var (segment, t) = Locate(progress);
        var (a, b, c, d) = Controls(segment);
        var u = 1 - t;
        return u * u * u * a + 3 * u * u * t * b + 3 * u * t * t * c + t * t * t * d;
    }

    /// <summary>Moves a progress on by a length along the path, and returns the place reached.</summary>
    /// <param name="accuracy">The number of straight steps that the length is taken in.</param>
    public Vector2 Advance(ref float progress, float length, int accuracy = 3)
    {
        const float SlowestSpeed = 1e-3f;
        for (var step = 0; step < accuracy; step++)
        {
            progress += length / accuracy / Math.Max(VelocityAt(progress).Length(), SlowestSpeed);
        }

        return At(progress);
    }

    /// <summary>The derivative of <see cref="At"/>.</summary>
    public Vector2 VelocityAt(float progress)
    {
        var (segment, t) = Locate(progress);
        var (a, b, c, d) = Controls(segment);
        var u = 1 - t;
        return 3 * (u * u * (b - a) + 2 * u * t * (c - b) + t * t * (d - c)) * (points.Length - 1);
    }

    private (int Segment, float T) Locate(float progress)
    {
        var position = Math.Clamp(progress, 0, 1) * (points.Length - 1);
        var segment = Math.Min((int)position, points.Length - 2);
        return (segment, position - segment);
    }

    private (Vector2, Vector2, Vector2, Vector2) Controls(int segment)
    {
        var (from, to) = (points[segment], points[segment + 1]);
        return (from, from + Handle(segment), to - Handle(segment + 1), to);
    }

    /// <summary>Runs parallel to the chord between a point's neighbours, which makes the joins smooth.</summary>
    private Vector2 Handle(int point) =>
        (points[Math.Min(point + 1, points.Length - 1)] - points[Math.Max(point - 1, 0)]) / 6;
}
