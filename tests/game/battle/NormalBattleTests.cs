/*
 * Plays shots on a PracticeTable and checks the rules around them: hit points, combo, stars,
 * states, fouls, aiming help and the refusal of bad maps. MapOf builds a small map, Start begins
 * the battle, and helpers such as Pot, Miss and Scratch play a shot, after which the tests read
 * filterData or the events collected by Heard. Heard has to be called before the shot whose events
 * are wanted.
 */
using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.UI.Common;
using Tavrino.PlayCore.Physics;
using Tavrino.UI.Battle;
using static Marvolen.Tests.Game.Battle.PracticeTable;

namespace Marvolen.Tests.Game.Battle;

public sealed class NormalBattleTests
{
    /// <param name="shots">A digit pots that ball, 'm' misses and 's' pots the cue ball.</param>
    [Theory]
    [InlineData(BattleMode.TargetBall, "12", 5, 2, 2, 3, RoundCompleteState.Continue)]
    [InlineData(BattleMode.TargetBall, "12m3", 4, 1, 2, 2, RoundCompleteState.Continue)]
    [InlineData(BattleMode.TargetBall, "1s", 3, 0, 1, 2, RoundCompleteState.Continue)]
    [InlineData(BattleMode.TargetBall, "mmm1", 2, 1, 1, 1, RoundCompleteState.Continue)]
    [InlineData(BattleMode.TargetBall, "sss", 0, 0, 0, 1, RoundCompleteState.LoseNeedMoreHp)]
    [InlineData(BattleMode.TargetBall, "81239", 5, 5, 5, 3, RoundCompleteState.Win)]
    [InlineData(BattleMode.Ball8, "19", 4, 0, 1, 2, RoundCompleteState.Continue)]
    [InlineData(BattleMode.Ball8, "9m8", 4, 1, 1, 2, RoundCompleteState.Win)]
    [InlineData(BattleMode.Ball8, "1238", 5, 4, 4, 3, RoundCompleteState.Win)]
    [InlineData(BattleMode.Ball8, "18", 4, 0, 2, 2, RoundCompleteState.LoseNeedRollback)]
    public void ShotsAddUpToHitPointsComboAndStars(
        BattleMode mode, string shots, int hp, int combo, int bestCombo, int stars, RoundCompleteState outcome)
    {
        // A battle starts with 5 hit points. A miss or a wrong ball costs 1 and a potted cue ball
        // 2, and the total stops at 0, where "sss" would give 5 - 6. These also end the combo,
        // while the best one is kept. In "18" the eight falls too early: it still counts toward
        // the best combo, costs 1, and asks for a rollback instead of more hit points.
        using var table = new PracticeTable();
        table.Start(MapOf(1, 2, 3, 8, 9) with { battleMode = mode });
        var wins = table.Heard<BattleNormalBase>(EventTags.BattleNormalWin);

        foreach (var shot in shots)
        {
            if (shot == 'm') table.Miss();
            else if (shot == 's') table.Scratch();
            else table.Pot(shot - '0');
        }

        var data = table.Normal.filterData;
        Assert.Equal(
            (hp, combo, bestCombo, stars, outcome),
            (data.hp, data.comboCount, data.maxComboCount, data.star, data.roundCompleteState));
        // Full hit points and an unbroken combo go together in these rows, since whatever costs a
        // point also ends the combo.
        Assert.Equal(hp == 5, data.isAllCombo);
        Assert.Equal(outcome == RoundCompleteState.Win ? 1 : 0, wins.Count);
        Assert.Equal(table.Normal.IsLost, table.Opened[^1] is RevivalViewModel);
        Assert.Equal(outcome == RoundCompleteState.Continue, table.Battle._isIntracable);
    }

    [Fact]
    public void OneShotGoesThroughTheStatesOnce_AlsoAfterARestart()
    {
        using var table = new PracticeTable();
        var battle = table.Start(MapOf(1, 2));
        var firstId = BattleLogicBase.battleID;
        // Turns the aim away first, so that the restart has something to reset.
        table.Cue.UpdateAimOffset(1, UITouchState.None);
        table.Run(battle.RestartBattle());
        table.Settle();
        Assert.NotEqual(firstId, BattleLogicBase.battleID);
        Assert.Equal((1, Vector3.UnitY), (battle._currentShootId, table.Cue.currentShotInfo.Dir));

        var states = table.Heard<BattleState>(EventTags.BattleStateChange);
        table.Strike(table.LineUp(1));
        // A second shoot command while the first shot is still running must have no effect: the
        // states are passed once, and the shot number goes from 1 to 2.
        EventBus.Dispatch(EventTags.UIBattleShoot, 1f);
        table.Settle();

        Assert.Equal([BattleState.RoundShot, BattleState.RoundEnd, BattleState.RoundStart], states);
        Assert.Equal((2, 10f), (battle._currentShootId, table.Normal.currentScore));
        Assert.Equal("{2,}", table.Normal.GetBallLeftIndexList());
    }

