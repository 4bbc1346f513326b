/*
 * Exercises taking back a shot: what is restored, when the undo button refuses, and how a lost
 * battle is revived. Each test lays out a small map with MapOf and plays shots, props and pocket
 * calls through a PracticeTable. It then undoes or revives and compares hit points, balls left,
 * stock and aiming state. Some tests press the undo button, where stock and refusal matter, while
 * others use the table's TakeBack to look only at what comes back.
 */
using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.Physics;
using Tavrino.UI.Battle;
using Tavrino.Shell;
using static Marvolen.Tests.Game.Battle.PracticeTable;

namespace Marvolen.Tests.Game.Battle;

public sealed class UndoTests
{
    [Fact]
    public void AnUndoRunsUnderItsFilter_TakesNoShot_AndRaisesThePrice()
    {
        using var table = new PracticeTable();
        table.Start(MapOf(1, 2));
        table.Pot(1);
        var price = table.Undo.GetRollbackCost();
        // Listening starts after the pot, so the list holds only the state changes of the undo.
        var states = table.Heard<BattleState>(EventTags.BattleStateChange);

        table.Undo.AddRollBackCount(1);
        table.Undo.OnRollBackBtnClick();
        table.Step(2);
        // A shot is requested while the undo is still running. It must be ignored: the states
        // below contain no shooting state and the shot id ends at 1.
        EventBus.Dispatch(EventTags.UIBattleShoot, 1f);
        Assert.True(CameraManager.Instance.IsPostProcessEnabled);
        // Draws one frame while the filter is on and discards the picture; the check is that
        // rendering gets through.
        table.Render(scale: 0.1f).Dispose();
        table.Settle();

        Assert.Equal([BattleState.RollBackStart, BattleState.RoundStart, BattleState.RollBackEnd], states);
        Assert.Equal((false, 1), (CameraManager.Instance.IsPostProcessEnabled, table.Battle._currentShootId));
        Assert.True(table.Undo.GetRollbackCost() > price);
    }

    /// <summary>
    /// The words in each case choose the steps below. For example, "twice after a revival by hit
    /// points" pots, misses twice, continues the battle and takes one shot back, so the button
    /// press is the second undo.
    /// </summary>
    [Theory]
    [InlineData("before the first shot")]
    [InlineData("twice in a row")]
    [InlineData("after a prop")]
    [InlineData("after a call")]
    [InlineData("during a shot")]
    [InlineData("after a revival by undo")]
    [InlineData("twice after a revival by hit points")]
    public void ARefusedUndoCostsNothing(string when)
    {
        using var table = new PracticeTable();
        table.Start(MapOf(1, 2, 3) with { hp = 2 });
        if (when != "before the first shot")
        {
            table.Pot(1);
            table.Miss();
        }

        if (when.Contains("revival")) table.Miss();
        if (when.EndsWith("by undo", StringComparison.Ordinal)) table.Run(table.Undo.RollBack());
        if (when.EndsWith("by hit points", StringComparison.Ordinal)) table.Undo.ContinueBattle();
        if (when.Contains("twice")) table.TakeBack();
        if (when.Contains("prop")) table.Use(PropType.AIM_LINE);
        if (when.Contains("call")) table.CallPocket(0);
        if (when.Contains("during")) table.Strike(table.LineUp(2));

        table.Undo.AddRollBackCount(1);
        table.Undo.OnRollBackBtnClick();

        // The one undo added above is still held and no rollback is in progress, so the press was
        // refused before anything was spent.
        Assert.Equal((1, false), (table.Undo.GetRollBackCount(), table.Undo.data.rollBacking));
    }

    [Fact]
    public void PropsSpentOnTheUndoneShotGoBackToTheStock_AndALiftedBallKeepsItsTurn()
    {
        using var table = new PracticeTable();
        table.Start(MapOf(1, 2, 3) with { shotOrderEnabled = true });
        var place = table.Ball(1).body.Position;
        PropType[] spent = [PropType.HAND, PropType.HP, PropType.AIM_LINE];
        // The expected stock is one above the count read here, before the props are used: a count
        // of 0 must end as 1.
        var stock = spent.Select(type => DataBase.Item.GetPropCount(type) + 1).ToList();
        foreach (var type in spent) table.Use(type);
        // This second HP prop comes from a gift, not from the stock. The expected stock has room
        // for one HP only, so the undo must not pay the gift back as well.
        table.Use(PropType.HP, UsePropChannel.LEVEL_START_GIFT);

        table.Pot(2);
        table.TakeBack();

        Assert.Equal([1, 2, 3], table.IdsLeft);
        Assert.Equal((6, 0), (table.Normal.hp, table.Normal.propBallCount));
        Assert.Equal(0, Vector3.Distance(place, table.Ball(1).body.Position), tolerance: 1e-4);
        Assert.Equal(stock, spent.Select(type => DataBase.Item.GetPropCount(type)));
        // Ball 1 was lifted by the hand, which let ball 2 go first. After the undo ball 1 is back
        // in its place and is again the one to pot first.
        table.Pot(1);
        Assert.Equal([2, 3], table.IdsLeft);
    }

