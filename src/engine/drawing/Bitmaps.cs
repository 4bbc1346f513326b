using System.Runtime.InteropServices;
using SkiaSharp;

namespace Marvolen.Engine.Drawing;

/// <summary>Questions about decoded pixels.</summary>
internal static class Bitmaps
{
    /// <summary>The smallest rectangle around all that shows, with a rim for filtering, scaled to a size.</summary>
    public static SKRect VisiblePart(this SKBitmap bitmap, Vector2 size)
    {
        const int Rim = 2;

        // Premultiplied, so a transparent pixel is zero in all four bytes.
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var (left, right, top, bottom) = (bitmap.Width, 0, bitmap.Height, 0);
        for (var y = 0; y < bitmap.Height; y++)
        {
            var row = pixels.Slice(y * bitmap.Width, bitmap.Width);
            if (row.IndexOfAnyExcept(0u) is not (>= 0 and var first)) continue;

            (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u) + 1));
            (top, bottom) = (Math.Min(top, y), y + 1);
        }

        var scale = size / new Vector2(bitmap.Width, bitmap.Height);
        var (min, max) = (new Vector2(left - Rim, top - Rim) * scale, new Vector2(right + Rim, bottom + Rim) * scale);
        return new SKRect(min.X, min.Y, max.X, max.Y);
    }
}
