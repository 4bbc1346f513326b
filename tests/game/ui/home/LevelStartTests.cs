/*
 * Follows a player from a map node through its pop-up into battle, watching what is paid and what
 * is given back. Cards bought wait in PropSystem.levelStartUseList until a battle takes them, and
 * the fee is taken on Play before the battle opens. The restart tests therefore end a run between
 * those points, by Quit or by Dispose, and start again from the same folder to see the coins.
 * MetaGame supplies Coins and the extra steps used on Player.
 */
using Marvolen.Companion;
using Tavrino.ConfigModels;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.Props;
using Tavrino.UI.Common.ResUI;
using Tavrino.UI.Effect;
using Tavrino.UI.Home;
using static Marvolen.Tests.Game.UI.Home.MetaGame;

namespace Marvolen.Tests.Game.UI.Home;

/// <summary>The pop-up between a node of the map and its battle.</summary>
public sealed class LevelStartTests
{
    [Theory]
    [InlineData("Level 9", BattleType.Normal, "LevelStartPopView Level_9")]
    [InlineData("Boss 10", BattleType.Boss, "BossLevelStartPopView Boss_10")]
    public void TheFeeAndTheCardsArePaidOnceAlsoOnADoubleTap(string node, BattleType type, string click)
    {
        // Progress at level 11 puts both level 9 and boss 10 within reach.
        using var game = Player.Launch().SkipToLevel(11).WithCoins(1000).GoHome().ReachMap();
        var level = game.LevelAt(type == BattleType.Boss ? 10 : 9, type).Record;

        game.Tap(node).WaitFor<LevelStartPopViewV3>();
        // The first double tap buys one card and the next the other, since a bought card no longer
        // offers Buy. A second tap that counted would show in the coins or the report.
        game.DoubleTap("Buy").DoubleTap("Buy").DoubleTap("Play").WaitFor(ViewId.BattlePanel);

        Assert.Equal(1000 - Tuning.HpCost - Tuning.ExtendAimLineCost - level.Fee, Coins);
        Assert.Equal(type, game.Battle.currentMapInfo.type);
        Assert.Equal(level.LevelIndex, DataBase.Battle.CurrentPlayLevelIndex);
        Assert.Equal("{EXTENDSION_LINE,HP,} none go_battle", game.LastStartReport());
        Assert.Equal([click], game.Clicks("go_battle_button"));
        // The HP card adds one to the level's own hp, which may happen only some time after the
        // battle panel opens, so this waits for it.
        game.RunUntil(() => ((BattleNormalBase)game.Battle).hp == level.Hp + 1);
    }

    /// <summary>
    /// A quit, or a stop without one, gives back the coins of cards that no battle has taken; so does a start stopped
    /// itself before or after it has saved what it gave back, and the coins come back once all the same.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void AQuitOrAStopGivesBackTheCoinsOfCardsOnceUnlessABattleHasTakenThem(bool plays, bool quits)
    {
        using var folder = new TemporaryFolder();
        var game = Player.Launch(dataFolder: folder.Path).WithCoins(1000);
        game.Tap("Level 1").Tap("Buy").Tap("Buy");
        // An empty list is the sign that the battle has taken the cards; from then on their coins
        // are spent.
        if (plays) game.Tap("Play").RunUntil(() => PropSystem.levelStartUseList.Count == 0);
        var left = Coins;
        if (quits)
        {
            game.Quit();
        }
        else
        {
            // Without Quit, only what was saved while running survives, so the game runs for a
            // second before it is stopped.
            game.Advance(1);
            game.Dispose();
        }

        // Three starts in a row: one stopped as soon as the data is loaded, one after a second at
        // home, and one that is checked. Coins given back twice would show in the last.
        using (var loaded = Player.Start(dataFolder: folder.Path)) loaded.RunUntil(() => DataBase.hadLoad);
        using (var home = Player.Launch(dataFolder: folder.Path)) home.Advance(1);
        using var restarted = Player.Launch(dataFolder: folder.Path);

        // Not an equality, because a started battle has also cost the fee.
        Assert.True(left <= 1000 - Tuning.HpCost - Tuning.ExtendAimLineCost);
        Assert.Equal(plays ? left : 1000, Coins);
        Assert.Equal($"{Coins}", ResCoinUI.mainUI!.countText.Text);
    }

    /// <summary>
    /// The fee is held from Play until the battle opens: a quit, or a stop once the fee is saved, before that gives it
    /// back at the next start, once, and the level was never entered; after it, the fee is spent and the level entered.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void AQuitOrAStopBeforeTheBattleOpensGivesTheFeeBackOnce(bool opens, bool quits)
    {
        using var folder = new TemporaryFolder();
        var game = Player.Launch(dataFolder: folder.Path).WithCoins(1000);
        game.Tap("Level 1").Tap("Play");
        // Waits until the battle is open, or else saves at once, so that a stop without Quit finds
        // the fee already taken in the saved data.
        if (opens) game.WaitFor(ViewId.BattlePanel).Advance(1);
        else DataBase.SaveNow();
        Assert.Equal(1000 - Tuning.NormalLevelFee, Coins);
        if (quits) game.Quit();
        else game.Dispose();

        using (var loaded = Player.Start(dataFolder: folder.Path)) loaded.RunUntil(() => DataBase.hadLoad);
        using (var home = Player.Launch(dataFolder: folder.Path)) home.Advance(1);
        using var restarted = Player.Launch(dataFolder: folder.Path);

        // A level never entered may have no record at all, which counts as zero entries.
        var entered = DataBase.Battle.GetMapLevelRecordByLevelIndex(1)?.EnterTimes ?? 0;
        Assert.Equal(opens ? (1000 - Tuning.NormalLevelFee, 1) : (1000, 0), (Coins, entered));
    }

