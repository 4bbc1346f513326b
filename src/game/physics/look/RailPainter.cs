/*
 * Paints a table's wooden frame and its island tops in layers on a borrowed canvas. Outlines and
 * details are set at fixed distances outwards from the table's corners, which keeps rails, sights,
 * trim and plates in line with one another. PaintFrame works from the shadow up through wood,
 * rails and trim to the plates, and each layer covers part of the last, so the order matters.
 * Paths made here are disposed of here, but an island's path stays with the caller.
 */
using SkiaSharp;
using static Tavrino.PlayCore.Physics.Brushwork;

namespace Tavrino.PlayCore.Physics;

/// <summary>
/// Paints the woodwork of a table: the frame with its sights and brass plates, and the islands' tops.
/// </summary>
internal sealed class RailPainter(SKCanvas canvas, TableShape shape, TableFinish finish, SKImage sight)
{
    /// <summary>How far behind the cushion faces the wood begins.</summary>
    public const float Inner = 0.41f;

    /// <summary>How far behind the cushion faces the wood ends.</summary>
    public const float Outer = 1.63f;

    /// <summary>
    /// (0.41 + 1.63) / 2 = 1.02, the line on which the rail sights stand.
    /// </summary>
    private const float Middle = (Inner + Outer) / 2;
    private const float FrameRounding = 1.3f;
    private const float SightSpacing = 3.35f;
    private const float CornerOverhang = 0.22f;
    private const float SideOverhang = 0.48f;

    private static readonly Vector2 GrainSize = new(11.3f, 1.9f);
    private static readonly Vector2 Lip = new(0, -0.22f);
    private static readonly SKColor Brass = new(0xFFFFC53D);
    private static readonly SKColor BrassEdge = new(0xFF86400F);
    private static readonly SKColor[] Sheen = [0xFFFFF0A8, 0xFFFFCF4D, 0xFFE8951F, 0xFFFFC53D, 0xFFD87A18];

    public void PaintFrame()
    {
        using var frame = Polygon.Round(Polygon.Offset(shape.Corners, Outer), FrameRounding).ToPath();
        canvas.Fill(frame, 0xB30C0618, blur: 0.4f, shift: new(0.15f, -0.55f));
        // The darker copies moved by Lip stay visible below the frame once the top is filled over
        // them, and so give the wood its thickness.
        canvas.Stroke(frame, finish.Wood(0.22f), 0.14f, shift: Lip);
        canvas.Stroke(frame, finish.Wood(0.22f), 0.14f);
        canvas.Fill(frame, finish.Wood(0.43f), shift: Lip);
        canvas.Fill(frame, finish.Wood(0.5f));
        // The rails are painted with pointed corners and 0.1 too wide; the clip cuts them to the
        // rounded frame. It also hides the outer half of the highlight stroke.
        using (canvas.Within(frame))
        {
            for (var side = 0; side < shape.Corners.Count; side++) PaintRail(side);
            canvas.Stroke(frame, 0x70FFD9A0, 0.08f, blur: 0.02f, shift: new(0.06f, -0.08f));
        }

        using var gloss = Polygon.Round(Polygon.Offset(shape.Corners, Outer - 0.26f), FrameRounding - 0.2f).ToPath();
        canvas.Stroke(gloss, 0x48FFD9A0, 0.07f, blur: 0.035f);
        using var bed = Polygon.Offset(shape.Corners, Inner).ToPath();
        PaintTrim(bed);
        // The plates come last because they cover the rails and the trim at the mouths.
        foreach (var mouth in shape.Mouths) PaintPlate(mouth, frame);
    }

    public void PaintIslandTop(SKPath top)
    {
        var bounds = top.Bounds;
        PaintTrim(top);
        // Bottom is the larger y of a Skia rectangle, so the full tone lies at the greatest y and
        // the darker one at the least.
        canvas.Fill(top, Linear(new(0, bounds.Bottom), new(0, bounds.Top), finish.Wood(1), finish.Wood(0.72f)));
        PaintGrain(top, Vector2.Zero, Vector2.UnitX);
        using (canvas.Within(top)) canvas.Stroke(top, 0x70FFD9A0, 0.08f, blur: 0.02f, shift: new(0.05f, -0.07f));
        PaintSight(new(bounds.MidX, bounds.MidY), Vector2.UnitY, size: 0.9f);
    }

    private void PaintRail(int side)
    {
        var (from, to) = (shape.Corners[side], shape.Corners.After(side));
        var along = Vector2.Normalize(to - from);
        // The corners must run in the order that puts the outside on the right of each side;
        // otherwise the wood would be laid over the cloth.
        var outward = Polygon.RightOf(along);
        var edge = Polygon.Offset(shape.Corners, Outer + 0.1f);
        // Joining each corner to its counterpart on the offset outline gives slanted ends, so
        // neighbouring rails meet in a mitre. This relies on Offset keeping the number and order
        // of the corners.
        using var rail = new[] { from, to, edge.After(side), edge[side] }.ToPath();
        SKColor[] tones = [finish.Wood(0.68f), finish.Wood(0.9f), finish.Wood(1), finish.Wood(0.66f)];
        canvas.Fill(rail, Linear(from + outward * Inner, from + outward * Outer, tones));
        PaintGrain(rail, from, along);

        // A side of 20 gives 5.97, so 6 spaces and 5 possible sights; a side of 4 gives 1, raised
        // to 2, so one sight in the middle. The count stays a float, which keeps i / spaces below
        // from being an integer division.
        var spaces = MathF.Max(2, MathF.Round(Vector2.Distance(from, to) / SightSpacing));
        for (var i = 1; i < spaces; i++)
        {
            var spot = Vector2.Lerp(from, to, i / spaces);
            // Leaves out sights that would crowd a pocket: with a setback of 1, those within 1.6
            // of the mouth's anchor.
            if (shape.Mouths.All(mouth => Vector2.Distance(mouth.Anchor, spot) > mouth.Setback + 0.6f))
                PaintSight(spot + outward * Middle, along, size: 0.59f);
        }
    }

