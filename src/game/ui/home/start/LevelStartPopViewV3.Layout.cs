/*
 * Adds the two priced cards, the play button and the guide's hand to the dialog that
 * PaidLevelStartView has already made in its constructor.
 */
namespace Tavrino.UI.Home;

public sealed partial class LevelStartPopViewV3
{
    public LevelStartCard ExtendLineCard { get; } = new(turns: false);

    public LevelStartCard HpCard { get; } = new(turns: false);

    public HintHand GuideFinger { get; } = new HintHand().At(36, -44);

    protected override Node Build() => Dialog.With(
        Kit.Divider("Start_PickBoost").At(0, 6),
        new Row(Spacing.Medium) { Padding = new Insets(0, 0, 0, 38), Y = 10 }.With(Cards),
        PlayButton,
        new Node().Floating(Align.Bottom, 180, 70).With(GuideFinger));
}
