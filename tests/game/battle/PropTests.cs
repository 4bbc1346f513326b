/*
 * Plays props on a practice table and checks what each does to hit points, balls, the guide line,
 * the combo and input. A test starts a map, spends props through the table or through PropSystem,
 * and then reads the battle, the cue and PropSystem's own state. Listeners on PropSystem and props
 * chosen for the level start must be in place before the step that uses them, since Start itself
 * uses the chosen ones.
 */
using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.Physics;
using Tavrino.PlayCore.Props;
using Tavrino.Shell;
using static Marvolen.Tests.Game.Battle.PracticeTable;

namespace Marvolen.Tests.Game.Battle;

public sealed class PropTests
{
    [Fact]
    public void AHeartBlocksInputUntilItHasLanded_AndEndsWithinItsUse()
    {
        using var table = new PracticeTable();
        table.Start(MapOf(1, 2));
        List<string> events = [];
        PropSystem.ON_PROP_USE_START += _ => events.Add("start");
        PropSystem.ON_PROP_USE_END += _ => events.Add("end");
        PropSystem.ON_PROP_DISPOSE += _ => events.Add("dispose");
        PropSystem.ON_PROP_RECORD += _ => events.Add("record");

        // The use is kept instead of being run to its end, so that the test can look at it one
        // second in: input is blocked while hit points still stand at the map's 5.
        var use = PropSystem.Use(PropType.HP, UsePropChannel.DEFAULT);
        table.Advance(1);
        Assert.Equal((true, 5), (CameraManager.Instance.IsInputBlocked, table.Normal.hp));
        table.Run(use);

        Assert.Equal((false, 6), (CameraManager.Instance.IsInputBlocked, table.Normal.hp));
        // The use counts as ended before it is disposed of, and it is recorded last.
        Assert.Equal(["start", "end", "dispose", "record"], events);
    }

    [Fact]
    public void TheHandCarriesOffTheBallThatCannotBePotted_AndWinsWithTheLast()
    {
        using var table = new PracticeTable();
        // Target entries are indexes into the map's ball list, so ball 3 lies on the table without
        // being a target. Balls 2 and 3 are moved away from their pockets onto one line, with only
        // ball 1 left in front of a pocket. The hand should therefore take 2 first and then 1, and
        // win with ball 3 still lying there.
        var map = MapOf(1, 2, 3) with { targetBall = [1, 2] };
        (map.ball[2].Pos, map.ball[3].Pos) = (new Vector3(-2.1f, 0, 0), new Vector3(-1.05f, 0, 0));
        table.Start(map);

        table.Use(PropType.HAND);
        Assert.Equal([1], table.IdsLeft);
        // The lifted ball has to end 100 past half the screen's width on the left, not merely
        // vanish from the list of balls left.
        Assert.Equal(-Screen.Width / 2 - 100, table.Ball(2).ScreenPosition.X, tolerance: 0.1);
        table.Use(PropType.HAND);

        Assert.Equal((BattleState.Finished, false), (table.Battle.State, table.Normal.IsLost));
        Assert.Equal(2, table.Normal.propBallCount);
    }

    [Fact]
    public void ALiftedBallKeepsTheComboButIsNotPartOfTheNextShot()
    {
        using var table = new PracticeTable();
        table.Start(MapOf(1, 2, 3));
        var combos = table.Heard<int>(EventTags.BattleComboChange);
        var potsInAShot = table.Heard<int>(EventTags.BattleRoundPocketBallChange);

        table.Use(PropType.HAND);
        // The hand picks its own ball, so the test pots whichever is first among those left.
        table.Pot(table.IdsLeft.First());

        // The lift counts as 1 and the pot makes it 2, which is the only combo change announced.
        // The shot itself potted a single ball, so no count for the shot may be heard; one would
        // mean that the lifted ball had been added to it.
        Assert.Equal([2], combos);
        Assert.Empty(potsInAShot);
        Assert.Equal(2, table.Normal.filterData.maxComboCount);
    }

