/*
 * Sets the host's render scale from a press or drag along a bar. OnDrag writes the scale, and
 * ShowScale reads it back from the host, also on enabling, so a value set elsewhere shows.
 */
namespace Tavrino.UI.Components;

/// <summary>A developer's slider for trying render scales. What it sets is not stored.</summary>
public sealed class RenderScaleComponent : Node
{
    private const float Lowest = 0.5f;
    private const float Highest = 2;

    private readonly ProgressBar Slider;

    public RenderScaleComponent(float width)
    {
        Slider = Add(new ProgressBar(Palette.Lagoon, width, 40));
        (Size, Interactive, DragThreshold) = (Slider.Size, true, 0);
    }

    private Label CurrentScale => Slider.Caption;

    protected override void OnEnable() => ShowScale();

    protected override void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    protected override void OnDrag(PointerEvent pointer)
    {
        // Clamped, so dragging past an end holds 0.5 or 2; the middle gives 1.25.
        var share = Math.Clamp((FromScreen(pointer.Position).X - Bounds.Left) / Width, 0, 1);
        Host.RenderScale = MathF.Round(float.Lerp(Lowest, Highest, share), 2);
        ShowScale();
    }

    private void ShowScale()
    {
        // Inverts the Lerp in OnDrag: a scale of 1 fills a third of the bar.
        Slider.Value = (Host.RenderScale - Lowest) / (Highest - Lowest);
        CurrentScale.Text = $"{Host.RenderScale}";
    }
}