    [Fact]
    public void TheCoinCounterStaysInFrontOfStackedPopUpsAndTakesTapsAgainAfterThem()
    {
        using var game = Player.Launch().WithCoins(0);
        var counter = ResCoinUI.mainUI!;

        // Without coins, Play opens the coin offer on top of the level pop-up. Closing the offer
        // leaves one pop-up open, so the counter must stay in front and go on refusing taps.
        game.Tap("Level 1").Tap("Play").WaitFor(ViewId.TimingGoldView).Tap("Close").Advance(1);
        Assert.True(counter.SortOrder > UIRoot.PopupOrder);
        Assert.False(game.CanTap(counter));

        game.Tap("Close").WaitUntilGone<LevelStartPopViewV3>();
        // Null means that the counter has no sorting order of its own any more, now that the last
        // pop-up is gone.
        Assert.Null(counter.SortOrder);
        game.Tap(counter).WaitFor(ViewId.TimingGoldView);
    }

    [Fact]
    public void ACardThatTheCoinsDoNotReachCostsAWholeAdvertAndIsKeptAfterClosing()
    {
        using var game = Player.Launch();
        // One coin short of the price, so the card offers an advert in place of Buy.
        var view = game.WithCoins(Tuning.HpCost - 1).Tap("Level 1").WaitFor<LevelStartPopViewV3>();

        game.TapAndSkipAdvert("Kit_Free");
        game.Companion.Adverts.Supply = AdvertSupply.Failing;
        game.Tap("Kit_Free").RunUntil(() => game.Sees("Ad_Fail_Des_2"));
        // Covers both attempts at once: neither the skipped advert nor the failed one may have
        // given the card.
        Assert.Empty(PropSystem.levelStartUseList);

        game.Companion.Adverts.Supply = AdvertSupply.Ready;
        game.DoubleTap("Kit_Free").RunUntil(() => view.HpCard._getReward);
        game.Tap("Close").WaitUntilGone<LevelStartPopViewV3>();
        // The card is listed once despite the double tap.
        Assert.Equal("{HP,} {HP,} close", game.LastStartReport());

        // The same pop-up opened anew: the card earned before is shown as taken, and the other one
        // is not.
        view = game.Tap("Level 1").WaitFor<LevelStartPopViewV3>();
        game.WaitFor<PropSelectedEffect>();
        Assert.Equal((true, false), (view.HpCard._getReward, view.ExtendLineCard._getReward));
        Assert.False(game.Sees("Kit_Free"));
        Assert.Equal([PropType.HP], PropSystem.levelStartUseList);
        Assert.Equal(Tuning.HpCost - 1, Coins);
    }

    [Fact]
    public void ACardAtExactlyItsPriceLeavesTooLittleForTheFeeAndCoinsAreOffered()
    {
        using var game = Player.Launch();
        // Holding exactly the price is enough to buy, which leaves 0 coins for the fee.
        game.WithCoins(Tuning.HpCost).Tap("Level 1").Tap("Buy");
        Assert.Equal(0, Coins);

        // The other card was set up for coins, and stays so.
        foreach (var button in new[] { "Buy", "Play" })
        {
            // Waits until Play can be tapped again, since the closing offer may still cover the
            // pop-up when the next round begins.
            game.Tap(button).WaitFor(ViewId.TimingGoldView).Tap("Close").RunUntil(() => game.CanTap("Play"));
        }

        Assert.Equal((0, 0), (Coins, DataBase.Battle.CurrentPlayLevelIndex));
        Assert.Equal([PropType.HP], PropSystem.levelStartUseList);
        Assert.Empty(game.Clicks("go_battle_button"));
    }

    [Fact]
    public void ABossWithoutAFeeTakesTheDefaultOneAndGivesItBackIfTheBattleFails()
    {
        using var game = Player.Launch().SkipToLevel(11).WithCoins(500).GoHome().ReachMap();
        // Zero in both the record and the map leaves only the default fee to charge, and the table
        // id 99 is there to make the battle fail.
        var (boss, map) = game.LevelAt(10, BattleType.Boss);
        (boss.Fee, map.fee, map.tableId) = (0, 0, 99);
        game.ExpectError("Exception");

        game.Open(ViewId.BossLevelStartPopViewV3, new LevelStartV3ViewModel { levelModel = boss, mapInfo = map });
        game.Tap("Play");
        Assert.Equal(500 - Tuning.BossLevelFee, Coins);
        // The default is written into the boss's record. The normal level 10 has the same number
        // but a record of its own, and keeps the normal fee.
        Assert.Equal((Tuning.BossLevelFee, Tuning.NormalLevelFee), (boss.Fee, game.LevelAt(10).Record.Fee));

        game.RunUntil(() => game.Errors.Any());
        Assert.Equal(500, Coins);
    }

    [Fact]
    public void TheHandPointsAtPlayOnlyTheFirstTime()
    {
        // Start is used here because the first pop-up opens by itself; the second is opened from
        // the map, and must come without the hand.
        using var game = Player.Start();
        Assert.True(game.WaitFor<LevelStartPopViewV3>().GuideFinger.Active);

        game.ReachMap().Tap("Level 1");
        Assert.False(game.WaitFor<LevelStartPopViewV3>().GuideFinger.Active);
    }
}