    [Fact]
    public void UndoingAHandThatLiftedNothingMovesNoBall()
    {
        using var table = new PracticeTable();
        table.Start(MapOf(1, 2));
        table.Use(PropType.HAND, UsePropChannel.LEVEL_START_GIFT);
        var kept = table.IdsLeft.Single();
        // Emptying the list leaves the second hand nothing to lift, so its undo has no ball to put
        // back and must not disturb the one that remains.
        table.Normal.ballLeft.Clear();
        table.Use(PropType.HAND);

        table.Miss();
        table.TakeBack();

        Assert.Equal([kept], table.IdsLeft);
    }

    [Fact]
    public void AnUndoOpensTheTableAgain_AndEndsACallThatIsNoLongerDue()
    {
        using var table = new PracticeTable();
        table.Start(MapOf(1, 8, 9) with { battleMode = BattleMode.Ball8, callPocketType = CallPocketType.Ball8Only });
        // Potting the 9 gives the player the stripes and leaves only the 8 to play, so a pocket
        // must be called and aiming is locked until then.
        table.Pot(9);
        Assert.Equal((BallEnum.Stripe, false), (table.Normal.filterData.ballEnum, table.Cue.aimAble));

        table.TakeBack();

        Assert.Equal((BallEnum.None, 3), (table.Normal.filterData.ballEnum, table.Normal.targetBallCount));
        Assert.True(table.Cue.aimAble);
        var markers = table.Scene.table.pockets.Select(pocket => pocket.callPocketEffect!.state);
        // Distinct folds the pockets' states together, so a single None means that no pocket still
        // shows a call marker.
        Assert.Equal([CallPocketState.None], markers.Distinct());
    }

    /// <summary>Each battle is lost on its first shot, where the player could not ask for an undo.</summary>
    [Theory]
    [InlineData(CallPocketType.None, new[] { 1 }, 1)]
    [InlineData(CallPocketType.All, new[] { 1 }, 1)]
    [InlineData(CallPocketType.None, new[] { 1, 2, 3, 4 }, 3)]
    [InlineData(CallPocketType.All, new[] { 1, 2 }, 2)]
    [InlineData(CallPocketType.None, new[] { 1, 8 }, 2)]
    [InlineData(CallPocketType.All, new[] { 1, 8 }, 2)]
    public void ARevivalAlwaysGivesAPlayableBattle(CallPocketType calls, int[] balls, int hpAfter)
    {
        using var table = new PracticeTable();
        // The three amounts differ so that the result tells which one was granted: the cases
        // expect 1 with one ball, 2 with two balls and 3 with four.
        var tuning = Config.GetDefConfModel();
        (tuning.RevivalAddHp, tuning.NormalRevival_Hp1, tuning.NormalRevival_Hp2) = (1, 2, 3);
        var mode = balls.Contains(8) ? BattleMode.Ball8 : BattleMode.TargetBall;
        table.Start(MapOf(balls) with { hp = 2, battleMode = mode, callPocketType = calls });
        // A pocket is called before both shots when the map asks for calls, because the call made
        // for the lost shot does not serve the one after the revival.
        void Call()
        {
            if (calls == CallPocketType.All) table.CallPocket(0);
        }

        Call();
        // Potting the 8 while ball 1 is still on the table loses an eight-ball battle; in the
        // other mode a scratch does it.
        if (mode == BattleMode.Ball8) table.Pot(8);
        else table.Scratch();
        table.Revive(Assert.IsType<RevivalViewModel>(table.Opened[^1]));
        Assert.Equal((hpAfter, 1), (table.Normal.hp, table.Battle._currentShootId));
        Call();
        table.Pot(1);

        Assert.DoesNotContain(1, table.IdsLeft);
        // The pot after the revival must leave the granted hit points untouched, which shows that
        // the battle goes on normally.
        Assert.Equal((hpAfter, false), (table.Normal.hp, table.Normal.IsLost));
    }
}
