/*
 * Builds up the table in layers, each laid over the last: frame, pocket liners, cloth, holes,
 * cushions, then islands. Paint derives the two outlines that steer the rest: the border, where
 * the cloth ends, and the bed, which is the table's corners offset by the cushion depth. The band
 * between them becomes the cushions. Clips confine the soft strokes to one surface, and the cloth
 * tones pass through the finish so that they change hue together.
 */
using SkiaSharp;
using static Tavrino.PlayCore.Physics.Brushwork;

namespace Tavrino.PlayCore.Physics;

/// <summary>Paints a table from its shape, in table units with y up and the light at the top left.</summary>
public sealed class TablePainter(SKCanvas canvas, TableShape shape, TableFinish finish, SKImage weave, SKImage sight)
{
    private const float WeaveTile = 1.9f;
    private const float HeadString = -6.7f;
    private const uint ClothShade = 0x03301F;

    private readonly RailPainter rails = new(canvas, shape, finish, sight);

    public void Paint()
    {
        using var border = shape.Border.ToPath();
        using var bed = Polygon.Offset(shape.Corners, RailPainter.Inner).ToPath();
        rails.PaintFrame();
        PaintLiners(border, bed);
        PaintCloth(border);
        foreach (var pocket in shape.Pockets) PaintHole(pocket, border);

        // Subtracting the border leaves just the strip outside the cloth, so this late fill cannot
        // cover the cloth.
        using var cushions = bed.Op(border, SKPathOp.Difference);
        PaintCushion(cushions, face: border, back: bed);
        foreach (var island in shape.Islands) PaintIsland(island);
    }

    /// <summary>
    /// ClothShade has no alpha of its own and Cloth keeps that zero, so the shade is invisible
    /// until an alpha is set here.
    /// </summary>
    private SKColor Shade(byte alpha) => finish.Cloth(ClothShade).WithAlpha(alpha);

    private void PaintLiners(SKPath border, SKPath bed)
    {
        // The liners show only where the border runs outside the bed. The darker stroke covers the
        // middle of the wider one, leaving (0.28 - 0.21) / 2 = 0.035 of brown along each edge.
        using var beyondTheCushions = canvas.Within(bed, SKClipOperation.Difference);
        canvas.Stroke(border, 0xFF86400F, 0.28f);
        canvas.Stroke(border, 0xFF4A2220, 0.21f);
    }

    private void PaintCloth(SKPath border)
    {
        SKColor[] vignette = [finish.Cloth(0xFF35B977), finish.Cloth(0xFF1E9A62), finish.Cloth(0xFF0E6A4C)];
        canvas.Fill(border, Radial(new(-0.2f, 0.9f), 16.7f, vignette));
        // Dividing by the image's size makes a tile 1.9 table units each way, whatever its
        // resolution.
        canvas.Fill(border, Tiles(weave, SKMatrix.CreateScale(WeaveTile / weave.Width, WeaveTile / weave.Height)));

        using var cloth = canvas.Within(border);
        using var headString =
            new Vector2[] { new(border.Bounds.Left, HeadString), new(border.Bounds.Right, HeadString) }
            .ToPath();
        using var footSpot = Disc(new(0, -HeadString), 0.09f);
        canvas.Stroke(headString, 0x22FFFFFF, 0.045f);
        canvas.Fill(footSpot, 0x33FFFFFF);
        canvas.Stroke(border, Shade(0x70), 0.6f, blur: 0.26f, shift: new(0.1f, -0.13f));
        canvas.Stroke(border, Shade(0x70), 0.14f, blur: 0.07f, shift: new(0.05f, -0.07f));
    }

    private void PaintHole(PocketShape pocket, SKPath border)
    {
        using var hole = Disc(pocket.Centre, pocket.Radius);
        // The clip ends with this statement: the shading stays on the cloth, but the hole may
        // reach past the border.
        using (canvas.Within(border)) canvas.Stroke(hole, Shade(0xA0), 0.3f, blur: 0.12f);

        SKColor[] depth = [0xFF050208, 0xFF08030C, 0xFF120918, 0xFF35203A];
        canvas.Fill(hole, Radial(pocket.Centre + new Vector2(0.04f, -0.14f), pocket.Radius * 1.1f, depth));
    }

    private void PaintCushion(SKPath cushion, SKPath face, SKPath back)
    {
        canvas.Fill(cushion, finish.Cloth(0xFF3CC380));
        // The clip keeps the inner half of each stroke, about 0.13 at the back and 0.07 at the
        // face.
        using (canvas.Within(cushion))
        {
            canvas.Stroke(back, finish.Cloth(0xFF0E6E4A), 0.26f, blur: 0.11f);
            canvas.Stroke(face, finish.Cloth(0xB09BF2BD), 0.14f);
        }

        canvas.Stroke(cushion, finish.Cloth(0xFF0A5038), 0.035f);
    }

    private void PaintIsland(Vector2[] outline)
    {
        using var island = outline.ToPath();
        // A stroke is centred on its outline, so twice Inner reaches Inner inwards. What the rim
        // leaves is the top, which is empty if the island is too narrow.
        using var pen = new SKPaint { IsStroke = true, StrokeWidth = 2 * RailPainter.Inner };
        using var rim = pen.GetFillPath(island);
        using var top = island.Op(rim, SKPathOp.Difference);
        canvas.Stroke(island, Shade(0x90), 0.4f, blur: 0.2f, shift: new(0.12f, -0.18f));
        PaintCushion(island, face: island, back: top);
        // PaintCushion has filled the whole island, so the top must come after it.
        rails.PaintIslandTop(top);
    }
}
