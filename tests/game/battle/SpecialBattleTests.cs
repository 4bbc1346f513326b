/*
 * Covers the lucky shot and the endless battle that pays coins under a shot or time limit. The
 * band cases call BattleLuckyShot directly; the other tests play whole battles on a practice table
 * and read the views opened, the coins and the clock. The clock tests also count live timers, to
 * show that a battle leaves none running.
 */
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.UI.Battle;
using Tavrino.UI.Settlement;
using Tavrino.UI.Home;
using static Marvolen.Tests.Game.Battle.PracticeTable;

namespace Marvolen.Tests.Game.Battle;

public sealed class SpecialBattleTests
{
    /// <summary>
    /// Each potted ball pays 10 coins. The 20 seconds count only once a test enables the time
    /// limit.
    /// </summary>
    private static MapInfo Endless =>
        MapOf(1, 2, 3) with { battleMode = BattleMode.EndLess, ballCoins = 10, timeLimit = 20 };

    /// <summary>
    /// A taken band passes the shot outwards: distance 1.0 falls to band 2 when 1 is taken, and a
    /// dead-centre shot reaches band 5 when 1 to 4 are.
    /// </summary>
    [Theory]
    [InlineData(1.1f, new int[0], 1, "Amazing Shot!")]
    [InlineData(1.0f, new[] { 1 }, 2, "Well Done!")]
    [InlineData(2.3f, new int[0], 3, "Nice Shot!")]
    [InlineData(3.0f, new[] { 3 }, 4, "Nice!")]
    [InlineData(4.5f, new int[0], 5, "So Close!")]
    [InlineData(0, new[] { 1, 2, 3, 4 }, 5, "So Close!")]
    public void ALuckyShotWinsTheInnermostOpenBand(float distance, int[] taken, int band, string text) =>
        Assert.Equal((band, text), BattleLuckyShot.BandAt(distance, taken.Contains));

    [Fact]
    public void TheFirstLuckyShotOfTheDayIsFree_AndTheNextIsPlayedUnderTheSamePanel()
    {
        using var table = new PracticeTable();
        table.Start(new MapInfo { type = BattleType.LuckyShot, battleMode = BattleMode.LuckyShot, tableId = 17 });

        table.Shoot(table.Cue.currentShotInfo);
        Assert.Equal((BattleState.Finished, false), (table.Battle.State, DataBase.User.HasFreeLuckyShotToday));
        table.Run(table.Battle.RestartBattle());
        table.Shoot(table.Cue.currentShotInfo);

        // The restart must not open a second panel, while each of the two shots opens its own
        // reward view.
        Assert.Single(table.Opened.OfType<LuckyShotViewModel>());
        Assert.Equal([true, false], table.Opened.OfType<LuckyShotGetRewardViewModel>().Select(reward => reward.isFree));
    }

    [Fact]
    public void AShotLimitGivesExactlyThatManyShots_OnlyTheCueBallBreaksTheCombo_AndTheClockStopsWithIt()
    {
        using var table = new PracticeTable();
        // The five shots below use up the limit exactly, and 600 seconds keep the clock from
        // ending the battle first.
        var battle = (BattleRewardGold)table.Start(
            Endless with { shootLimitEnabled = true, shootLimit = 5, timeLimitEnabled = true, timeLimit = 600 });
        var combos = table.Heard<int>(EventTags.BattleComboChange);

        table.Pot(1);
        table.Miss();
        table.Pot(2);
        table.Scratch();
        table.Pot(3);
        // This listener starts after the last shot, so it can only hear ticks from a clock that
        // failed to stop.
        var (timeLeft, ticks) = (battle.timeLeft, table.Heard<int>(EventTags.BattleTimeTick));
        table.Advance(3);

        // The miss keeps the combo, so the second pot makes it 2. The scratch resets it, and the
        // third pot only reaches 1, which is not announced. Three pots at 10 coins give the 30
        // below.
        Assert.Equal([2], combos);
        Assert.Equal(30, Assert.IsType<RwSettlementViewModel>(table.Opened[^1]).getRewardCoins);
        Assert.Equal((BattleState.Finished, 0, timeLeft), (battle.State, TimerHelper.LiveTimerCount, battle.timeLeft));
        Assert.InRange(timeLeft, 1, 600);
        Assert.Empty(ticks);
    }

    [Fact]
    public void TheShotInHandIsPlayedAfterTheTimeIsUp_AndTheClockEndsWithItsBattle()
    {
        using var table = new PracticeTable();
        var battle = (BattleRewardGold)table.Start(Endless with { timeLimitEnabled = true });
        // Uses 15 of the 20 seconds, so that a clock surviving the restart would show in the time
        // left.
        table.Advance(15);
        table.Run(battle.RestartBattle());
        Assert.Equal(0, TimerHelper.LiveTimerCount);
        table.Settle();
        // The extra tenth puts the check clearly past the tenth tick: 20 - 10 = 10.
        table.Advance(10.1);
        Assert.Equal(10, battle.timeLeft);

        // The 20 seconds are now over, yet the waiting shot is still played and its ball pays 10
        // coins.
        table.Advance(10);
        table.Pot(1);

        Assert.Equal((BattleState.Finished, 10), (battle.State, battle.coin));
    }
}
