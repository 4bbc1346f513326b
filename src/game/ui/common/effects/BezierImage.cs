using Tavrino.Utils;

namespace Tavrino.UI.Components;

/// <summary>Repeats its sprite as a row of dots along a curve, as far as its fill amount says.</summary>
public sealed class BezierImage(string key = "fx/dot") : Picture(key)
{
    private const int MeasuringPoints = 25;
    private const float DotsPerUnit = 0.1f;

    private (Vector3 Start, Vector3 End, Vector3 Control)? builtFor;
    private float _unitIntensity = DotsPerUnit;

    /// <summary>Half the side of a dot.</summary>
    public int width { get; set; } = 5;

    // The ends are shares of half the size, so -1 and 1 are the edges; the control point is in units.
    public float startPosX { get; set; }

    public float startPosY { get; set; }

    public float endPosX { get; set; }

    public float endPosY { get; set; }

    public float controlPosX { get; set; }

    public float controlPosY { get; set; }

    /// <summary>The dots' centres, as of the last rebuild.</summary>
    public Vector3[] bezierPoints { get; private set; } = [];

    /// <summary>Sets the dots for each unit of length, until the next rebuild sets them back.</summary>
    public void SetUnitIntensity(int intensity) => _unitIntensity = intensity;

    public float GetLineLength(Vector3[] points) => BezierUtil.GetBezierLength(points);

    public void UpdateBezierPoints(Vector3 start, Vector3 end, Vector3 control)
    {
        var length = GetLineLength(BezierUtil.GetPointList(MeasuringPoints, start, end, control));
        _unitIntensity = DotsPerUnit;
        bezierPoints = BezierUtil.GetPointList((int)(length * _unitIntensity), start, end, control);
        builtFor = (start, end, control);
    }

    protected override void OnDraw(Painter painter)
    {
        var start = new Vector3(new Vector2(startPosX, startPosY) * Size / 2, 0);
        var end = new Vector3(new Vector2(endPosX, endPosY) * Size / 2, 0);
        var control = new Vector3(controlPosX, controlPosY, 0);
        if (builtFor != (start, end, control)) UpdateBezierPoints(start, end, control);
        if (Sprite is not { } dot) return;

        foreach (var point in bezierPoints.AsSpan(0, (int)(bezierPoints.Length * Math.Clamp(FillAmount, 0, 1))))
        {
            painter.DrawSprite(dot, Rect.Centred(point.AsVector2(), new Vector2(2 * width)), Tint);
        }
    }
}
