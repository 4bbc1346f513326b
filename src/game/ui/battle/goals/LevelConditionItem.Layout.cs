/*
 * Holds the nodes of a goal row and the helpers that reshape it. The constructor stacks the
 * showcase over the plate with the words, leaving the count hidden until InitAsAllBall shows it.
 * DescribeAtLength makes room for long wordings, and ShowBalls puts up to two rows of balls into
 * the showcase.
 */
namespace Tavrino.UI.Battle;

public sealed partial class LevelConditionItem
{
    private const int BallsInFirstRow = 5;
    private const float FewBallsSize = 65;
    private const float ManyBallsSize = 76;
    private const float LongTextSize = 22;
    private const float LongTextHeight = 75;

    private readonly Showcase showcase = new(Palette.Lagoon, Spacing.ContentWidth, 216);
    private readonly Picture conditionIconImage = new() { Size = new Vector2(420, 190) };
    private readonly Label conditionDescriptionText = new(Typography.Strong) { MaxWidth = 440 };
    private readonly Label conditionCountText = new(Typography.Gold(50)) { Active = false };
    private readonly Row descriptionLayout = new(Spacing.Small);
    private readonly Plate conditionDescriptionBg = new(Skin.Inset) { Size = new Vector2(Spacing.ContentWidth, 68) };

    public LevelConditionItem()
        : base(Spacing.Small) => AddRange(
    [
        showcase.With(conditionIconImage),
        conditionDescriptionBg.With(descriptionLayout.With(conditionDescriptionText, conditionCountText)),
    ]);

    /// <summary>
    /// Sets the smaller text and raises the plate from 68 to 75, for wordings that also mention the
    /// 8-ball.
    /// </summary>
    private void DescribeAtLength(string term)
    {
        conditionDescriptionText.SetTerm(term);
        conditionDescriptionText.Style = conditionDescriptionText.Style.Sized(LongTextSize);
        conditionDescriptionBg.Height = LongTextHeight;
    }

    /// <summary>
    /// Seven ids, for example, give a first row of five and a second of two, drawn at 76; five or
    /// fewer give one row at 65.
    /// </summary>
    private void ShowBalls(List<int> ids)
    {
        var size = new Vector2(ids.Count > BallsInFirstRow ? ManyBallsSize : FewBallsSize);
        var rows = showcase.Add(new Column(Spacing.Small) { Name = "Balls" });
        AddRow(targetBallUIConfig.layout1, ids.Take(BallsInFirstRow));
        if (ids.Count > BallsInFirstRow) AddRow(targetBallUIConfig.layout2, ids.Skip(BallsInFirstRow));
        // Shrinks the rows to fit the showcase but never enlarges them: with 500 free and rows 625
        // wide, the zoom is 0.8. The inner Max keeps an empty list from dividing by zero.
        rows.Zoom = Math.Min(1, (showcase.Width - Spacing.Large) / Math.Max(rows.Width, 1));

        void AddRow(Row row, IEnumerable<int> balls) => rows.Add(row)
            .AddRange(balls.Select(id => new Picture { Size = size }.Showing(SpriteManager.GetBallIcon(id))));
    }
}
