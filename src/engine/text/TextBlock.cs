using System.Runtime.InteropServices;
using SkiaSharp;

namespace Marvolen.Engine.Drawing;

/// <summary>A text broken into lines and, if need be, shrunk to fit its room.</summary>
internal sealed class TextBlock : IDisposable
{
    private const float ShrinkStep = 0.95f;
    private const float SmallestWrappedShare = 0.4f;

    /// <summary>How far a letter may reach out of its line, as a share of the size.</summary>
    private const float Overhang = 0.14f;

    /// <summary>From the middle of a line down to its baseline: half the height of a capital.</summary>
    private const float BaselineDrop = 0.345f;

    private readonly TextStyle style;
    private readonly List<Glyph[]> lines;
    private readonly float fontSize;
    private Imprint? imprint;

    /// <param name="room">The most that the text may take; infinite on an axis without a limit.</param>
    public TextBlock(Fonts fonts, string text, TextStyle style, Vector2 room, bool wraps)
    {
        this.style = style;
        var paragraphs = text.Split('\n').Select(paragraph => fonts.Shape(paragraph, style.Weight)).ToList();

        fontSize = style.Size;
        lines = wraps ? Wrap(paragraphs, room.X) : paragraphs;
        while (wraps && Measure().Y > room.Y && fontSize > style.Size * SmallestWrappedShare)
        {
            fontSize *= ShrinkStep;
            lines = Wrap(paragraphs, room.X);
        }

        if (Measure().X > room.X) fontSize *= Math.Max(room.X, 0) / Measure().X;
        Size = Measure();
    }

    public Vector2 Size { get; }

    /// <summary>Where shorter lines sit within the widest: 0 at the left, 1 at the right.</summary>
    public float Justify { get; init; }

    /// <summary>The radius of the arch that the lines follow, or 0 for straight ones.</summary>
    public float ArchRadius { get; init; }

    private float LinePitch => style.LineHeight * fontSize;

    /// <summary>The block's rectangle with all that reaches out of it: outline, lip and the ends of an arch.</summary>
    private SKRect InkBounds
    {
        get
        {
            var margin = (Overhang + (style.Outline is null ? 0 : style.OutlineWidth)) * fontSize;
            var sag = ArchRadius == 0 ? 0 : Size.X * Size.X / (8 * ArchRadius) + Overhang * fontSize;
            var bottom = Size.Y + margin + style.Lip * fontSize + Math.Max(sag, 0);
            return new SKRect(-margin, Math.Min(sag, 0) - margin, Size.X + margin, bottom);
        }
    }

    /// <summary>Draws the block with its top left corner at a point.</summary>
    public void Draw(Painter painter, Vector2 topLeft)
    {
        painter.Canvas.Save();
        painter.Canvas.Translate(topLeft.X, topLeft.Y);
        painter.Canvas.Scale(1, -1);
        (imprint ??= new Imprint(InkBounds, DrawLetters)).Draw(painter);
        painter.Canvas.Restore();
    }

    /// <summary>Gives up the block's pixels; they come back when it is next drawn.</summary>
    public void Dispose() => imprint?.Dispose();

    private void DrawLetters(Painter painter)
    {
        using var blob = BuildBlob();
        if (blob is null) return;

        if (style.Outline is { } outline)
        {
            var pen = painter.Stroke(outline, 2 * style.OutlineWidth * fontSize);
            if (style.Lip > 0) painter.Canvas.DrawText(blob, 0, style.Lip * fontSize, pen);
            painter.Canvas.DrawText(blob, 0, 0, pen);
        }

        using var shading = style.FootColour is { } foot ? Shade(foot) : null;
        painter.Canvas.DrawText(blob, 0, 0, shading is null ? painter.Fill(style.Colour) : painter.Fill(shading));
    }

    private Vector2 Measure() => new Vector2(lines.Max(line => EmsOf(line)), lines.Count * style.LineHeight) * fontSize;

    private float EmsOf(ReadOnlySpan<Glyph> glyphs)
    {
        var ems = 0f;
        foreach (var glyph in glyphs) ems += glyph.Advance + style.LetterSpacing;

        // The right half of a full-width mark is blank, and would push a centred line to the left.
        if (glyphs is [.., { EndsChineseClause: true } mark]) ems -= mark.Advance / 2;
        return Math.Max(ems - style.LetterSpacing, 0);
    }

