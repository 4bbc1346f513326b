/*
 * Lays out a coin level's plaque and its two corner counters. The time and shot limits occupy the
 * same place on the plaque, and OnOpen activates one of them according to the map.
 */
namespace Tavrino.UI.Battle;

public sealed partial class RewardBattlePanel
{
    private readonly Label timeLeftLabel = new(Typography.Display(58));
    private readonly Label stepLeftLabel = new(Typography.Display(58));
    private readonly Node timeLimitePanel = new("TimeLimit");
    private readonly Node stepLimitePanel = new("ShotLimit");
    private readonly CounterPill coinCounter = new("coin", 156) { Name = "Coins" };
    private readonly CounterPill ballCounter = new("balls", 112) { Name = "Balls" };

    /// <summary>
    /// These shorthands reach into the counters, so the panel's logic can set figures and aim coins
    /// without knowing how a counter is built.
    /// </summary>
    private Label ballNumLabel => ballCounter.Value;

    private Label coinNumLabel => coinCounter.Value;

    private Picture coinImage => coinCounter.Icon;

    protected override IEnumerable<Node> BuildContent() =>
    [
        HudLayout.PlaqueWith(
            timeLimitePanel.With(Limit("Hud_TimeLeft", "clock", timeLeftLabel)),
            stepLimitePanel.With(Limit("Hud_ShotsLeft", "cue", stepLeftLabel))),
        coinCounter.InCounterRow(0),
        ballCounter.InCounterRow(1),
    ];

    /// <summary>
    /// Gives both limits the same form, a caption above an icon with its figure.
    /// </summary>
    private static Node[] Limit(string term, string icon, Label figure) =>
        [Kit.Text(term, Typography.LightCaption.Sized(24)).At(0, 46), Kit.Amount(icon, figure).At(0, -12)];
}
