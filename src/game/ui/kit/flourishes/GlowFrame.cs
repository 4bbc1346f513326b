/*
 * Strokes its own bounds in widths and colours worked out from the host's clock, so it keeps no
 * state between draws.
 */
namespace Tavrino.UI.Common;

/// <summary>A golden frame that pulses around the card that it is put on.</summary>
public sealed class GlowFrame : Node
{
    private const float Radius = 28;
    private const int HaloRings = 6;
    private const float PulsesPerSecond = 0.7f;

    public GlowFrame() => (Floats, Stretch) = (true, Axes.Both);

    protected override void OnDraw(Painter painter)
    {
        var pulse = 0.75f + 0.25f * (float)Math.Sin(Host.Time * PulsesPerSecond * Math.Tau);
        // Widest first, so the translucent strokes build up towards the edge. The outermost is
        // 16.5 to 27 wide as pulse runs from 0.5 to 1.
        for (var ring = HaloRings; ring > 0; ring--)
            Outline(Palette.Honey.Base.WithAlpha(0.15f), 6 + 3.5f * ring * pulse);
        Outline(Palette.Honey.Shade, 7.5f);
        Outline(Colour.Lerp(Palette.Honey.Base, Palette.Honey.Highlight, pulse), 4);

        void Outline(Colour colour, float width) =>
            painter.Canvas.DrawRoundRect(Bounds, Radius, Radius, painter.Stroke(colour, width));
    }
}
