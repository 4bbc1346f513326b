namespace Tavrino.Utils;

/// <summary>Spreads points along quadratic Bezier curves.</summary>
/// <remarks>
/// The helpers measure the curve last given to <see cref="GetPointList"/>, whose speed in the x-y plane is
/// √(A t² + B t + C).
/// </remarks>
public static class BezierUtil
{
    private const double Tolerance = 1e-6;

    // How far 4AC - B², which is 16 |a × b|², may stay above zero, against (A + C)², for the curve still to count as
    // a line: the rounding of the coefficients to single precision alone leaves about a millionth.
    private const double Straightness = 1e-5;
    private const int MaxIterations = 64;

    // Working values of one sampling, which runs to its end at once; a thread of its own keeps hosts apart.
    [ThreadStatic]
    private static (float A, float B, float C) coefficients;

    public static float A => coefficients.A;

    public static float B => coefficients.B;

    public static float C => coefficients.C;

    /// <summary>The three points lie on one line, where the closed form of the length breaks down.</summary>
    private static bool IsStraight
    {
        get
        {
            var (a, b, c) = coefficients;
            return 4d * a * c - (double)b * b <= Straightness * ((double)a + c) * ((double)a + c);
        }
    }

    /// <summary>
    /// Points at equal arc length, the first one step after the start. The curve's length is rounded down to a whole
    /// number first, so the last point may lie up to one unit short of the end.
    /// </summary>
    public static Vector3[] GetPointList(int segmentNum, Vector3 startPoint, Vector3 endPoint, Vector3 cPoint)
    {
        var (a, b) = (startPoint - 2 * cPoint + endPoint, 2 * (cPoint - startPoint));
        coefficients = (4 * (a.X * a.X + a.Y * a.Y), 4 * (a.X * b.X + a.Y * b.Y), b.X * b.X + b.Y * b.Y);

        var isStraight = IsStraight;
        var length = Math.Floor(GetUnitLength(1));
        var points = new Vector3[segmentNum];
        for (var i = 0; i < segmentNum; i++)
        {
            var share = (i + 1f) / segmentNum;
            points[i] = isStraight
                ? Vector3.Lerp(startPoint, endPoint, share)
                : CalculatePoint((float)InvertT(share, length * share), startPoint, cPoint, endPoint);
        }

        return points;
    }

    public static float GetBezierLength(IReadOnlyList<Vector3> points) =>
        points.Zip(points.Skip(1), Vector3.Distance).Sum();

    public static Vector3 CalculatePoint(float t, Vector3 p0, Vector3 p1, Vector3 p2) =>
        (1 - t) * (1 - t) * p0 + 2 * t * (1 - t) * p1 + t * t * p2;

    /// <summary>The curve's speed at t.</summary>
    public static double s(double t)
    {
        var (a, b, c) = coefficients;
        return Math.Sqrt(a * t * t + b * t + c);
    }

    /// <summary>The arc length from 0 to t: the integral of the speed, in closed form.</summary>
    public static double GetUnitLength(double t)
    {
        var (a, b, c) = coefficients;
        var (rootA, rootC, speed) = (Math.Sqrt(a), Math.Sqrt(c), s(t));
        var algebraic = 2 * rootA * (2 * a * t * speed + b * (speed - rootC));
        var logarithmic = Math.Log(b + 2 * rootA * rootC) - Math.Log(2 * a * t + b + 2 * rootA * speed);
        return (algebraic + ((double)b * b - 4d * a * c) * logarithmic) / (8 * a * rootA);
    }

    /// <summary>The parameter at arc length l, by Newton's method from the guess t.</summary>
    public static double InvertT(double t, double l)
    {
        for (var i = 0; i < MaxIterations; i++)
        {
            var step = (GetUnitLength(t) - l) / s(t);
            t -= step;
            if (Math.Abs(step) < Tolerance) break;
        }

        return t;
    }
}
