namespace Tavrino.UI.Common;

/// <summary>Every colour of the interface.</summary>
public static class Palette
{
    public static readonly Hue Honey = Tones("honey", 0xFFF3A6, 0xFFC53D, 0xE8861B, 0x86400F);
    public static readonly Hue Leaf = Tones("leaf", 0xC4F56E, 0x6CCB3A, 0x35962F, 0x1B5528);
    public static readonly Hue Lagoon = Tones("lagoon", 0x94F0EC, 0x25B3C9, 0x167CA6, 0x10446B);
    public static readonly Hue Coral = Tones("coral", 0xFFA68C, 0xF2504B, 0xC22A48, 0x701634);
    public static readonly Hue Berry = Tones("berry", 0xDDAEFF, 0x9A55E0, 0x6A35B5, 0x3A1B6E);
    public static readonly Hue Walnut = Tones("walnut", 0xDE9655, 0xA85A2C, 0x73341F, 0x401A1A);
    public static readonly Hue Cloth = Tones("cloth", 0x45CC88, 0x1E9A62, 0x0E6A4C, 0x03301F);
    public static readonly Hue Cream = Tones("cream", 0xFFFFFF, 0xFFF4DA, 0xEDC890, 0x7A4326);
    public static readonly Hue Stone = Tones("stone", 0xE4DFE6, 0xADA6B5, 0x7F7790, 0x4C4460);
    public static readonly Hue Plum = Tones("plum", 0x8A5B8C, 0x58345F, 0x3A1F3D, 0x24122E);

    /// <summary>The strongest text on a cream panel.</summary>
    public static readonly Colour Ink = Plum.Shade;

    /// <summary>Ordinary text on a cream panel.</summary>
    public static readonly Colour Brown = Cream.Outline;

    /// <summary>Quiet text on a dark ground.</summary>
    public static readonly Colour Mist = Colour.Rgb(0xDCC4DC);

    /// <summary>Rays and glows around a reward.</summary>
    public static readonly Colour Sunlight = Colour.Rgb(0xFFDD8A);

    /// <summary>The dark that a screen is dimmed with.</summary>
    public static readonly Colour Night = Colour.Rgb(0x1A0C30);

    public static Colour[] Festive => [Honey.Base, Leaf.Base, Lagoon.Base, Coral.Base, Berry.Base, Colour.White];

    private static Hue Tones(string name, int highlight, int body, int shade, int outline) =>
        new(name, Colour.Rgb(highlight), Colour.Rgb(body), Colour.Rgb(shade), Colour.Rgb(outline));
}
