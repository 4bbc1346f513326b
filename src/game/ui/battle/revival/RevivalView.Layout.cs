/*
 * Builds the revival dialog and writes the loss, the price and the time left into it. Build places
 * widgets that the class holds on to, and the Show methods later change only those widgets. Both
 * continue buttons are in the dialog together, and ShowPayment leaves one of them active. The ring
 * is more than a picture: StartCountDown reads its FillAmount to learn how much time is left.
 */
using Tavrino.NativeCore.Event;

namespace Tavrino.UI.Battle;

public sealed partial class RevivalView
{
    /// <summary>The icon of each <see cref="BattleDeadResultTypeEnum"/>.</summary>
    private static readonly string[] iconSpriteList = ["heart", "prop-undo"];

    private readonly Picture iconImage = new() { Size = new Vector2(156), KeepsAspect = true };
    private readonly Label descriptionText = new(Typography.Body) { Width = 440, Wraps = true };
    private readonly Label hpValueText = new(Typography.Display(64, Palette.Coral)) { Y = 6 };
    private readonly Label secondsText = new(Typography.Light.Sized(32));

    public Picture timeSliderImage { get; } = new("battle/count-down-ring") { FillMode = FillMode.Anticlockwise };

    /// <summary>
    /// Made on first use, because a field initializer cannot name the instance method
    /// OnRevivalButtonClick; later reads return the same button.
    /// </summary>
    private KitButton advertButton => field ??= Kit.AdvertButton("Kit_Continue", OnRevivalButtonClick);

    private KitButton coinButton =>
        field ??= Kit.PrimaryButton("Kit_Continue", OnRevivalButtonClick, new Vector2(460, 96)).WithPrice();

    private Label? continueBtnText => coinButton.Price;

    protected override Node Build() => new Dialog("Revival_Title")
    {
        new Picture("battle/count-down-track")
        {
            timeSliderImage,
            new Node("Prize").With(iconImage, hpValueText).Breathing(1.08f, 0.5f),
            new Plate(Skin.Pill) { Size = new Vector2(84, 50), Y = -132 }.With(secondsText),
        },
        descriptionText,
        coinButton,
        advertButton.Reporting(ButtonName.revival_ad_button, ViewId.RevivalView),
        new Row(Spacing.Medium)
        {
            Kit.DangerButton("Revival_GiveUp", OnGiveUpButtonClick, ButtonSize.Medium)
                .Reporting(ButtonName.revival_give_up_button, ViewId.RevivalView),
            Kit.SecondaryButton("Kit_Replay", OnReplayButtonClick, ButtonSize.Medium)
                .Reporting(ButtonName.replay_button, ViewId.RevivalView),
        },
    };

    private void ShowLoss()
    {
        // The enum's number is the index: NEED_HP (0) takes the heart and POCKET_WRONG_BALL8 (1)
        // the undo icon. A new member needs an icon at its own index, or this throws.
        iconImage.Key = Kit.IconKey(iconSpriteList[(int)deadResultType]);
        descriptionText.SetTerm(BattleDeadResultTypeHelper.GetDescription(deadResultType));
        hpValueText.Text = NeedsHp ? $"+{model.hpValue}" : "";
        // Fills the ring, which must happen before StartCountDown, since that runs on from the
        // ring's share.
        ShowTimeLeft(1);
    }

    /// <summary>
    /// Reads payCoins, so OfferPayment has to decide it first.
    /// </summary>
    private void ShowPayment()
    {
        (coinButton.Active, advertButton.Active) = (payCoins, !payCoins);
        continueBtnText?.Text = $"{model.costCoins}";
    }

    /// <summary>Greys the continue button out when no revival can run, so only giving up and replaying are left.</summary>
    private void ShowRevivable(bool canRevive) => coinButton.Enabled = advertButton.Enabled = canRevive;

    /// <summary>
    /// Rounds up, so that 0 appears only when the time is out: with 10 seconds, a share of 0.95
    /// still reads 10 and 0.05 reads 1.
    /// </summary>
    private void ShowTimeLeft(float share) =>
        (timeSliderImage.FillAmount, secondsText.Text) = (share, $"{MathF.Ceiling(share * model.countDown)}");
}
