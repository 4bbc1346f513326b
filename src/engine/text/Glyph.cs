using SkiaSharp;

namespace Marvolen.Engine.Drawing;

/// <summary>One character as a typeface draws it, with its advance as a share of the type size.</summary>
internal readonly record struct Glyph(int CodePoint, SKTypeface Typeface, ushort Id, float Advance)
{
    private const int FirstIdeograph = 0x2E80;
    private const string Closing = "，。、！？；：）》”’…%,.!?;:)";
    private const string ClauseEnds = "，。！？；：";
    private const string Opening = "（《“‘(";

    public bool IsSpace => CodePoint == ' ';

    public bool EndsChineseClause => ClauseEnds.Contains((char)CodePoint);

    /// <summary>Latin lines break at spaces; Chinese ones anywhere that leaves no punctuation stranded.</summary>
    public bool MayBreakBefore(Glyph next) =>
        !next.IsSpace
        && (IsSpace || ((CodePoint >= FirstIdeograph || next.CodePoint >= FirstIdeograph)
            && !Closing.Contains((char)next.CodePoint)
            && !Opening.Contains((char)CodePoint)));
}
