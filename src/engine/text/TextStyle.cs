namespace Marvolen.Engine.Drawing;

/// <summary>How text looks. Every length but the size itself is a share of the size.</summary>
public sealed record TextStyle(float Size, Colour Colour)
{
    public FontWeight Weight { get; init; } = FontWeight.SemiBold;

    /// <summary>A second colour that each line shades into towards its foot.</summary>
    public Colour? FootColour { get; init; }

    public Colour? Outline { get; init; }

    /// <summary>How far the outline reaches beyond the letters.</summary>
    public float OutlineWidth { get; init; } = 0.09f;

    /// <summary>How far the outline is drawn out downwards, like the lip of a button.</summary>
    public float Lip { get; init; } = 0.065f;

    public float LetterSpacing { get; init; } = 0.012f;

    public float LineHeight { get; init; } = 1.22f;
}
