/*
 * Builds what the lucky shot adds to the shot panel: a plaque with a prize for each colour band,
 * and the text of the result. The prize labels start empty and are filled by InitView. ShowResult
 * answers UIBattleShootResult, and ShowRingAndBallAnim hides the text again before the next offer.
 */
namespace Tavrino.UI.Battle;

public sealed partial class LuckyShotBattlePanel
{
    private const float ResultHeight = 440;

    /// <summary>
    /// Sorted one above the pop-ups, so that the result is not covered by them.
    /// </summary>
    public Label resultText { get; } =
        new(Typography.Prize) { Active = false, MaxWidth = 540, SortOrder = UIRoot.PopupOrder + 1 };

    public Label yellowRewardText { get; } = PrizeLabel();

    public Label redRewardText { get; } = PrizeLabel();

    public Label blueRewardText { get; } = PrizeLabel();

    public Label whiteRewardText { get; } = PrizeLabel();

    protected override IEnumerable<Node> BuildContent()
    {
        // Here the button does not pause but leaves.
        pauseButton.Icon?.Key = Kit.IconKey("home");
        return
        [
            HudLayout.PlaqueWith(
                Kit.Amount("coin", Kit.Text("LuckyPanel_Prizes", Typography.LightCaption)).At(0, 50),
                Prize("yellow", yellowRewardText).At(-52, 14),
                Prize("red", redRewardText).At(58, 14),
                Prize("blue", blueRewardText).At(-52, -28),
                Prize("white", whiteRewardText).At(58, -28)),
            resultText.At(0, ResultHeight),
        ];
    }

    private static Label PrizeLabel() => new(Typography.Light.Sized(27)) { Width = 56, Alignment = Align.Left };

    private static Row Prize(string band, Label coins) =>
        new(Spacing.Tight / 2) { new Picture($"hud/band-{band}", 38), coins };

    private void ShowResult(string term)
    {
        resultText.SetTerm(term);
        // An earlier pop may still be running; stopping it and resetting the zoom gives the new
        // one a known start.
        resultText.StopTweens();
        (resultText.Active, resultText.Zoom) = (true, 1);
        resultText.PoppingIn();
    }
}
