/*
 * Creates the three claim buttons and lays them out under the prize, below a row with the time
 * left. The constructor makes the buttons because field initialisers cannot refer to the instance
 * methods they call. Each starts hidden, and Refresh decides which appear.
 */
using Tavrino.NativeCore.Event;

namespace Tavrino.UI.Common.ResourcesView;

public sealed partial class TimingGoldView
{
    /// <summary>
    /// The fixed width and left alignment keep the row steady while the digits change.
    /// </summary>
    private readonly Label timeLimitText = new(Typography.Strong) { Width = 140, Alignment = Align.Left };
    private readonly Row timeLimit = new(Spacing.Tight);
    private readonly KitButton normalButton;
    private readonly KitButton doubleCoinsAdButton;
    private readonly KitButton singleCoinsAdButton;

    public TimingGoldView()
    {
        normalButton = Hidden(Kit.PrimaryButton("Kit_Collect", OnNormalBtnClick), ButtonName.timing_gold_normal_button);
        doubleCoinsAdButton =
            Hidden(Kit.AdvertButton("Offer_Multiply", OnAdBtnClick), ButtonName.timing_gold_ad_button);
        singleCoinsAdButton =
            Hidden(Kit.AdvertButton("Offer_Watch", OnSingleBtnClick), ButtonName.timing_gold_free_button);
    }

    protected override Node Build() => OfferDialog(
        "Offer_Timing",
        "coin-bag",
        Palette.Lagoon,
        timeLimit.With(Kit.Icon("clock", 52), Kit.Text("Offer_Timing_Next"), timeLimitText),
        singleCoinsAdButton,
        doubleCoinsAdButton,
        normalButton);

    private static KitButton Hidden(KitButton button, ButtonName name) =>
        button.Reporting(name, ViewId.TimingGoldView).Configure(_ => button.Active = false);
}
