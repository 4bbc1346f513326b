/*
 * Carries colours as immutable floats, not premultiplied by opacity, from hex input through
 * tinting and blending to Skia's types; nothing here clamps a part to its range.
 */
using SkiaSharp;

namespace Marvolen.Engine.Drawing;

/// <summary>A colour and its opacity, each part from 0 to 1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1)
{
    public static Colour White => new(1, 1, 1);

    public static Colour Black => new(0, 0, 0);

    /// <summary>
    /// The default skips the constructor, so A is 0 here, not 1.
    /// </summary>
    public static Colour Clear => default;

    public static implicit operator SKColorF(Colour colour) => new(colour.R, colour.G, colour.B, colour.A);

    /// <summary>
    /// Goes by way of SKColorF and keeps only eight bits per part.
    /// </summary>
    public static implicit operator SKColor(Colour colour) => (SKColor)(SKColorF)colour;

    /// <summary>
    /// Opacities multiply too: 0.5 times 0.5 leaves 0.25.
    /// </summary>
    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>From a number such as <c>0xFFC53D</c>.</summary>
    public static Colour Rgb(int rgb, float alpha = 1) =>
        new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Colour Parse(string hex) => Convert.FromHexString(hex.TrimStart('#')) switch
    {
        [var r, var g, var b] => new Colour(r / 255f, g / 255f, b / 255f),
        [var r, var g, var b, var a] => new Colour(r / 255f, g / 255f, b / 255f, a / 255f),
        _ => throw new FormatException($"\"{hex}\" is not a colour."),
    };

    /// <summary>
    /// Colour and opacity blend separately, so halfway from Clear to White is half-opaque grey; t
    /// outside 0 to 1 extrapolates.
    /// </summary>
    public static Colour Lerp(Colour a, Colour b, float t) =>
        new(float.Lerp(a.R, b.R, t), float.Lerp(a.G, b.G, t), float.Lerp(a.B, b.B, t), float.Lerp(a.A, b.A, t));

    public Colour WithAlpha(float alpha) => this with { A = alpha };
}
