/*
 * Builds the slot machine screen and switches its controls between spinning and showing a result.
 * Build puts alternatives in the same place, the spin button with the advert button and the hint
 * with the reward text, so only one of each pair should be active at a time. ShowSpinning and
 * ShowReward make those switches, and the reward flow calls them in turn for every spin. The two
 * light rings run on their own, each step scheduling the next.
 */
namespace Tavrino.UI.Settlement;

public sealed partial class RwSettlementView
{
    private const float LightSeconds = 0.3f;
    private const float DimLight = 0.6f;
    private const int CoinsPerRatio = 5;

    private readonly RewardSlot Slot = new();
    private readonly Picture LightRing1 = new("results/slot-lights-1");
    private readonly Picture LightRing2 = new("results/slot-lights-2");
    private readonly Label RewardText = new(Typography.Gold(46)) { MaxWidth = 410 };
    private readonly Label hintText = new(Typography.Light.Sized(32)) { MaxWidth = 410 };
    /// <summary>
    /// Starts hidden, so these buttons can't be used to collect or go home before a reel has
    /// stopped.
    /// </summary>
    private readonly Row leaveButtons = new(Spacing.Medium) { Active = false };
    private readonly Emitter confetti = Kit.Confetti(70, 1700).Configure(emitter => emitter.PlaysOnEnable = false);
    private readonly Emitter jackpot = new(Kit.IconKey("coin"))
    {
        PlaysOnEnable = false,
        Direction = (50, 130),
        Speed = (700, 1400),
        Gravity = new Vector2(0, -2000),
        Lifetime = (1.2f, 1.7f),
        ParticleSize = (48, 72),
        Tumble = 1.6f,
    };

    private readonly SlotLever SwitchTrans;
    private readonly KitButton NormalBtn;
    private readonly AdvertLure AdBtn;
    private readonly KitButton ReceiveBtn;
    private readonly KitButton HomeBtn;

    public RwSettlementView()
    {
        // These controls are made here because field initialisers can't refer to the instance
        // methods that they call.
        SwitchTrans = new SlotLever(OnRotClick);
        NormalBtn = Kit.PrimaryButton("Result_Spin", OnRotClick).Named("Spin");
        AdBtn = new AdvertLure("Result_SpinAgain", OnAdBtnClick);
        ReceiveBtn = Kit.PrimaryButton("Kit_Collect", OnReceiveBtnClick, new Vector2(340, 100)).Named("Receive");
        HomeBtn = Kit.UtilityButton("home", GoHome, 100).Named("Home");
    }

    protected override Node Build() => new()
    {
        Machine().At(0, 70),
        NormalBtn.At(0, -372),
        AdBtn.At(0, -372),
        leaveButtons.At(0, -506).With(ReceiveBtn, HomeBtn),
    };

    private Node Machine() => new("Machine")
    {
        Kit.Crest(Kit.Icon("coin-bag", 190)).At(0, 372),
        jackpot.At(0, 220),
        SwitchTrans.At(304, -25),
        new Picture("results/slot-cabinet"),
        Slot,
        new Picture("results/slot-glass"),
        LightRing1,
        LightRing2,
        new Ribbon("Result_SlotTitle", Palette.Lagoon).At(0, 256),
        hintText.At(0, -263),
        RewardText.At(0, -263),
        confetti.At(0, 100),
    };

    private void LightRing1Show() => ShowRings(lit: LightRing1, dim: LightRing2, next: LightRing2Show);

    private void LightRing2Show() => ShowRings(lit: LightRing2, dim: LightRing1, next: LightRing1Show);

    private void ShowRings(Picture lit, Picture dim, Action next)
    {
        (lit.Alpha, dim.Alpha) = (1, DimLight);
        // The rings call each other through this timer with no end condition, so the chain is to
        // be started once; a second start would run another beside the first.
        After(LightSeconds, next);
    }

    private void PopIn()
    {
        hintText.SetTerm("Result_SlotHint", Result.getRewardCoins);
        Root.PoppingIn(seconds: 0.45f);
        // The backdrop may be null, and then only the root pops in.
        Backdrop?.Animate(0.3f, share => Backdrop.Alpha = share);
    }

    private void ShowSpinning()
    {
        (NormalBtn.Active, RewardText.Active, hintText.Active) = (false, false, true);
        // On a further spin this also takes away the advert button, which is what keeps a repeated
        // reward event from spinning again.
        CtrlBtnState(false);
        SwitchTrans.Pull();
    }

    private void ShowReward(string formula, int ratio)
    {
        (hintText.Active, RewardText.Active, RewardText.Text) = (false, true, formula);
        RewardText.Bump(1.4f, 0.4f);
        // A multiplier of 4 throws 20 coins.
        jackpot.Emit(CoinsPerRatio * ratio);
        confetti.Play();
        CtrlBtnState(true);
    }

    private void CtrlBtnState(bool state)
    {
        AdBtn.Active = leaveButtons.Active = state;
        if (!state) return;

        AdBtn.Appear();
        leaveButtons.PoppingIn(delay: 0.1f);
    }
}