    [Theory]
    [InlineData(PropType.AIM_LINE)]
    [InlineData(PropType.FREE_BALL)]
    public void AOneShotPropLastsExactlyOneShot(PropType type)
    {
        using var table = new PracticeTable();
        table.Start(MapOf(1, 2));
        // Each prop shows in a different place: the aim line in the prediction mode, the free ball
        // in the cue's freedom to move.
        bool IsInEffect() =>
            type == PropType.AIM_LINE ? ShotPredictSystem.predictMode == PredictMode.RealSimulate : table.Cue.moveAble;

        table.Use(type);
        // While the prop is in effect a second one is refused, and after one shot it can be used
        // again.
        Assert.Equal((true, PropUseResultEnum.PROP_EFFECTED), (IsInEffect(), PropSystem.CheckCanUse(type)));
        table.Pot(1);

        Assert.Equal((false, PropUseResultEnum.SUCCESS), (IsInEffect(), PropSystem.CheckCanUse(type)));
    }

    [Fact]
    public void LinePropsLayer_AlsoUnderTheSimulatedGuide()
    {
        using var table = new PracticeTable();
        table.Start(MapOf(1, 2, 3));
        // Taken before any prop is used, because InForce changes with the props and would give a
        // wrong base later.
        var extended = BattleAimLineData.InForce.Times(Config.GetDefConfModel().ExtendAimLine);

        table.Use(PropType.POOL_ITEM_LINE);
        table.Use(PropType.AIM_LINE);
        table.Use(PropType.EXTENDSION_LINE);
        // The simulated guide wins although the extension was used last, and the extension does
        // not multiply its numbers. The first shot ends the guide and uncovers the extension,
        // which the second shot leaves in force.
        Assert.Equal(new BattleAimLineData(5, 10, 3), BattleAimLineData.InForce);

        table.Pot(1);
        Assert.Equal(extended, BattleAimLineData.InForce);
        table.Pot(2);
        Assert.Equal(extended, BattleAimLineData.InForce);
    }

    [Fact]
    public void ChosenPropsComeBeforeGifts_AndAReplayHasOnlyTheGifts()
    {
        using var table = new PracticeTable();
        List<PropType> used = [];
        PropSystem.ON_PROP_USE_START += use => used.Add(use.type);
        PropSystem.AddPropToLevelStart(PropType.HAND);
        PropSystem.AddPropToLevelStart(PropType.AIM_LINE);
        PropSystem.AddPropToLevelStart(PropType.EXTENDSION_LINE);
        // AIM_LINE is both chosen and a gift, yet it is expected only once in the list of used
        // props.
        PropSystem.RefreshGiftProp([PropType.AIM_LINE, PropType.FREE_BALL]);

        table.Start(MapOf(1, 2));
        Assert.Equal([PropType.HAND, PropType.AIM_LINE, PropType.EXTENDSION_LINE, PropType.FREE_BALL], used);
        Assert.Contains(PropType.EXTENDSION_LINE, PropSystem.levelActiveList);

        // Without clearing, the uses of the first start would be counted with those of the replay.
        // The hand is not used again, so the count of lifted balls returns to 0.
        used.Clear();
        table.Run(table.Battle.RestartBattle());
        table.Settle();
        Assert.Equal([PropType.AIM_LINE, PropType.FREE_BALL], used);
        Assert.Equal(0, table.Normal.propBallCount);
    }

    [Theory]
    [InlineData(PropType.HP, "FX_PropUse_AddHp")]
    [InlineData(PropType.HAND, "FX_GrabBallFinger")]
    public void AnEffectThatFailsLeavesInputUnblocked_AndTheCueInView(PropType type, string effect)
    {
        using var table = new PracticeTable();
        table.Start(MapOf(1, 2));
        // The effect's template now throws when it is built, so the use fails partway and the
        // exception has to reach the caller.
        table.Host.Catalogue.RegisterTemplate(effect, () => throw new InvalidDataException());

        Assert.Throws<InvalidDataException>(() => table.Use(type));

        Assert.Equal((false, 5), (CameraManager.Instance.IsInputBlocked, table.Normal.hp));
        Assert.Equal([1, 2], table.IdsLeft);
        Assert.True(table.Cue.currentCue.Active);
        Assert.Empty(PropSystem.thisRoundPropList);
        // A last pot shows that the table can still be played after the failure.
        table.Pot(1);
    }
}
