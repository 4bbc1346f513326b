namespace Tavrino.UI.Common;

/// <summary>Every style of text.</summary>
public static class Typography
{
    /// <summary>From this size up an outline is drawn thinner, or it would clog the letters.</summary>
    private const float LargeSize = 45;

    public static readonly TextStyle Title = Display(66, Palette.Coral);
    public static readonly TextStyle Heading = Display(42, Palette.Coral);

    /// <summary>A reward's size, such as "+200".</summary>
    public static readonly TextStyle Prize = Gold(72);

    /// <summary>On cream: a name, or the line that matters most.</summary>
    public static readonly TextStyle Strong = new(32, Palette.Ink);

    /// <summary>On cream: sentences.</summary>
    public static readonly TextStyle Body = new(29, Palette.Brown);

    /// <summary>On cream: small print.</summary>
    public static readonly TextStyle Caption = new(21, Palette.Brown) { Weight = FontWeight.Medium };

    /// <summary>On a dark ground: counters and sentences.</summary>
    public static readonly TextStyle Light = new(28, Palette.Cream.Base);

    /// <summary>On a dark ground: small print.</summary>
    public static readonly TextStyle LightCaption = new(21, Palette.Mist) { Weight = FontWeight.Medium };

    /// <summary>White letters outlined in a hue, plum if none is given, which read on any ground.</summary>
    public static TextStyle Display(float size, Hue? hue = null) => new(size, Colour.White)
    {
        FootColour = Colour.Rgb(0xFFE9B8),
        Outline = (hue ?? Palette.Plum).Outline,
        OutlineWidth = size < LargeSize ? 0.095f : 0.08f,
    };

    /// <summary>Golden letters, for what the player wins.</summary>
    public static TextStyle Gold(float size) => Display(size, Palette.Honey) with
    {
        Colour = Palette.Honey.Highlight,
        FootColour = Palette.Honey.Base,
        Weight = FontWeight.Bold,
    };

    public static TextStyle Sized(this TextStyle style, float size) => style with { Size = size };
}
