namespace Marvolen.Workbench.Levels;

/// <summary>The figures that layouts are drawn with: about the origin, in table units and degrees.</summary>
internal static class Figures
{
    /// <summary>The distance between the centres of racked balls.</summary>
    public const float Tight = 1.03f;

    private static readonly float RowHeight = MathF.Sqrt(3) / 2;

    public static Vector2[] Spots(params (float X, float Y)[] spots) =>
        [.. spots.Select(spot => new Vector2(spot.X, spot.Y))];

    /// <summary>Even steps along a curve whose parameter runs from 0 to 1, both ends included.</summary>
    public static Vector2[] Trace(int count, Func<float, Vector2> curve) =>
        [.. Enumerable.Range(0, count).Select(step => curve(count == 1 ? 0.5f : step / (count - 1f)))];

    public static Vector2[] Line(Vector2 from, Vector2 to, int count) => Trace(count, t => Vector2.Lerp(from, to, t));

    public static Vector2[] Row(int count, float pitch) =>
        Trace(count, t => new((t - 0.5f) * (count - 1) * pitch, 0));

    public static Vector2[] Column(int count, float pitch) => Row(count, pitch).Turned(90);

    public static Vector2[] Arc(int count, float radius, float from, float to) =>
        Trace(count, t => Polar(radius, float.Lerp(from, to, t)));

    public static Vector2[] Ring(int count, float radius, float start = -90) =>
        Arc(count, radius, start, start + 360f * (count - 1) / count);

    /// <summary>A V whose tip points down the table.</summary>
    public static Vector2[] Chevron(int count, float width, float depth) =>
        Trace(count, t => new((t - 0.5f) * width, (MathF.Abs(2 * t - 1) - 0.5f) * depth));

    public static Vector2[] Zigzag(int count, float width, float pitch) =>
        [.. Column(count, pitch).Select((spot, step) => spot with { X = (step % 2 - 0.5f) * width })];

    /// <summary>Staggered rows of the given lengths, from the bottom up: 1, 2, 3 is a triangle.</summary>
    public static Vector2[] Rack(float pitch, params int[] rows) =>
        [.. Column(rows.Length, pitch * RowHeight).Zip(rows).SelectMany(row => Row(row.Second, pitch).At(row.First))];

    /// <summary>
    /// The places of one mark in a picture whose rows, top first, are parted by slashes. Each row is centred, and a
    /// character is half a pitch wide, so rows can be staggered.
    /// </summary>
    public static Vector2[] Stencil(string picture, float pitch, char mark)
    {
        var rows = picture.Split('/');
        return
        [
            .. from row in Column(rows.Length, pitch * RowHeight).Zip(rows.Reverse())
               from cell in Row(row.Second.Length, pitch / 2).Zip(row.Second)
               where cell.Second == mark
               select row.First + cell.First,
        ];
    }

    public static Vector2 Polar(float radius, float degrees) =>
        radius * new Vector2(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    public static Vector2[] At(this Vector2[] figure, Vector2 centre) => [.. figure.Select(spot => spot + centre)];

    public static Vector2[] At(this Vector2[] figure, float x, float y) => figure.At(new Vector2(x, y));

    public static Vector2[] Stretched(this Vector2[] figure, float x, float y) =>
        [.. figure.Select(spot => spot * new Vector2(x, y))];

    public static Vector2[] Turned(this Vector2[] figure, float degrees) =>
        [.. figure.Select(spot => spot.X * Polar(1, degrees) + spot.Y * Polar(1, degrees + 90))];

    /// <summary>The figure and its image across the table's long axis.</summary>
    public static Vector2[] Mirrored(this Vector2[] figure) => [.. figure, .. figure.Stretched(-1, 1)];

    /// <summary>The figure and its image half a turn round the table's centre.</summary>
    public static Vector2[] Opposed(this Vector2[] figure) => [.. figure, .. figure.Stretched(-1, -1)];

    /// <summary>The figure in each quarter of the table.</summary>
    public static Vector2[] Quartered(this Vector2[] figure) => figure.Mirrored().Opposed();
}
