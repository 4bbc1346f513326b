/*
 * Turns text into glyphs with advances, loading typefaces from the folder on first use and caching
 * them along with measured glyphs and kerning. Shape finds each rune through GlyphFor, which tries
 * the Latin typeface before the Chinese one, then adjusts Latin pairs. Advances are shares of the
 * type size, so one measurement serves all sizes. Glyphs refer to typefaces owned here, so they
 * must not be drawn after Dispose.
 */
using SkiaSharp;

namespace Marvolen.Engine.Drawing;

/// <summary>The packaged typefaces: a round one for Latin text and a Chinese one for whatever that lacks.</summary>
public sealed class Fonts(string folder) : IDisposable
{
    private const string Chinese = "NotoSansSC-Bold";

    private readonly Dictionary<string, SKTypeface> typefaces = [];
    private readonly Dictionary<(FontWeight, int), Glyph> glyphs = [];
    private readonly Dictionary<FontWeight, Kerning> kernings = [];

    /// <summary>
    /// Id 0 means that neither typeface has the character.
    /// </summary>
    public bool CanShow(string text) =>
        text.EnumerateRunes().All(rune => rune.Value == '\n' || GlyphFor(rune.Value, FontWeight.SemiBold).Id != 0);

    public void Dispose()
    {
        foreach (var typeface in typefaces.Values) typeface.Dispose();
    }

    internal static SKFont Sized(SKTypeface typeface, float size) => new(typeface, size)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        BaselineSnap = false,
    };

    /// <summary>The glyphs of a text without line breaks, each advancing as far as suits the next.</summary>
    internal Glyph[] Shape(string text, FontWeight weight)
    {
        var latin = Latin(weight);
        if (!kernings.TryGetValue(weight, out var kerning)) kerning = kernings[weight] = new Kerning(latin);

        Glyph[] shaped = [.. text.EnumerateRunes().Select(rune => GlyphFor(rune.Value, weight))];
        for (var i = 1; i < shaped.Length; i++)
        {
            var (left, right) = (shaped[i - 1], shaped[i]);
            // Glyph ids count only within their own typeface, and the kerning was read from the
            // Latin one.
            if (left.Typeface != latin || right.Typeface != latin) continue;
            // An advance of 0.60 with a pair value of -0.05 becomes 0.55; the copy leaves the
            // cached glyph unkerned.
            shaped[i - 1] = left with { Advance = left.Advance + kerning.Between(left.Id, right.Id) };
        }

        return shaped;
    }

    private Glyph GlyphFor(int codePoint, FontWeight weight)
    {
        if (glyphs.TryGetValue((weight, codePoint), out var known)) return known;

        var glyph = Measure(Latin(weight), codePoint);
        // A miss in both typefaces is cached too, with id 0.
        return glyphs[(weight, codePoint)] = glyph.Id != 0 ? glyph : Measure(Load(Chinese), codePoint);
    }

    private static Glyph Measure(SKTypeface typeface, int codePoint)
    {
        const float MeasuringSize = 100;
        using var font = Sized(typeface, MeasuringSize);
        var id = font.GetGlyph(codePoint);
        // A width of 55 at size 100 is stored as 0.55.
        return new Glyph(codePoint, typeface, id, font.MeasureText([id]) / MeasuringSize);
    }

    private SKTypeface Latin(FontWeight weight) => Load($"Fredoka-{weight}");

    private SKTypeface Load(string name) =>
        typefaces.TryGetValue(name, out var typeface)
            ? typeface
            : typefaces[name] = SKTypeface.FromFile(Path.Combine(folder, name + ".ttf"));
}
