namespace Tavrino.UI.Components.UI;

/// <summary>Dims the whole screen and stops the pointer, wherever its parent is and however that is scaled.</summary>
[Template("GuideMaskPrefab")]
public sealed class GuideMask : Node
{
    private const float FadeSeconds = 0.25f;

    public GuideMask()
    {
        (Size, Floats, Interactive, Alpha) = (Screen.Size, true, true, 0);
        this.FadeTo(1, FadeSeconds);
    }

    protected override bool Contains(Vector2 localPoint) => true;

    protected override void OnDraw(Painter painter) =>
        painter.Canvas.DrawPaint(painter.Fill(Palette.Night.WithAlpha(0.72f)));
}
