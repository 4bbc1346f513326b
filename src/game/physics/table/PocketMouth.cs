namespace Tavrino.PlayCore.Physics;

/// <summary>The gap that a pocket opens in the cushions, at a corner of the table or along one of its sides.</summary>
/// <param name="Side">The side of the table that the pocket lies on, or that starts at its corner.</param>
/// <param name="Anchor">The point of the unbroken cushion line that is nearest to the hole.</param>
/// <param name="Into">The counter-clockwise direction of the cushion before the gap.</param>
/// <param name="OutOf">The direction of the cushion after it.</param>
public sealed record PocketMouth(PocketShape Pocket, int Side, Vector2 Anchor, Vector2 Into, Vector2 OutOf)
{
    private const float JawRounding = 0.35f;

    public bool IsAtCorner => Into != OutOf;

    /// <summary>How far each jaw lies from the anchor, along its cushion.</summary>
    public float Setback => Pocket.Mouth / (Into + OutOf).Length();

    public static PocketMouth Cut(IReadOnlyList<Vector2> corners, PocketShape pocket)
    {
        var (side, anchor) = Polygon.Nearest(corners, pocket.Centre);
        if (Vector2.Distance(anchor, corners.After(side)) < pocket.Radius) side = (side + 1) % corners.Count;

        var outOf = Vector2.Normalize(corners.After(side) - corners[side]);
        return Vector2.Distance(anchor, corners[side]) < pocket.Radius
            ? new(pocket, side, corners[side], Vector2.Normalize(corners[side] - corners.Before(side)), outOf)
            : new(pocket, side, anchor, outOf, outOf);
    }

    /// <summary>The wall from one jaw, round the back of the hole, to the other jaw.</summary>
    public IEnumerable<Vector2> Wall()
    {
        var (first, second) = (Anchor - Into * Setback, Anchor + OutOf * Setback);
        var start = TangentAngle(first, 1);
        var sweep = (TangentAngle(second, -1) - start + 2 * MathF.Tau) % MathF.Tau;
        Vector2[] back = [.. Polygon.Arc(Pocket.Centre, Pocket.Radius, start, sweep)];
        return
        [
            .. Polygon.Fillet(first - Into, first, back[0], JawRounding),
            .. back,
            .. Polygon.Fillet(back[^1], second, second + OutOf, JawRounding),
        ];
    }

    // A jaw runs straight on to the rim of the hole, which leaves no nook for a ball to come to rest in.
    private float TangentAngle(Vector2 jaw, int turn) =>
        Polygon.AngleOf(jaw - Pocket.Centre) + turn * MathF.Acos(Pocket.Radius / Vector2.Distance(jaw, Pocket.Centre));
}
