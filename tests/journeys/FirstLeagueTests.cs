/*
 * Plays a new player through levels 1 to 20, with a restart at six chosen moments, and compares
 * the saved coins and stars with a Ledger's count after each one. Wayfinder moves the game on
 * until a moment comes, while the Ledger follows the same installation's steps and so has to exist
 * before play starts. Back on the map, the test checks records, unlocks and final totals.
 */
using Marvolen.Workbench.Roaming;
using Tavrino.DataModels;
using Tavrino.DB;
using Tavrino.UI.Common.ResUI;

namespace Marvolen.Tests.Journeys;

public sealed class FirstLeagueTests
{
    private static BattleTable Progress => DataBase.Battle;

    [Fact]
    public void A_new_player_goes_through_the_first_league_and_the_books_add_up()
    {
        using var installation = new Installation(seed: 1);
        var (player, ledger) = (new Wayfinder(installation), new Ledger(installation));
        bool IsAtResultOf(int level) => Progress.MaxUnlockLevelIndex > level && installation.Game.CanTap("Next");
        bool IsLastBossBeaten() => Progress.GetBossLevelRecordByLevelIndex(20)?.PlayTimes > 0;
        List<Func<bool>> momentsToQuit =
        [
            () => IsAtResultOf(2),
            () => UIController.IsOpen(ViewId.SpinGetRewardPopView),
            () => UIController.IsOpen(ViewId.ChestPopView),
            () => UIController.IsOpen(ViewId.BossLevelStartPopViewV3),
            () => IsAtResultOf(20),
            () => IsAtResultOf(20) && IsLastBossBeaten(),
        ];

        while (momentsToQuit.Count > 0)
        {
            // Passing index 21 is the way out when a moment never comes: nothing is then removed
            // from the list, and the assertion below fails.
            player.PlayUntil(() => Progress.MaxUnlockLevelIndex > 21 || momentsToQuit.Exists(hasCome => hasCome()));
            // Removes whatever holds right now, so moments that coincide share one restart, as the
            // last two do if the boss is already beaten at the result of level 20.
            Assert.True(momentsToQuit.RemoveAll(hasCome => hasCome()) > 0, "The league ended without it.");
            installation.Restart(away: TimeSpan.FromMinutes(5));
            Assert.Equal((ledger.Coins, ledger.Stars), (DataBase.Item.GetCoinCount(), DataBase.User.Stars));
        }

        player.ReturnToMap();
        var battles = Enumerable.Range(1, 20).Select(Progress.GetMapLevelRecordByLevelIndex)
            .Concat([Progress.GetBossLevelRecordByLevelIndex(10), Progress.GetBossLevelRecordByLevelIndex(20)])
            .ToList();
        Assert.All(battles, record => Assert.Equal(1, record?.PlayTimes));
        Assert.All([5, 15], level =>
            Assert.True(Progress.GetRwLevelRecordByLevelIndex(level)?.Type > LevelUnlockType.None));
        Assert.Contains(ViewId.LeagueUnlockPopView, installation.Seen);
        Assert.Equal((21, 2), (Progress.MaxUnlockLevelIndex, Progress.MaxUnlockLeagueIndex));
        Assert.Equal(ledger.Stars, battles.Sum(record => record?.Stars));
        Assert.Equal(ledger.Coins, DataBase.Item.GetCoinCount());
        Assert.Equal($"{ledger.Stars}", installation.Game.Find<ResStarUI>()?.countText.Text);
    }
}
