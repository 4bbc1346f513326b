/*
 * Checks what the level map plays, unlocks and opens on a visit. A test first writes progress with
 * SkipToLevel, RecordWin or DataBase, then calls GoHome, which makes the map act on it. Settle
 * waits until CameraManager stops blocking input, the sign that the map has finished; checks
 * before it see the state before the animations, checks after it the result. A second GoHome shows
 * whether something is played only once.
 */
using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.DataModels;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.Shell;
using Tavrino.UI.Home;
using Tavrino.UI.Settlement;

namespace Marvolen.Tests.Game.UI.Home;

/// <summary>What the level map does when the player comes back to it.</summary>
public sealed class HomeMapTests
{
    [Fact]
    public void AFirstWinFliesItsStarsFillsTheChestAndOpensTheNextLevel()
    {
        using var game = Player.Launch().SkipToLevel(1).RecordWin(1, stars: 2);
        // Puts the win's two stars into the chest's progress as well, which the bar later shows as
        // 2/10.
        ChestSystem.Instance.UpdateProgressData(2, 0, default);
        game.GoHome();
        // Input is still blocked and the next level still closed, so the changes checked after
        // Settle really happen during the visit.
        Assert.False(game.CanTap("Level 1"));
        Assert.False(Node<LevelItem>(game, "Level 2").IsPlayable);

        Settle(game);

        Assert.Equal(2, Node<LevelItem>(game, "Level 1").Stars.Lit);
        Assert.True(game.Sees("2/10"));
        Assert.Equal((true, false), (game.Sees("landscapes/map_1_1"), game.Sees("landscapes/map_1_2")));
        Assert.True(game.CanTap("Level 2"));
        Assert.False(game.CanTap("Level 3"));
        // The settlement index is back at 0, so the win is used up and a later visit does not play
        // it again.
        Assert.Equal((2, 0), (DataBase.Battle.MaxUnlockAnimPlayLevelIndex, DataBase.Battle.LastSettlementLevelIndex));
    }

    [Fact]
    public void ACrownLandsAfterTheStarsAndIsThereFromTheStartNextTime()
    {
        using var game = Player.Launch().SkipToLevel(3).RecordCrown(3);
        var level = Node<LevelItem>(game.GoHome(), "Level 3");
        Assert.False(level.CrownImage.Active);

        Settle(game);
        // Keeps the place where the animation ended, to compare it with where the next visit puts
        // the crown.
        var landed = level.CrownImage.Position;
        Assert.Equal((3, true, 1), (level.Stars.Lit, level.CrownImage.Active, level.CrownImage.Zoom));

        // There is no Settle here on purpose: the crown must be in place before anything can have
        // been animated.
        var crown = Node<LevelItem>(game.GoHome(), "Level 3").CrownImage;
        Assert.Equal((true, landed), (crown.Active, crown.Position));
    }

    [Fact]
    public void UnlockingEverythingOffersEachWheelButTheFirstAgainAndAgain()
    {
        using var game = Player.Launch();
        DataBase.Battle.OneKeyUnlockAll();
        DataBase.Battle.CurrentPlayLevelIndex = 15;
        Settle(game.GoHome());
        var record = DataBase.Battle.GetRwLevelRecordByLevelIndex(15)!;
        // Wheel 15, set as the node last played, gets a record with the first reward level, still
        // of type None because nothing has been collected.
        Assert.Equal((LevelUnlockType.None, Config.GetRewardLevelList()[0].LevelId), (record.Type, record.LevelId));
        Assert.False(game.Sees("Wheel 5"));

        game.Tap("Wheel 15").Tap("Wheel_Spin").Tap("Kit_Collect").Tap("Close");
        game.WaitFor(ViewId.LevelStartPopViewV3).Tap("Close");

        // Collecting has turned the record from None into Record, and yet the next tap must open
        // the wheel again and not the level.
        Assert.Equal(LevelUnlockType.Record, record.Type);
        game.Tap("Wheel 15").WaitFor(ViewId.SpinPopView);
    }

