/*
 * Builds the fixed node tree of the card pop-up: a goal row, a table of cards and the play button,
 * inside a dialog whose look depends on whether the level is a boss. The constructor makes the
 * dialog and the button and ties them to the abstract click handlers, and the sealed Build only
 * arranges them. Both goal columns start inactive, so nothing shows in the goal row until
 * ShowGoals has filled them.
 */
using Tavrino.DataModels;
using Tavrino.Utils;

namespace Tavrino.UI.Home;

public abstract partial class PropCardViewBase
{
    private readonly Row goalRow = new(Spacing.Medium) { Height = 200 };
    private readonly Column leftGoal = new(Spacing.Small) { Active = false };
    private readonly Column rightGoal = new(Spacing.Small) { Active = false };
    private readonly Picture LeftImage = new();
    private readonly Picture RightImage = new();
    private readonly Label PlayDescText1 = GoalText();
    private readonly Label PlayDescText2 = GoalText();
    private readonly Column cardTable = new(Spacing.Small) { Padding = new Insets(0, 0, 0, 26) };

    protected PropCardViewBase(bool isBoss)
    {
        Dialog = StartLook.Dialog(isBoss, OnCloseBtnClick);
        // The start handler is asynchronous, so the click detaches its task and returns at once.
        PlayButton = StartLook.PlayButton(() => OnStartBtnClick().Detach());
    }

    /// <summary>
    /// A card's position here is also its index into propList, which CardInit relies on when it
    /// deals.
    /// </summary>
    public List<LevelStartCard> CardList { get; } =
        [.. Enumerable.Range(0, CardCount).Select(_ => new LevelStartCard(turns: true))];

    protected Dialog Dialog { get; }

    protected KitButton PlayButton { get; }

    protected Label TitleText => Dialog.Title;

    protected sealed override Node Build() => Dialog.With(
        goalRow.With(leftGoal.With(LeftImage, PlayDescText1), rightGoal.With(RightImage, PlayDescText2)),
        cardTable.With(Kit.Divider("Start_PickBoost"), new Row(Spacing.Small + 2).With(CardList)),
        PlayButton);

    /// <summary>Shows the first goal, and the second beside it when there are exactly two.</summary>
    /// <param name="tilt">The degrees by which the first of two pictures leans.</param>
    protected async Task ShowGoals(List<LevelPassType> goals, float tilt)
    {
        // Three goals count as no pair: only the first shows, at the single size of 340. An empty
        // list leaves both columns hidden.
        var isPair = goals.Count == 2;
        (Column, Picture, Label)[] places =
            [(leftGoal, LeftImage, PlayDescText1), (rightGoal, RightImage, PlayDescText2)];
        foreach (var ((place, image, text), goal) in places.Zip(goals.Take(isPair ? 2 : 1)))
        {
            // Goals are awaited in turn, and a column turns active only once its picture and text
            // are set, so no half-filled goal shows.
            var (term, sprite) = await Await(DynamicLevelUtil.GetLevelPassConditionSpriteAndDesc(goal));
            (image.Sprite, image.Width) = (sprite, isPair ? 226 : 340);
            (text.Style, text.Width, text.Height) =
                (Typography.Strong.Sized(isPair ? 24 : 28), isPair ? 250 : Spacing.ContentWidth, isPair ? 60 : 36);
            text.SetTerm(term);
            place.Active = true;
        }

        LeftImage.Rotation = isPair ? tilt : 0;
    }

    private static Label GoalText() => new(Typography.Strong) { MaxWidth = Spacing.ContentWidth, Wraps = true };
}
