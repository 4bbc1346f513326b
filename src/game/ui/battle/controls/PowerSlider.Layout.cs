/*
 * Builds the slider and places its moving parts. They hang from holderTransform, which slides away
 * while this node stays put, so touches are tested against the holder. ShowValue turns
 * _silderValue into the places of handle, cue and fill, and has to run after each change of the
 * value.
 */
namespace Tavrino.UI.Battle;

public sealed partial class PowerSlider
{
    private const float TipDistance = 88;
    private const float TipPointer = 6;

    private static readonly Vector2 Well = new(44, 460);

    private readonly Node holderTransform = new("Holder") { Size = new Vector2(84, 544) };
    private readonly Picture frame = new("hud/main_game_6");
    private readonly Picture fillImage = new("hud/power-fill") { FillMode = FillMode.FromTop };
    private readonly Picture cue = new("hud/power-cue") { Pivot = Align.Top };
    private readonly Picture handleRtf = new("hud/power-handle");
    private readonly Picture powerTip = new("hud/power_tip") { X = -TipDistance, Active = false };
    private readonly Label powerTipLabel = new(Typography.Light.Sized(32)) { X = -TipPointer };

    public PowerSlider()
    {
        (Interactive, DragThreshold) = (true, 0);
        (Anchor, Pivot, Size, Y) = (Align.BottomRight, Align.BottomRight, new Vector2(128, 544), 171);
        Add(holderTransform.With(
            frame,
            fillImage,
            new Picture("hud/power-ticks"),
            new Mask { Size = Well, Radius = Well.X / 2 }.With(cue),
            handleRtf,
            powerTip.With(powerTipLabel)));
        ShowValue();
    }

    public void SetOperateAreaInLeft()
    {
        Anchor = Pivot = Align.BottomLeft;
        frame.Key = "hud/main_game_6_left";
        (powerTip.Key, powerTip.X, powerTipLabel.X) = ("hud/power_tip_left", TipDistance, TipPointer);
    }

    // Slid away, the slider leaves its place to the table's touch surface.
    protected override bool Contains(Vector2 localPoint) =>
        holderTransform.Bounds.Contains(localPoint - holderTransform.LocalPosition);

    private void ShowValue()
    {
        handleRtf.Y = HandleY(_silderValue);
        cue.Y = handleRtf.Y - 14;
        // Keeps the fill's edge level with the handle: at value 0 the handle is at 219 and the
        // fill is 0.5 - 219 / 460, about 0.02; at value 1 it is at -219 and the fill about 0.98.
        fillImage.FillAmount = 0.5f - handleRtf.Y / Well.Y;
    }
}
