/*
 * Covers the moment when the start-up screen gives way to home, and the lucky shot button with its
 * free shot and count-down. The tests set DataBase fields directly and move the simulated clock,
 * then let the views react. UseFreeShot prepares the count-down tests and has to run before the
 * button is added, since the button works out the free shot from the stored play time.
 */
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.UI.Common;
using Tavrino.UI.Common.Btn;
using Tavrino.UI.StartUp;

namespace Marvolen.Tests.Game.UI;

/// <summary>The start-up screen's hand-over, and the home screen's way into the lucky shot.</summary>
public sealed class StartAndEntryTests
{
    /// <summary>
    /// The level last played is set to 1 below; it is cleared to 0 if the tutorial is passed and
    /// otherwise stays 1.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void TheTitleHandsOverOnItsNextTickAndForgetsTheLastPlayAfterTheTutorial(bool passed, int lastPlay)
    {
        using var game = Player.Start();
        game.RunUntil(() => !StartupView.isLoading);
        (DataBase.Battle.GuideLevelPass, DataBase.Battle.CurrentPlayLevelIndex) = (passed, 1);
        // Loading is done but the title has not ticked yet, which leaves a gap in which the data
        // above can still be changed.
        Assert.True(game.Sees("Loading.."));
        Assert.False(game.Sees("Kit_Play"));

        game.RunUntil(() => !game.Sees("Startup_Loading"), seconds: 1);
        Assert.Equal(lastPlay, DataBase.Battle.CurrentPlayLevelIndex);

        game.WaitFor(ViewId.HomeView);
        Assert.Null(game.Find<StartupView>());
    }

    /// <summary>
    /// Reaching the unlock level itself is not enough; the button shows from one level later.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheLuckyShotButtonShowsOnlyPastItsLevel(int levelsPast, bool shows)
    {
        using var game = Player.Launch();

        game.SkipToLevel(Config.GetDefConfModel().UnlockLuckyshot + levelsPast).GoHome();

        Assert.Equal(shows, game.Sees(nameof(LuckyShotButton)));
    }

    /// <summary>
    /// A day is 86,400 seconds, and the comparison is strict: exactly one day is still too early.
    /// </summary>
    [Theory]
    [InlineData(86_400, false)]
    [InlineData(86_401, true)]
    public void TheFreeLuckyShotComesBackAfterMoreThanADay(int seconds, bool isBack)
    {
        using var game = Player.Launch();
        UseFreeShot(game, secondsAgo: seconds);

        game.Root.Add(new LuckyShotButton());

        Assert.Equal(isBack, DataBase.User.HasFreeLuckyShotToday);
    }

    [Fact]
    public void TheLuckyShotCountDownKeepsOneTimerAndLeavesAReusedIdAlone()
    {
        using var game = Player.Launch();
        var timers = TimerHelper.LiveTimerCount;
        // Leaves 86,400 - 86,397 = 3 seconds on the count-down, which the 3.1 seconds below run
        // out.
        UseFreeShot(game, secondsAgo: 86_397);
        var button = game.Root.Add(new LuckyShotButton());
        var entry = button.Find<EntryButton>()!;

        // Refreshing again while the count-down runs must not add a second timer, hence one more
        // than before and not two.
        button.DoRefreshCd();
        Assert.Equal(("00:00:03", false, timers + 1), (entry.CountDown, entry.Beckons, TimerHelper.LiveTimerCount));
        game.Advance(3.1);
        Assert.Equal((null, true), (entry.CountDown, entry.Beckons));

        // The count-down's timer has ended, so this new one may get its id. Destroying the button
        // must not stop it, and it is the one extra timer counted at the end.
        TimerHelper.Instance.AddOneTimeCallTimer(60, onComplete: null);
        button.Destroy();
        Assert.Equal(timers + 1, TimerHelper.LiveTimerCount);
    }

    private static void UseFreeShot(Player game, int secondsAgo)
    {
        // The play time is stamped before the clock moves, so that it lies the given number of
        // seconds in the past.
        DataBase.User.UpdateFreeLuckyShotToday(false);
        DataBase.User.UpdateFreeLuckyShotPlayTime();
        game.Clock.Advance(TimeSpan.FromSeconds(secondsAgo));
    }
}