    private List<Glyph[]> Wrap(List<Glyph[]> paragraphs, float width) =>
        [.. paragraphs.SelectMany(paragraph => WrapEvenly(paragraph, width / fontSize))];

    /// <summary>Narrows the lines for as long as that adds none, so that no word is left alone on the last.</summary>
    private List<Glyph[]> WrapEvenly(Glyph[] paragraph, float ems)
    {
        var best = Wrap(paragraph, ems).ToList();

        // Nothing marks where Chinese words end, so a break between two clauses is the only kind sure to split none.
        var byClause = Wrap(paragraph, ems, onlyAfterClauses: true).ToList();
        if (byClause.Count == best.Count && byClause.TrueForAll(line => EmsOf(line) <= ems)) return byClause;

        for (var narrower = ems * ShrinkStep; best.Count > 1 && narrower > ems / 2; narrower *= ShrinkStep)
        {
            var attempt = Wrap(paragraph, narrower).ToList();
            if (attempt.Count > best.Count) break;
            best = attempt;
        }

        return best;
    }

    private IEnumerable<Glyph[]> Wrap(Glyph[] paragraph, float ems, bool onlyAfterClauses = false)
    {
        var (start, lastBreak) = (0, 0);
        for (var end = 1; end < paragraph.Length; end++)
        {
            var before = paragraph[end - 1];
            var isCandidate = before.EndsChineseClause || !onlyAfterClauses;
            if (isCandidate && before.MayBreakBefore(paragraph[end])) lastBreak = end;
            if (paragraph[end].IsSpace || lastBreak <= start) continue;
            if (EmsOf(paragraph.AsSpan(start..(end + 1))) <= ems) continue;

            yield return paragraph[start..(paragraph[lastBreak - 1].IsSpace ? lastBreak - 1 : lastBreak)];
            start = lastBreak;
        }

        yield return paragraph[start..];
    }

    private SKTextBlob? BuildBlob()
    {
        using var builder = new SKTextBlobBuilder();
        foreach (var run in PlaceGlyphs().GroupBy(placed => placed.Glyph.Typeface))
        {
            using var font = Fonts.Sized(run.Key, fontSize);
            var ids = CollectionsMarshal.AsSpan(run.Select(placed => placed.Glyph.Id).ToList());
            if (ArchRadius == 0) builder.AddPositionedRun(ids, font, [.. run.Select(placed => placed.Origin)]);
            else builder.AddRotationScaleRun(ids, font, [.. run.Select(OntoArch)]);
        }

        return builder.Build();
    }

    private IEnumerable<(Glyph Glyph, SKPoint Origin)> PlaceGlyphs()
    {
        var width = Size.X;
        foreach (var (index, line) in lines.Index())
        {
            var x = (width - EmsOf(line) * fontSize) * Justify;
            var baseline = (index + 0.5f) * LinePitch + BaselineDrop * fontSize;
            foreach (var glyph in line)
            {
                yield return (glyph, new SKPoint(x, baseline));
                x += (glyph.Advance + style.LetterSpacing) * fontSize;
            }
        }
    }

    /// <summary>Stands the middle of a glyph on a circle whose top touches the middle of the straight line.</summary>
    private SKRotationScaleMatrix OntoArch((Glyph, SKPoint) placed)
    {
        var (glyph, origin) = placed;
        var (middle, half) = (Size.X / 2, glyph.Advance * fontSize / 2);
        var (sin, cos) = MathF.SinCos((origin.X + half - middle) / ArchRadius);
        return new SKRotationScaleMatrix(
            cos, sin, middle + ArchRadius * sin - half * cos, origin.Y + ArchRadius * (1 - cos) - half * sin);
    }

    private SKShader Shade(Colour foot) => SKShader.CreateLinearGradient(
        SKPoint.Empty,
        new SKPoint(0, LinePitch),
        [(SKColor)style.Colour, (SKColor)foot],
        [0.42f, 0.8f],
        lines.Count > 1 ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp);
}
