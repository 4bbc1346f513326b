/*
 * Builds the controls of the level result screen and holds the small moves that show or hide them.
 * The constructor takes what differs between screens from the style, and Build arranges the
 * dialog, the advert button and the row of buttons. The setup of the screen calls ShowFee, and the
 * celebration calls SwoopIn and brings the buttons back at its end.
 */
namespace Tavrino.UI.Settlement;

public abstract partial class SettlementViewBase
{
    private const float DialogY = -6;
    private const float SideButtonSize = 100;

    private static readonly Vector2 NextButtonSize = new(340, SideButtonSize);

    private readonly ResultStyle style;
    private readonly StarArch DefaultStars;
    private readonly RewardBar RewardInfo = new();
    private readonly CoinPurse purse;
    private readonly Row levelHeading;
    private readonly Label levelText;
    private readonly Label feeText = new(Typography.Light.Sized(23));
    private readonly Plate feeTag = new(Skin.Pill) { Size = new Vector2(96, 38) };
    private readonly Row Btns = new(Spacing.Medium);

    protected SettlementViewBase(ResultStyle style)
    {
        this.style = style;
        // One socket for each delay, so the style's delay list also sets how many stars can light.
        DefaultStars = new StarArch(style.StarDelaysMs.Count);
        purse = new CoinPurse(style.ShowcaseHue);
        levelHeading = Kit.Divider(style.LevelTerm);
        // Single throws unless the divider holds exactly one label as a direct child, so a second
        // label there would break the constructor.
        levelText = levelHeading.Children.OfType<Label>().Single();
        AdBtn = new AdvertLure("Result_Double", OnAdBtnClick);
    }

    private AdvertLure AdBtn { get; }

    private Node ColourFlowerPs { get; } = new Node { Active = false }.With(
        Kit.Confetti(60, 1700).At(-280, 300),
        Kit.Confetti(60, 1700).At(280, 300));

    protected override Node Build() => new()
    {
        new Dialog(style.TitleTerm, crest: DefaultStars, hue: style.RibbonHue) { levelHeading, RewardInfo, purse }
            .At(0, DialogY),
        AdBtn.At(0, -392),
        Btns.At(0, -528).With(
            ReplayButton(),
            Kit.PrimaryButton("Kit_Next", () => OnNextBtnClick().Detach(), NextButtonSize).Named("Next"),
            Kit.UtilityButton("home", () => GoHome().Detach(), SideButtonSize).Named("Home")),
        ColourFlowerPs,
    };

    private KitButton ReplayButton() =>
        Kit.UtilityButton("replay", () => OnReplayBtnClick().Detach(), SideButtonSize)
            .Named("Replay")
            .With(feeTag.With(Kit.Amount("coin", feeText)).At(Align.Bottom, 0, -16));

    /// <summary>
    /// A fee of zero or less hides the tag.
    /// </summary>
    private void ShowFee(int fee) => (feeTag.Active, feeText.Text) = (fee > 0, $"{fee}");

    /// <summary>What the screen's opening swoop moves.</summary>
    private Node RootAnim => Root;

    private void SwoopIn()
    {
        (RootAnim.Y, RootAnim.Zoom) = (-160, 0.7f);
        // The start pose is set above without a tween, so it holds for the 0.2 seconds before both
        // moves begin together.
        RootAnim.MoveYTo(0, 0.7f, Ease.OutBack).Delayed(0.2f);
        RootAnim.ScaleTo(1, 0.7f, Ease.OutBack).Delayed(0.2f);
    }

    private void BtnsShowOrHide(bool isShow)
    {
        const float Beat = 0.09f;

        Btns.Active = isShow;
        if (!isShow) return;

        // The three buttons pop in after 0.09, 0.18 and 0.27 seconds.
        foreach (var (index, button) in Btns.Children.Index()) button.PoppingIn((index + 1) * Beat);
    }
}
