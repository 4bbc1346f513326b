using System.Buffers.Binary;
using SkiaSharp;

namespace Marvolen.Engine.Drawing;

/// <summary>
/// How much closer pairs of letters stand, from the table that <c>scripts/bake-kerning.py</c> puts in a font. Skia's
/// own reader of it is not there on every system.
/// </summary>
internal sealed class Kerning
{
    private const uint TableTag = 'k' << 24 | 'e' << 16 | 'r' << 8 | 'n';
    private const int HeaderBytes = 18;
    private const int PairBytes = 6;

    private readonly Dictionary<int, float> pairs = [];

    public Kerning(SKTypeface typeface)
    {
        if (!typeface.TryGetTableData(TableTag, out var table)) return;

        // Each entry is the left glyph, the right glyph and the adjustment, of 16 bits each.
        for (var at = HeaderBytes; at + PairBytes <= table.Length; at += PairBytes)
        {
            var adjustment = BinaryPrimitives.ReadInt16BigEndian(table.AsSpan(at + 4));
            pairs[BinaryPrimitives.ReadInt32BigEndian(table.AsSpan(at))] = (float)adjustment / typeface.UnitsPerEm;
        }
    }

    /// <summary>What to add to the left glyph's advance, as a share of the type size.</summary>
    public float Between(ushort left, ushort right) => pairs.GetValueOrDefault(left << 16 | right);
}
