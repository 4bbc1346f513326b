/*
 * Shows the limits of a reward level where the other pop-ups show goal rows. Opening hands
 * ShowLimits to Present, which calls it only for a model of this view's kind and then plays the
 * panel. ConditionInit is not used here, so this pop-up has no aim line offer to wait for.
 */
namespace Tavrino.UI.Battle;

/// <summary>The limits of a reward level: so many shots, or so much time.</summary>
[Template("RewardLevelConditionView")]
public sealed class RewardLevelConditionView() : LevelConditionViewBase("Goal_RewardTitle", Palette.Honey, "coin-bag")
{
    private readonly Label cueLimitText = new(Typography.Prize);
    private readonly Label timeLimitText = new(Typography.Prize);

    public Task UIInit() => Present<RewardLevelConditionViewModel>(ShowLimits);

    protected override void OnOpen() => UIInit().Detach();

    /// <summary>
    /// The row gives up one Small padding on each side, which keeps the plate at the content width.
    /// </summary>
    private static Plate Limit(string icon, string term, Label figure) => new(Skin.Inset, Spacing.Small)
    {
        new Row(Spacing.Medium) { Width = Spacing.ContentWidth - 2 * Spacing.Small }.With(
            new Showcase(Palette.Lagoon, 190, 150) { Kit.Icon(icon, 124) },
            new Column(0) { Width = 270 }.With(Kit.Text(term, Typography.Strong), figure)),
    };

    private Task ShowLimits(RewardLevelConditionViewModel level)
    {
        var map = level.mapInfo;
        (cueLimitText.Text, timeLimitText.Text) = ($"{map.shootLimit}", TimeUtils.SecondFormatMmSs(map.timeLimit));
        // Both plates are built and filled in, and then the one whose limit is not enabled is made
        // inactive.
        var cueLimitObj = conditionItemLayout.Add(Limit("cue", "Goal_ShotLimit", cueLimitText));
        var timeLimitObj = conditionItemLayout.Add(Limit("clock", "Goal_TimeLimit", timeLimitText));
        (cueLimitObj.Active, timeLimitObj.Active) = (map.shootLimitEnabled, map.timeLimitEnabled);
        conditionItemLayout.Add(Kit.Paragraph("Goal_RewardDes"));
        return Task.CompletedTask;
    }
}
