namespace Tavrino.Utils;

/// <summary>Spreads points along quadratic Bezier curves.</summary>
public static class BezierUtil
{
    /// <summary>
    /// Points at equal arc length, the first one step after the start. The curve's length is rounded down to a whole
    /// number first, so the last point may lie up to one unit short of the end.
    /// </summary>
    public static Vector3[] GetPointList(int segmentNum, Vector3 startPoint, Vector3 endPoint, Vector3 cPoint)
    {
        var arc = new BezierArc(startPoint, cPoint, endPoint);
        var length = Math.Floor(arc.GetUnitLength(1));
        var points = new Vector3[segmentNum];
        for (var i = 0; i < segmentNum; i++)
        {
            var share = (i + 1f) / segmentNum;
            points[i] = arc.IsStraight
                ? Vector3.Lerp(startPoint, endPoint, share)
                : CalculatePoint((float)arc.InvertT(share, length * share), startPoint, cPoint, endPoint);
        }

        return points;
    }

    public static float GetBezierLength(IReadOnlyList<Vector3> points) =>
        points.Zip(points.Skip(1), Vector3.Distance).Sum();

    public static Vector3 CalculatePoint(float t, Vector3 p0, Vector3 p1, Vector3 p2) =>
        (1 - t) * (1 - t) * p0 + 2 * t * (1 - t) * p1 + t * t * p2;
}
