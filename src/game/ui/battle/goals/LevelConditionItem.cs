/*
 * Fills one goal row with a picture and a line of words. Init stores the goal and its map, and
 * UIInit then picks the method that fills the row. InitAsDefault takes picture and term from
 * DynamicLevelUtil; the colour and all-ball goals call it first and then replace the term. The
 * goal of specified balls draws those balls instead. Has checks the level's other goals, because
 * the 8-ball or called pockets change what a row says.
 */
using Tavrino.Constants;
using Tavrino.DataModels;
using Tavrino.Map;
using Tavrino.Utils;

namespace Tavrino.UI.Battle;

/// <summary>One goal of a level, as a picture and a line of words.</summary>
[Template("ConditionItem_CallPocket"), Template("ConditionItem_Ball8"), Template("ConditionItem_SelectColor")]
[Template("ConditionItem_BreakUp"), Template("ConditionItem_SpecifyBall"), Template("ConditionItem_AllBall")]
public sealed partial class LevelConditionItem : Column
{
    private readonly TargetBallConditionUIConfig targetBallUIConfig = new();
    private readonly SelectColorConditionUIConfig selectColorConfig = new();
    private LevelPassType passType;
    private MapInfo mapInfo;

    public Task Init(LevelPassType type, MapInfo info)
    {
        (passType, mapInfo) = (type, info);
        return UIInit();
    }

    private Task UIInit() => passType switch
    {
        LevelPassType.SelectColor => InitAsSelectedColor(),
        LevelPassType.SpecifyBall => InitAsSpecifyBall(),
        LevelPassType.AllBall => InitAsAllBall(),
        _ => InitAsDefault(passType),
    };

    private bool Has(LevelPassType goal) => DynamicLevelUtil.GetLevelPassCondition(mapInfo).Contains(goal);

    private async Task InitAsSelectedColor()
    {
        // Awaited first because it sets a term of its own, which would otherwise overwrite the one
        // chosen below.
        await InitAsDefault(LevelPassType.SelectColor);
        if (Has(LevelPassType.Ball8)) DescribeAtLength(selectColorConfig.selectedColorWith8ConditionDes);
        else conditionDescriptionText.SetTerm(selectColorConfig.selectedColorConditionDes);
    }

    private Task InitAsSpecifyBall()
    {
        if (Has(LevelPassType.Ball8)) DescribeAtLength(targetBallUIConfig.targetBallWith8ConditionDes);
        else conditionDescriptionText.SetTerm(DynamicLevelUtil.GetLevelPassConditionDesc(LevelPassType.SpecifyBall));
        // The entries of targetBall are positions in mapInfo.ball, not ball ids: an entry of 3
        // shows the id of ball[3].
        ShowBalls(mapInfo.targetBall.ConvertAll(index => mapInfo.ball[index].id));
        return Task.CompletedTask;
    }

    private async Task InitAsAllBall()
    {
        // LevelConditionViewBase gives CallPocket no row of its own, so the all-ball row takes
        // over its picture and wording when pockets must be called.
        var isCalled = Has(LevelPassType.CallPocket);
        await InitAsDefault(isCalled ? LevelPassType.CallPocket : LevelPassType.AllBall);
        conditionDescriptionText.SetTerm(
            isCalled ? LocalizeConstant.call_pocket_goals_count : LocalizeConstant.goals_count);
        (conditionCountText.Text, conditionCountText.Active) = ($"{mapInfo.targetBall.Count}", true);
    }

    private async Task InitAsDefault(LevelPassType type)
    {
        var (term, picture) = await Await(DynamicLevelUtil.GetLevelPassConditionSpriteAndDesc(type));
        CommonUtil.ImageSizeFit(conditionIconImage, picture);
        conditionDescriptionText.SetTerm(term);
    }
}
