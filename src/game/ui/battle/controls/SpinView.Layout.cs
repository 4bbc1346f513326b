/*
 * Builds the nodes of the spin picker: a full-screen scrim button that closes it, and a pad
 * holding the ball, its captions and the dot that SetSpinPoint moves.
 */
namespace Tavrino.UI.Battle;

public sealed partial class SpinView
{
    private readonly Picture aimDot = new("hud/spin-dot");

    protected override Node BuildBackdrop() =>
        new Button(OnBackgroundClick) { Name = "Background" }
            .With(Kit.Scrim().Configure(scrim => scrim.Stretch = Axes.Both));

    /// <summary>
    /// The pad reaches 260 from its middle but full spin lies at 200, so Pad scales touches in
    /// between back to the rim.
    /// </summary>
    protected override Node Build() => new()
    {
        new Pad(this) { Size = new Vector2(520), Interactive = true, DragThreshold = 0 }.With(
            new Picture("hud/spin-ball"),
            Kit.Text("CueSpin_Follow", Typography.Caption.Sized(26)).At(0, 152),
            Kit.Text("CueSpin_Draw", Typography.Caption.Sized(26)).At(0, -152),
            aimDot),
        new Ribbon("CueSpin_Title", Palette.Lagoon).At(0, 345),
        Kit.Text("CueSpin_Hint", Typography.Light).At(0, -310),
    };
}
