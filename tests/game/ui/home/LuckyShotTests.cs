/*
 * Drives the lucky shot through a launched game by taps and pulls, then checks the coins gained,
 * the buttons on offer and the open views. AtTheTable brings a player to level 4 and through the
 * guide to the start pop-up; from there Play runs one whole round and answers what it paid.
 * Results are read from DataBase and UIController, so they reflect the running game and not the
 * pop-up alone.
 */
using Marvolen.Companion;
using Tavrino.DB;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.UI.Home;
using static Marvolen.Tests.Game.UI.Home.MetaGame;

namespace Marvolen.Tests.Game.UI.Home;

/// <summary>The lucky shot, from its introduction to the end of a circle.</summary>
public sealed class LuckyShotTests
{
    [Fact]
    public void TheFreeShotAndFourAdvertShotsSpendTheCircle()
    {
        using var game = AtTheTable();

        Assert.Equal(Tuning.LuckyReward4, Play(game, game.ShootForTheBullseye));
        Assert.True(DataBase.User.HasLuckyShotUnlockAndFirstGuide);
        game.WaitFor(ViewId.LuckyShotStartPopView);
        Assert.True(game.Sees($"Won {BattleLuckyShot.REWARDTYPE_YELLOW}"), "The free board has its tick.");

        // An advert left early must not cost the play: the round below presses the same button
        // again and still gets its shot.
        game.TapAndSkipAdvert("Play");
        Assert.Equal(LuckyShotPrizes.Consolation, Play(game, () => game.WaitForTurn().PullPower(0.06f)));

        // A ring that has been won hands the same shot on to the next one out.
        int[] prizes = [Tuning.LuckyAdReward4, Tuning.LuckyAdReward3, Tuning.LuckyAdReward2, Tuning.LuckyAdReward1];
        // Each element is ignored and only sets the number of rounds; ToList plays the four of
        // them, in order, before anything is compared. The weak shot above won no ring, so all
        // four advert rewards are still there to win.
        Assert.Equal(prizes, prizes.Select(_ => Play(game, game.ShootForTheBullseye)).ToList());

        game.WaitFor(ViewId.LuckyShotStartPopView).Advance(1);
        Assert.False(game.CanTap("Play"));
        game.Tap("Close").Advance(1);
        Assert.Equal([ViewId.LuckyShotPanel], UIController.Instance.OpenViews);
    }

    [Fact]
    public void ClosingTheStartPopUpLeavesThePlayOnOfferAtTheFootOfTheTable()
    {
        using var game = AtTheTable();
        for (var play = 0; play < 2; play++)
        {
            game.Tap("Close").WaitFor(ViewId.LuckyShotFreeBottomPopView).WaitUntilGone<LuckyShotStartPopView>();
            if (play == 1) game.TapAndSkipAdvert("Play");
            Assert.Equal(LuckyShotPrizes.Consolation, Play(game, () => game.WaitForTurn().PullPower(0.06f)));
        }

        // Two rounds give three clicks, since the second round first skips an advert and then asks
        // again. Each entry is the view and the extra text with a space between, so index 1 is the
        // kind of play.
        Assert.Equal(["free", "ad", "ad"], game.Clicks("luckyshot_play_button").Select(click => click.Split(' ')[1]));
    }

    [Fact]
    public void ASpentBoardCountsDownAndThenLetsGoOfItsTimer()
    {
        using var game = Player.Launch().SkipToLevel(4).GoHome();
        DataBase.User.UpdateFreeLuckyShotToday(false);
        DataBase.User.UpdateFreeLuckyShotPlayTime();
        foreach (var band in new[] { 1, 2, 3, 4 }) DataBase.User.UpdateLuckyShotGetRewardList(band);
        // The play time is recorded before the clock moves, so that the board opens with about
        // four seconds of its wait left and the countdown can be seen to end.
        game.Clock.Advance(TimeSpan.FromSeconds(BattleLuckyShot.LUCKY_SHOT_CD - 4));

        game.Open(ViewId.LuckyShotStartPopView).RunUntil(() => game.Sees("00:00:02"));
        Assert.False(game.CanTap("Play"));
        game.RunUntil(() => game.CanTap("LuckyShot_PlayFree"), seconds: 3);

        // Take every id, the board's old one among them.
        while (TimerHelper.LiveTimerCount < 30) TimerHelper.Instance.AddOneTimeCallTimer(600, null);
        game.Tap("Close").WaitUntilGone<LuckyShotStartPopView>().Step(2);
        // With the freed id in use by a new timer, a board that still held it would stop that
        // timer on closing, and the count would fall to 29.
        Assert.Equal(30, TimerHelper.LiveTimerCount);
    }

    [Fact]
    public void AnAdvertsPlayThatAQuitCutsShortIsKeptForTheNextStartAndSpentByItsShot()
    {
        using var folder = new TemporaryFolder();
        // The block ends before the folder is opened again, so that the second game reads only
        // what the first one saved.
        using (var game = AtTheTable(folder.Path))
        {
            Play(game, game.ShootForTheBullseye);
            game.WaitFor(ViewId.LuckyShotStartPopView).Tap("Play").WaitFor<AdvertCard>();
            game.WaitUntilGone<AdvertCard>().WaitUntilGone<LuckyShotStartPopView>();
            game.ShootForTheBullseye().Advance(1);
            // The quit comes a second into the shot, after the advert was watched but before a
            // reward pop-up was waited for.
            game.Quit();
        }

        using var again = Reopen(folder.Path);
        var before = Coins;
        again.Tap("Play").Advance(0.5);
        Assert.Null(again.Find<AdvertCard>());
        again.WaitUntilGone<LuckyShotStartPopView>().ShootForTheBullseye().WaitFor(ViewId.LuckyShotGetRewardPopView);
        // The kept play needs no new advert, wins the outermost step of the advert rewards, and is
        // gone once its shot has paid.
        Assert.Equal((Tuning.LuckyAdReward4, false), (Coins - before, DataBase.User.HasPaidLuckyShotPlay));
        again.Tap("Kit_Collect").WaitUntilGone<LuckyShotGetRewardPopView>();

        // An advert is asked for again, which shows that the kept play served one shot only.
        again.WaitFor(ViewId.LuckyShotStartPopView).Tap("Play").WaitFor<AdvertCard>();
    }

    private static Player AtTheTable(string? folder = null) =>
        Reopen(Player.Launch(dataFolder: folder).SkipToLevel(4).GoHome());

    private static Player Reopen(string folder) => Reopen(Player.Launch(dataFolder: folder));

    private static Player Reopen(Player game) =>
        game.Open(ViewId.LuckyShotGuidePopView).Tap("Play").WaitFor(ViewId.LuckyShotStartPopView);

    /// <summary>Asks for a play, takes the shot, collects, and answers the coins gained.</summary>
    private static int Play(Player game, Func<Player> shoot)
    {
        // The coins are read before the first tap. They must already be paid when the reward
        // pop-up shows, as its text is compared with the gain before collecting; the gain is
        // worked out again after the double collect, so a second payment would change the answer.
        var before = Coins;
        game.DoubleTap("Play").WaitUntilGone<AdvertCard>();
        shoot().WaitFor(ViewId.LuckyShotGetRewardPopView);
        Assert.True(game.Sees($"+{Coins - before}"));
        game.DoubleTap("Kit_Collect").WaitUntilGone<LuckyShotGetRewardPopView>();
        return Coins - before;
    }
}