    [Fact]
    public void AWheelHoldsBackTheNextLevelUntilItHasBeenOffered()
    {
        using var game = Player.Launch().SkipToLevel(5).RecordWin(5).GoHome();
        Settle(game);
        Assert.False(game.CanTap("Level 6"));

        game.Tap("Wheel 5").WaitFor(ViewId.SpinPopView);
        // Closes the wheel without a spin: having been offered it is enough to let level 6 open.
        UIController.Close(ViewId.SpinPopView);

        game.WaitFor(ViewId.LevelStartPopViewV3);
        Assert.True(game.Sees("Level 6"));
        // If the record were missing, the type would be null and not None, so this also proves
        // that the record was made.
        Assert.Equal(LevelUnlockType.None, DataBase.Battle.GetMapLevelRecordByLevelIndex(6)?.Type);
    }

    /// <summary>
    /// Level 3 leads to a plain level, 15 to a wheel, 10 to its boss, and a beaten boss 20 to the
    /// level after it.
    /// </summary>
    [Theory]
    [InlineData(3, BattleType.Normal, ViewId.LevelStartPopViewV3)]
    [InlineData(15, BattleType.Normal, ViewId.SpinPopView)]
    [InlineData(10, BattleType.Normal, ViewId.BossLevelStartPopViewV3)]
    [InlineData(20, BattleType.Boss, ViewId.LevelStartPopViewV3)]
    public void TheNextNodeOpensByItself(int won, BattleType type, ViewId opened)
    {
        // A boss comes after the normal level of the same number, so progress must already stand
        // one further: 21 for boss 20.
        using var game = Player.Launch().SkipToLevel(type == BattleType.Boss ? won + 1 : won).RecordWin(won, 3, type);

        game.GoHome(openNextLevel: true).WaitFor(opened);

        // The views are sorted by enum value, so the expected pair must be written in that order;
        // the order of opening does not count. Equality also rules out a third view.
        Assert.Equal([ViewId.HomeView, opened], UIController.Instance.OpenViews.Order());
    }

    [Fact]
    public void TheLastLevelOfALeagueIsCelebratedAndThenItsBossOpens()
    {
        using var game = Player.Launch().SkipToLevel(20).RecordWin(20);

        // The boss waits for the celebration to be dismissed, so the tap on OK has to come before
        // the wait for its pop-up.
        game.GoHome(openNextLevel: true).WaitFor(ViewId.LeagueUnlockPopView).Tap("Kit_OK");
        game.WaitFor(ViewId.BossLevelStartPopViewV3);

        Assert.Equal([ViewId.HomeView, ViewId.BossLevelStartPopViewV3], UIController.Instance.OpenViews.Order());
        Assert.True(Node<BossLevelItem>(game, "Boss 20").IsPlayable);
    }

    [Theory]
    [InlineData(10, 30)]
    [InlineData(20, 30)]
    public void ABossReplayedShowsItsStarsOnceAndTheNextBossStillOpensByItself(int replayed, int won)
    {
        // The replayed boss lies behind the player's progress, which is already at level 30.
        using var game = Player.Launch().SkipToLevel(won).RecordWin(replayed, stars: 5, BattleType.Boss);
        Settle(game.GoHome());
        var boss = Node<BossLevelItem>(game, $"Boss {replayed}");
        // The boss index is cleared once the stars are shown, so the replay cannot be played a
        // second time or get in the way of the next boss.
        Assert.Equal((0, 5), (DataBase.Battle.LastSettlementBossLevelIndex, boss.Stars.Lit));

        game.RecordWin(won).GoHome(openNextLevel: true).WaitFor(ViewId.BossLevelStartPopViewV3);

        Assert.True(Node<BossLevelItem>(game, $"Boss {won}").IsPlayable);
    }

    [Fact]
    public void InputComesBackWhenNoNodeIsDue()
    {
        using var game = Player.Launch().SkipToLevel(5).RecordWin(5);
        // With no level last played there is no next node to find, although the visit asks for one
        // to be opened.
        DataBase.Battle.CurrentPlayLevelIndex = 0;

        Settle(game.GoHome(openNextLevel: true));

        Assert.Equal([ViewId.HomeView], UIController.Instance.OpenViews);
        Assert.True(game.CanTap("Wheel 5"));
    }

