namespace Tavrino.Utils;

/// <summary>Measures a quadratic Bezier curve in the x-y plane, where its speed is √(A t² + B t + C).</summary>
public readonly struct BezierArc
{
    private const double Tolerance = 1e-6;
    private const int MaxIterations = 64;

    public BezierArc(Vector3 start, Vector3 control, Vector3 end)
    {
        var a = start - 2 * control + end;
        var b = 2 * (control - start);
        A = 4 * Dot(a, a);
        B = 4 * Dot(a, b);
        C = Dot(b, b);
    }

    public double A { get; }

    public double B { get; }

    public double C { get; }

    /// <summary>The three points lie on one line, where the closed form of the length breaks down.</summary>
    public bool IsStraight => 4 * A * C - B * B <= Tolerance * Tolerance * (A + C) * (A + C);

    /// <summary>The curve's speed at t.</summary>
    public double s(double t) => Math.Sqrt(A * t * t + B * t + C);

    /// <summary>The arc length from 0 to t: the integral of the speed.</summary>
    public double GetUnitLength(double t)
    {
        var (rootA, rootC, speed) = (Math.Sqrt(A), Math.Sqrt(C), s(t));
        var algebraic = 2 * rootA * (2 * A * t * speed + B * (speed - rootC));
        var logarithmic = Math.Log(B + 2 * rootA * rootC) - Math.Log(2 * A * t + B + 2 * rootA * speed);
        return (algebraic + (B * B - 4 * A * C) * logarithmic) / (8 * A * rootA);
    }

    /// <summary>The parameter at arc length l, by Newton's method from the guess t.</summary>
    public double InvertT(double t, double l)
    {
        for (var i = 0; i < MaxIterations; i++)
        {
            var step = (GetUnitLength(t) - l) / s(t);
            t -= step;
            if (Math.Abs(step) < Tolerance) break;
        }

        return t;
    }

    private static double Dot(Vector3 u, Vector3 v) => (double)u.X * v.X + (double)u.Y * v.Y;
}
