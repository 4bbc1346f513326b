using Tavrino.Map;
using Tavrino.PlayCore.Physics;

namespace Tavrino.PlayCore.BattleLogic;

/// <summary>A level of eight-ball, in which the map or the first fair pot chooses the player's group.</summary>
public sealed class BattleBall8(IBattleScreens screens) : BattleNormalBase(screens)
{
    protected override ModeRules Rules => new Ball8Rules(currentMapInfo);

    private bool IsTableOpen => filterData.ballEnum == BallEnum.None;

    protected override void UpdateBallEnum(List<BallBase> pocketBallList)
    {
        var group = pocketBallList.Select(GetBallEnum).FirstOrDefault(potted => potted != BallEnum.None);
        if (!IsTableOpen || group == BallEnum.None) return;

        filterData.ballEnum = group;
        targetBallCount = GetBallEnumCount(group);
        UpdateTotalScore();
        EventBus.Dispatch(EventTags.BattleBallEnumSelect, group);
    }

    protected override void UpdateBallLeft()
    {
        // An undo can open the table again, and the count of the group must go with the group.
        if (IsTableOpen) targetBallCount = currentMapInfo.targetBall.Count;
        base.UpdateBallLeft();
    }

    private static BallEnum GetBallEnum(BallBase ball) => Ball8Helper.GroupOf(ball.ballId);

    /// <summary>The group's balls, potted or not, and the 8-ball.</summary>
    private int GetBallEnumCount(BallEnum group) =>
        physicScene.balls.Count(ball => Ball8Helper.BallContains(group, ball.ballId)) + 1;
}