    [Fact]
    public void InputComesBackWhenTheNextLevelFailsToLoad()
    {
        using var game = Player.Launch().SkipToLevel(3);
        // The bad id makes the load of "map_missing" fail, and that error has to be announced
        // before the visit that causes it.
        DataBase.Battle.GetMapLevelRecordByLevelIndex(3)?.LevelId = "missing";
        game.ExpectError("map_missing");

        // Settle is part of the check: it waits for input to be given back despite the failed
        // load.
        Settle(game.GoHome(openNextLevel: true));

        Assert.True(game.CanTap("Level 2"));
    }

    [Fact]
    public void ABossReachedJustBeforeQuittingOpensAtTheNextStart()
    {
        using var game = Player.Launch().SkipToLevel(30).RecordWin(30);
        (DataBase.Battle.CurrentPlayLevelIndex, DataBase.Battle.LastSettlementLevelIndex) = (0, 0);

        // Both indexes are 0, as if nothing had just been played, so the map has to find the
        // waiting boss from the progress alone.
        Settle(game.GoHome());

        Assert.True(game.CanTap("Boss 30"));
        Assert.True(Node<BossLevelItem>(game, "Boss 30").IsHinted);
    }

    [Theory]
    [InlineData(2, "Kit_OK", "Badge/hz_junior_2")]
    [InlineData(5, "Close", "Badge/hz_junior_1")]
    [InlineData(18, "Kit_OK", "Badge/hz_junior_2")]
    public void ANewLeagueIsCelebratedOnceEvenPastTheEndOfTheTables(int league, string button, string badge)
    {
        // Winning the level just before a league's first one unlocks that league: level 20 for
        // league 2.
        var first = LevelSlots.FirstOf(league);
        using var game = Player.Launch().SkipToLevel(first - 1).RecordWin(first - 1).GoHome();
        Assert.Equal(badge, game.WaitFor<LeagueUnlockPopView>().BadgeImage.Key);
        var header = game.Root.Descendants().OfType<LittleLeagueItem>().Single(item => item.LeagueIndex == league);
        Assert.True(header.IsLocked);

        game.Tap(button).Advance(2);
        // The pop-up is gone but the unlocking is still under way, so the first level must not
        // take taps yet.
        Assert.False(game.CanTap($"Level {first}"));
        Settle(game);
        Assert.False(header.IsLocked);
        Assert.True(game.CanTap($"Level {first}"));

        Settle(game.GoHome());
        var table = DataBase.Battle;
        // The league shown runs one ahead of the one unlocked: 2, 2 and 3 for league 2. The values
        // are read after a second visit, which must not move them on.
        Assert.Equal(
            (league, league, league + 1),
            (table.MaxUnlockLeagueIndex, table.MaxUnlockAnimPlayLeagueIndex, table.MaxShowLeagueIndex));
    }

    [Fact]
    public void ALeagueWhoseCelebrationWasCutShortIsNotLeftLocked()
    {
        using var game = Player.Launch().SkipToLevel(20).RecordWin(20).GoHome().WaitFor(ViewId.LeagueUnlockPopView);

        // Goes home again with the celebration still open, so it was never dismissed and its
        // unlocking never finished.
        Settle(game.GoHome());

        var headers = game.Root.Descendants().OfType<LittleLeagueItem>();
        Assert.Equal([1, 2], headers.Where(header => !header.IsLocked).Select(header => header.LeagueIndex));
    }

    [Fact]
    public void OnlyPagesNearTheScreenAreOnAndDraggingBringsOthers()
    {
        using var game = Player.Launch().SkipToLevel(290).GoHome();
        Settle(game);
        var map = game.WaitFor<CScrollView>();
        Assert.Equal([15], PagesOn());
        Assert.True(game.CanTap("Level 290"));

        // The finger stays down, so the pages are counted in the middle of a drag that covers 900
        // units of height.
        game.Drag(new Vector2(120, 450), new Vector2(120, -450), frames: 30, release: false);

        Assert.Equal([15, 16], PagesOn());

        // Leagues count from 1 but map items from 0, hence the minus one. Pages past 16 are not
        // looked at.
        IEnumerable<int> PagesOn() => Enumerable.Range(1, 16).Where(league => map.GetMapItemByIndex(league - 1).Active);
    }

