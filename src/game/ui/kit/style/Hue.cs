namespace Tavrino.UI.Common;

/// <summary>Four tones of one colour. Its name also picks the kit's pictures in that colour.</summary>
public sealed record Hue(string Name, Colour Highlight, Colour Base, Colour Shade, Colour Outline);