    [Fact]
    public void APocketedCueBallComesBackInHandForOneShot()
    {
        using var table = new PracticeTable();
        table.Start(MapOf(1, 2));

        table.Scratch();
        Assert.Equal((true, Vector3.Zero), (table.Cue.moveAble, table.Scene.WhiteBallPos));
        table.Pot(1);
        Assert.False(table.Cue.moveAble);
    }

    [Fact]
    public void ACalledPocketLevelTakesNoShotBeforeTheCall_AndHoldsThePlayerToIt()
    {
        using var table = new PracticeTable();
        table.Start(MapOf(1, 2, 3) with { callPocketType = CallPocketType.All });
        var fouls = table.Heard<FoulState>(EventTags.BattleFoulState);

        // Without a called pocket the strike is ignored: the state stays RoundStart, and no entry
        // is added to fouls.
        table.Strike(table.LineUp(1));
        Assert.Equal(BattleState.RoundStart, table.Battle.State);
        table.CallPocket(table.PocketOf(1));
        table.Pot(1);
        // The call names the pocket of ball 1 while ball 2 is potted elsewhere, which makes the
        // second shot a foul although a ball falls.
        table.CallPocket(table.PocketOf(1));
        table.Pot(2);

        Assert.Equal([FoulState.Valid, FoulState.WrongCallPocket], fouls);
    }

    [Fact]
    public void TheAutomaticAimPotsOnceThePlayerHasMissedOftenEnough()
    {
        using var table = new PracticeTable();
        table.Start(MapOf(8, 9, 1) with { battleMode = BattleMode.Ball8, autoAimCueCount = 2 });

        table.Miss();
        table.Miss();
        var aim = table.Cue.currentShotInfo;
        // Takes the direction that the cue offers by itself after two misses, the limit set in the
        // map, and supplies just the strength. The pot sets the count of invalid shots back to 0.
        table.Shoot(new ShotInfo(aim.Dir, Vector2.Zero, 0.4f));

        Assert.NotEqual(BallEnum.None, table.Normal.filterData.ballEnum);
        Assert.Equal((2, 0), (table.Normal.targetBallCount, table.Normal.filterData.invalidCueCount));
    }

    [Fact]
    public void SeveralBallsInOneShotAreCheered_AndTheCheersGoAway()
    {
        using var table = new PracticeTable();
        table.Start(MapOf(1, 2, 3, 4));
        string Showing() => string.Join(' ', UIRoot.Instance.panelLayer.Children.Skip(1).Select(fx => fx.Name).Order());
        List<string> shown = [];

        for (var ball = 0; ball < 3; ball++)
        {
            // Reported straight to filterData with no shot in between, so the three pots count as
            // one shot. The first brings no cheer, the second FX_Amazing and the third
            // FX_Excellent, both together with FX_Combo.
            table.Normal.filterData.OnPocketTargetBall();
            table.Step(3);
            shown.Add(Showing());
            table.LetEffectsEnd();
        }

        Assert.Equal(["", "FX_Amazing FX_Combo", "FX_Combo FX_Excellent", ""], [.. shown, Showing()]);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void OnlyARequiredBallThatStopsAtTheLipIsAPity(int target, int pities)
    {
        using var table = new PracticeTable();
        table.Start(MapOf(1, 2) with { targetBall = [target] });
        var heard = table.Heard<BallBase>(EventTags.BattlePityTrigger);

        // This strength brings ball 1 to rest at the lip of the pocket. If the physics change, the
        // check on inPocketRange fails first, and a new value has to be found. Both rows play the
        // same shot and differ in the required ball.
        table.Shoot(new ShotInfo(table.LineUp(1).Dir, Vector2.Zero, 0.062f));

        Assert.True(table.Ball(1) is { inPocketRange: true, state: BallState.OnTable });
        Assert.Equal(pities, heard.Count);
    }

    [Theory]
    [InlineData("battleMode")]
    [InlineData("ball holds 0")]
    [InlineData("ball holds 2")]
    [InlineData("ballScoreRatio")]
    [InlineData("hpScoreRatio")]
    public void AnUnplayableMapIsRefusedByNameAndField(string fault)
    {
        using var table = new PracticeTable();
        var sound = MapOf(1);
        // The fault string picks the map and must also appear in the message. The number after
        // "ball holds" is 0 with the first entry cut off, and 2 when MapOf is given 0 as well. It
        // is not the length of the list, because maps with more balls are accepted elsewhere.
        var map = fault switch
        {
            "battleMode" => sound with { battleMode = (BattleMode)9 },
            "ball holds 0" => sound with { ball = sound.ball[1..] },
            "ball holds 2" => MapOf(0, 1),
            "ballScoreRatio" => sound with { ballScoreRatio = 0 },
            _ => sound with { hpScoreRatio = 0.1f },
        };

        var error = Assert.Throws<InvalidDataException>(() => table.Start(map));

        Assert.Contains("\"practice\"", error.Message);
        Assert.Contains(fault, error.Message);
        // A refused map must not stay behind as the current battle.
        Assert.Null(BattleFactory.currentBattle);
    }
}