    [Fact]
    public void AFullChestIsOpenedOnceAndItsBarStartsAgain()
    {
        using var game = Player.Launch().SkipToLevel(4);
        ChestSystem.Instance.UpdateProgressData(10, 0, default);

        // Stops as soon as the opening is counted and goes home again at once; the second visit
        // must not open the chest again.
        game.GoHome().RunUntil(() => DataBase.ChestBox.GetOpenCount(ChestType.NORMAL) > 0);
        Settle(game.GoHome());

        Assert.Equal(1, DataBase.ChestBox.GetOpenCount(ChestType.NORMAL));
        Assert.Equal(0, DataBase.ChestBox.GetCurProgress(ChestType.NORMAL));
    }

    [Fact]
    public void AReturningPlayerIsOfferedTheSignInOnceAndTheMapWaitsForIt()
    {
        using var folder = new TemporaryFolder();
        // A first run that ends with progress saved makes the second start that of a returning
        // player.
        Player.Launch(dataFolder: folder.Path).SkipToLevel(2).Quit();

        using var game = Player.Start(dataFolder: folder.Path).WaitFor(ViewId.SevenDaySignInView);
        game.Advance(3);
        // The sign-in is still open after three seconds, and the map must go on holding input back
        // for it.
        Assert.True(CameraManager.Instance.IsInputBlocked);

        UIController.Close(ViewId.SevenDaySignInView);
        Settle(game);
        Settle(game.GoHome());
        Assert.Equal([ViewId.HomeView], UIController.Instance.OpenViews);
    }

    /// <summary>The sign-in waits for a visit that brings nothing else: no next level, no lucky shot.</summary>
    [Theory]
    [InlineData(2, true, ViewId.SevenDaySignInView)]
    [InlineData(2, false, ViewId.LevelStartPopViewV3)]
    [InlineData(9, true, ViewId.LuckyShotPanel)]
    public void AReturningPlayerIsGreetedWithOneThingOnly(int level, bool hasPassedTutorial, ViewId greeting)
    {
        using var folder = new TemporaryFolder();
        var first = Player.Launch(dataFolder: folder.Path).SkipToLevel(level);
        // Set before quitting, so that the next start reads it from the saved data.
        DataBase.Battle.GuideLevelPass = hasPassedTutorial;
        first.Quit();

        using var game = Player.Start(dataFolder: folder.Path).WaitFor(greeting);
        game.Advance(3);

        // The flag tells whether the sign-in was shown at all, so after three more seconds it must
        // still be unset where another greeting came first.
        Assert.Equal(greeting == ViewId.SevenDaySignInView, SevenDaySignInView.hadShowView);
    }

    [Fact]
    public void TheTutorialsEndLeadsToTheFirstLevel()
    {
        using var game = Player.Launch().GoHome();
        // Cleared only after the visit home, so that the button in the pop-up is what sets it
        // again.
        DataBase.Battle.GuideLevelPass = false;

        game.Open(ViewId.GuideEndPopView, new GuideEndViewModel()).Tap("Guide_End_Go");

        Assert.True(DataBase.Battle.GuideLevelPass);
        game.WaitFor(ViewId.LevelStartPopViewV3);
    }

    /// <summary>
    /// Waits until the map gives input back. Call it after GoHome, since before a visit there may
    /// be nothing to wait for.
    /// </summary>
    private static void Settle(Player game) => game.RunUntil(() => !CameraManager.Instance.IsInputBlocked);

    /// <summary>
    /// Single throws if no node or more than one of this type has the name, so a vague name fails
    /// at once.
    /// </summary>
    private static T Node<T>(Player game, string name)
        where T : Node => game.Root.Descendants().OfType<T>().Single(node => node.Name == name);
}
