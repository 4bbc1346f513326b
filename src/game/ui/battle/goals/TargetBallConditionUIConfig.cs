namespace Tavrino.UI.Battle;

/// <summary>The two rows that show the balls to pot, and the wording for when the 8-ball follows them.</summary>
public sealed class TargetBallConditionUIConfig
{
    public Row layout1 { get; } = new(Spacing.Small);

    public Row layout2 { get; } = new(Spacing.Small);

    public string targetBallWith8ConditionDes { get; init; } = "TARGET_BALL_WITH8_CONDITION_DES";
}
