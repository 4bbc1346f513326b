namespace Tavrino.PlayCore.Physics;

/// <summary>Straight stretches from point to point, walked at an even pace.</summary>
internal sealed class BallPath(Vector3[] points)
{
    private readonly float[] stretches = [.. points.Zip(points.Skip(1), Vector3.Distance)];

    /// <param name="share">How much of the whole length lies behind, from 0 to 1.</param>
    public Vector3 At(float share)
    {
        var left = share * stretches.Sum();
        for (var i = 0; i < stretches.Length; left -= stretches[i++])
            if (left < stretches[i]) return points[i].MovedTowards(points[i + 1], left);

        return points[^1];
    }
}
