/*
 * Holds the panel's controls and arranges them round the table. The plaque has two alternative
 * ball displays, a count and a row of sockets, which ShowBallsAsCount switches between.
 * ShowNextTargets refines the count display whenever the balls left change, and AimHeartsAtStars
 * sets the emitter's launch for the win celebration.
 */
using Tavrino.Map;
using Tavrino.PlayCore.Physics;

namespace Tavrino.UI.Battle;

public sealed partial class BattlePanel
{
    private const int TargetsShown = 3;
    /// <summary>
    /// Serves as both the particles' lifetime and the flight time in AimHeartsAtStars, so a heart
    /// expires just as it arrives.
    /// </summary>
    private const float HeartFlightSeconds = 0.7f;

    private readonly CounterPill hpCounter = new("heart", 104) { Name = "HitPoints" };
    private readonly Label coinRewardShow = new(Typography.Gold(38)) { Active = false };
    private readonly Row allBallHolder = new(Spacing.Tight);
    private readonly Picture anyBallsIcon = Kit.Icon("balls", 46);
    private readonly BallRow nextTargets = new() { Active = false, Gap = -3 };
    private readonly Label orderNote = Label.OfTerm("Hud_InOrder", Typography.Display(24));
    private readonly BallRow targetBallHolder = new();
    /// <summary>
    /// Activating it is what starts the celebration, so it has to begin inactive.
    /// </summary>
    private readonly Node allComboEffect = new AllComboBanner { Active = false };

    /// <summary>Hearts that leave for the stars from behind their counter, whose figure stays in sight.</summary>
    private readonly Emitter Love2StarsPs = new("icons/heart")
    {
        Active = false,
        Burst = 1,
        Lifetime = HeartFlightSeconds,
        ParticleSize = 46,
        SizeOverLife = new((0, 0.6f), (0.3f, 1), (1, 0.4f)),
        Gravity = new Vector2(0, 700),
        Spin = (-90, 90),
    };

    public Label hpLabel => hpCounter.Value;

    public Label ballProgressLabel { get; } = new(Typography.Display(33));

    public StarProgress starProgress { get; } = new();

    public DynamicCoins resCoinUI { get; } = new();

    public BattlePropPanel propPanel { get; } = new() { Position = HudLayout.LastProp };

    public RollBackButton rollbackButton { get; } = new() { Position = HudLayout.UndoButton };

    public Node EffectLayer { get; } = new("Effects") { Stretch = Axes.Both };

    /// <summary>
    /// Order matters here: the heart emitter comes before the hit point counter so that hearts
    /// emerge from behind it, and the effect layer comes last to lie over the rest.
    /// </summary>
    protected override IEnumerable<Node> BuildContent() =>
    [
        HudLayout.PlaqueWith(
            starProgress.At(0, -83),
            allBallHolder.With(anyBallsIcon, nextTargets, ballProgressLabel).At(0, -31),
            orderNote.At(0, -77).Configure(note => note.Active = false),
            targetBallHolder.At(0, -43)),
        Love2StarsPs,
        resCoinUI.InCounterRow(0).With(new Node("CoinReward").At(40, -44).With(coinRewardShow)),
        hpCounter.InCounterRow(1).Configure(_ => hpLabel.Style = hpLabel.Style.Sized(32)),
        propPanel,
        rollbackButton,
        allComboEffect.At(HudLayout.Plaque.X, 120),
        EffectLayer,
    ];

    /// <summary>Where not just any ball will do, the count's icon gives way to the next few targets.</summary>
    private void ShowNextTargets(List<BallBase> ballsLeft)
    {
        // Takes the first three in the order the battle lists them.
        var ids = ballsLeft.Take(TargetsShown).Select(ball => ball.ballId).ToList();
        // One ball of the map is left out of the comparison. With 10 balls, 9 targets give 9 < 9
        // and no blockers, while 6 targets give 6 < 9 and blockers.
        var hasBlockers = mapInfo.targetBall.Count < mapInfo.ball.Count - 1;
        var isChoosy = mapInfo.battleMode == BattleMode.TargetBall && (hasBlockers || mapInfo.shotOrderEnabled);
        // With no balls left there is nothing to picture, so the plain icon returns.
        nextTargets.Active = isChoosy && ids.Count > 0;
        anyBallsIcon.Active = !nextTargets.Active;
        orderNote.Active = nextTargets.Active && mapInfo.shotOrderEnabled;

        // The wider row needs the room below the outer stars.
        allBallHolder.Y = isChoosy ? -42 : -31;
        // Passing the list's own length as the count leaves no socket empty.
        if (nextTargets.Active) nextTargets.Show(ids, ids.Count);
    }

    /// <summary>
    /// Solves way = v * t + g * t² / 2 for the launch velocity v. With t = 0.7 and a gravity of
    /// 700, the vertical speed is 245 less than a straight flight would need, and gravity makes up
    /// the rest on the way.
    /// </summary>
    private void AimHeartsAtStars()
    {
        Love2StarsPs.ScreenPosition = HpPosition;
        var way = HudLayout.Plaque + new Vector2(0, 30) - HpPosition;
        var velocity = way / HeartFlightSeconds - Love2StarsPs.Gravity * HeartFlightSeconds / 2;
        Love2StarsPs.Direction = float.RadiansToDegrees(MathF.Atan2(velocity.Y, velocity.X));
        Love2StarsPs.Speed = velocity.Length();
    }
}