    private void PaintGrain(SKPath wood, Vector2 origin, Vector2 along)
    {
        // A finish without a grain picture keeps its plain tones.
        if (finish.Grain is not { } grain) return;

        // The size of one grain pixel in table units: at a tiling of 1, a picture 1130 pixels wide
        // gets 0.01 for each.
        var texel = GrainSize / finish.GrainTiling / new Vector2(grain.Width, grain.Height);
        // Scale, then turn, then move: in another order the grain would be skewed or would not
        // start at the given origin.
        var placement = SKMatrix.CreateScale(texel.X, texel.Y)
            .PostConcat(SKMatrix.CreateRotation(Polygon.AngleOf(along)))
            .PostConcat(SKMatrix.CreateTranslation(origin.X, origin.Y));
        // Multiplying darkens the tones already painted instead of replacing them, so the wood's
        // shading shows through.
        canvas.Fill(wood, Tiles(grain, placement), SKBlendMode.Multiply);
    }

    private void PaintSight(Vector2 centre, Vector2 along, float size)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(centre.X, centre.Y);
        // Opposite directions with a non-zero x give the same angle, so sights on facing rails
        // stand alike. An upright direction divides to infinity, which Atan takes as a quarter
        // turn: UnitY ends at 180 degrees.
        canvas.RotateRadians(MathF.Atan(along.Y / along.X) + MathF.PI / 2);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        canvas.DrawImage(sight, SKRect.Create(-size / 2, -size / 2, size, size), sampling);
    }

    private void PaintTrim(SKPath edge)
    {
        canvas.Stroke(edge, finish.Wood(0.3f), 0.2f);
        // The narrower brass leaves 0.04 of the dark stroke showing on either side.
        canvas.Stroke(edge, Brass, 0.12f);
    }

    private void PaintPlate(PocketMouth mouth, SKPath frame)
    {
        var reach = mouth.Setback + (mouth.IsAtCorner ? CornerOverhang : SideOverhang);
        // The plate reaches back along the side that leads into the mouth and forward along the
        // side that leaves it.
        var (first, second) = (mouth.Anchor - mouth.Into * reach, mouth.Anchor + mouth.OutOf * reach);
        using var plate = Plate(mouth, first, second, frame);
        var bounds = plate.Bounds;
        canvas.Fill(plate, 0x7024122E, blur: 0.05f, shift: new(0, -0.07f));
        canvas.Fill(plate, Linear(new(bounds.Left, bounds.Bottom), new(bounds.Right, bounds.Top), Sheen));
        // Inside the clip, the two strokes shifted opposite ways leave a light edge on one flank
        // and a dark one on the other, like a bevel.
        using (canvas.Within(plate))
        {
            canvas.Stroke(plate, 0xD0FFFBD8, 0.07f, shift: new(0.07f, -0.08f));
            canvas.Stroke(plate, 0x70B85F12, 0.09f, shift: new(-0.04f, 0.06f));
        }

        canvas.Stroke(plate, BrassEdge, 0.06f);
        // Each rivet sits 0.36 in from its end of the plate and 0.36 inside the frame's outer
        // edge.
        PaintRivet(first + mouth.Into * 0.36f + Polygon.RightOf(mouth.Into) * (Outer - 0.36f));
        PaintRivet(second - mouth.OutOf * 0.36f + Polygon.RightOf(mouth.OutOf) * (Outer - 0.36f));
    }

    /// <summary>
    /// A plate with hollowed ends, which follows the frame at a corner and swells out of it on a side.
    /// </summary>
    private static SKPath Plate(PocketMouth mouth, Vector2 first, Vector2 second, SKPath frame)
    {
        const float Hollow = 0.26f;
        var (before, after) = (Polygon.RightOf(mouth.Into), Polygon.RightOf(mouth.OutOf));
        // At a corner the control point lies far out, at 9.78, so the curve overshoots the frame
        // and is cut back to it below. On a straight side it lies at 2.18 and the curve peaks
        // halfway between that and the edge at 1.66, at 1.92, which is 0.29 beyond the wood.
        var swell = mouth.IsAtCorner ? 6 * Outer : Outer + 0.55f;
        var edge = Outer + 0.03f;
        using var builder = new SKPathBuilder();
        builder.MoveTo(mouth.Anchor);
        builder.LineTo(first + before * (Inner - 0.05f));
        // The control point is moved 0.26 towards the mouth, which bends the end of the plate
        // inwards.
        builder.QuadTo(first + before * Middle + mouth.Into * Hollow, first + before * edge);
        builder.QuadTo(mouth.Anchor + Vector2.Normalize(before + after) * swell, second + after * edge);
        builder.QuadTo(second + after * Middle - mouth.OutOf * Hollow, second + after * (Inner - 0.05f));
        builder.Close();
        if (!mouth.IsAtCorner) return builder.Detach();

        // Op returns a new path, so the uncut one can be disposed of here.
        using var uncut = builder.Detach();
        return uncut.Op(frame, SKPathOp.Intersect);
    }

    private void PaintRivet(Vector2 centre)
    {
        using var head = Disc(centre, 0.095f);
        // The light's centre is set off from the rivet's own, which makes the flat disc look
        // domed.
        canvas.Fill(head, Radial(centre + new Vector2(-0.03f, 0.03f), 0.1f, SKColors.White, 0xFFE8861B, 0xFFE8861B));
        canvas.Stroke(head, BrassEdge, 0.03f);
    }
}
