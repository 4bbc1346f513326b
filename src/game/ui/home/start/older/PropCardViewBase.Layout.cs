using Tavrino.DataModels;
using Tavrino.Utils;

namespace Tavrino.UI.Home;

public abstract partial class PropCardViewBase
{
    private readonly Row goalRow = new(Spacing.Medium) { Height = 200 };
    private readonly Column cardTable = new(Spacing.Small) { Padding = new Insets(0, 0, 0, 26) };

    protected PropCardViewBase(bool isBoss)
    {
        Dialog = StartLook.Dialog(isBoss, OnCloseBtnClick);
        PlayButton = StartLook.PlayButton(() => OnStartBtnClick().Detach());
    }

    public List<LevelStartCard> CardList { get; } =
        [.. Enumerable.Range(0, CardCount).Select(_ => new LevelStartCard(turns: true))];

    protected Dialog Dialog { get; }

    protected KitButton PlayButton { get; }

    protected Label TitleText => Dialog.Title;

    protected sealed override Node Build() => Dialog.With(
        goalRow,
        cardTable.With(Kit.Divider("Start_PickBoost"), new Row(Spacing.Small + 2).With(CardList)),
        PlayButton);

    /// <summary>Shows the first goal, and the second beside it when there are exactly two.</summary>
    /// <param name="tilt">The degrees by which the first of two pictures leans.</param>
    protected async Task ShowGoals(List<LevelPassType> goals, float tilt)
    {
        var isPair = goals.Count == 2;
        foreach (var (index, goal) in goals.Take(isPair ? 2 : 1).Index())
        {
            var (term, sprite) = await Await(DynamicLevelUtil.GetLevelPassConditionSpriteAndDesc(goal));
            goalRow.Add(new Column(Spacing.Small)
            {
                new Picture(sprite) { Width = isPair ? 226 : 340, Rotation = isPair && index == 0 ? tilt : 0 },
                Kit.Paragraph(term, Typography.Strong.Sized(isPair ? 24 : 28), isPair ? 250 : Spacing.ContentWidth)
                    .Configure(words => words.Height = isPair ? 60 : 36),
            });
        }
    }
}
