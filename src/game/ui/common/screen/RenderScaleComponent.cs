namespace Tavrino.UI.Components;

/// <summary>A developer's slider for trying render scales. What it sets is not stored.</summary>
public sealed class RenderScaleComponent : Node
{
    private const float Lowest = 0.5f;
    private const float Highest = 2;

    private readonly ProgressBar slider;

    public RenderScaleComponent(float width)
    {
        slider = Add(new ProgressBar(Palette.Lagoon, width, 40));
        (Size, Interactive, DragThreshold) = (slider.Size, true, 0);
    }

    protected override void OnEnable() => ShowScale();

    protected override void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    protected override void OnDrag(PointerEvent pointer)
    {
        var share = Math.Clamp((FromScreen(pointer.Position).X - Bounds.Left) / Width, 0, 1);
        Host.RenderScale = MathF.Round(float.Lerp(Lowest, Highest, share), 2);
        ShowScale();
    }

    private void ShowScale() =>
        (slider.Value, slider.Caption.Text) = ((Host.RenderScale - Lowest) / (Highest - Lowest), $"{Host.RenderScale}");
}
