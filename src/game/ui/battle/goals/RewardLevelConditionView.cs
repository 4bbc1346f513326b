namespace Tavrino.UI.Battle;

/// <summary>The limits of a reward level: so many shots, or so much time.</summary>
[Template("RewardLevelConditionView")]
public sealed class RewardLevelConditionView() : LevelConditionViewBase("Goal_RewardTitle", Palette.Honey, "coin-bag")
{
    public Task UIInit() => Present<RewardLevelConditionViewModel>(ShowLimits);

    protected override void OnOpen() => UIInit().Detach();

    private static Plate Limit(string icon, string term, string figure) => new(Skin.Inset, Spacing.Small)
    {
        new Row(Spacing.Medium) { Width = Spacing.ContentWidth - 2 * Spacing.Small }.With(
            new Showcase(Palette.Lagoon, 190, 150) { Kit.Icon(icon, 124) },
            new Column(0) { Width = 270 }.With(Kit.Text(term, Typography.Strong), new Label(figure, Typography.Prize))),
    };

    private Task ShowLimits(RewardLevelConditionViewModel level)
    {
        var map = level.mapInfo;
        if (map.shootLimitEnabled) conditionItemLayout.Add(Limit("cue", "Goal_ShotLimit", $"{map.shootLimit}"));
        if (map.timeLimitEnabled)
            conditionItemLayout.Add(Limit("clock", "Goal_TimeLimit", TimeUtils.SecondFormatMmSs(map.timeLimit)));
        conditionItemLayout.Add(Kit.Paragraph("Goal_RewardDes"));
        return Task.CompletedTask;
    }
}
