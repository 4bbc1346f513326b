/*
 * Ends the game at a chosen moment after a win, starts it again on the same data folder, and
 * compares what was loaded with the balance noted before the winning shot. PotTheLastBall brings
 * the battle to its finishing frame, an action from Moments or a plain wait moves on from there,
 * and End quits or stops the game. The first game has no using declaration, as it must be gone
 * before the second opens the folder. Database values are read through statics, so after the
 * restart the same expressions show the reloaded state.
 */
using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.DataModels;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.ItemOnTable;
using Tavrino.UI.Settlement;
using static Marvolen.Tests.Game.UI.Battle.ResultSteps;

namespace Marvolen.Tests.Game.UI.Battle;

/// <summary>
/// Whenever the game ends after a win, its window closed or the game stopped at once, the next start finds the win and
/// its rewards exactly once.
/// </summary>
public class QuittingTests
{
    /// <summary>A first clear with three stars, in which every shot potted.</summary>
    private const int Reward = 140;

    /// <summary>
    /// Pairs a moment with the steps that lead there from the finishing frame and with the net
    /// coins expected after a restart. The reward is the same throughout the result screen because
    /// it is paid with the win; only a watched advert doubles it, and a replay takes its Fee off.
    /// </summary>
    private static readonly Dictionary<string, (Action<Player> Reach, int Coins)> Moments = new()
    {
        ["as the level is won"] = (_ => { }, Reward),
        ["as hearts turn into score"] = (game => game.Advance(1.8), Reward),
        ["as the fade begins"] = (AwaitStoredWin, Reward),
        ["as the screen is built"] = (game => game.RunUntil(() => game.Find<SettlementView>() is not null), Reward),
        ["as the stars fall"] = (game => game.WaitFor(ViewId.SettlementView).Wait(1), Reward),
        ["as the bar fills"] = (game => game.WaitFor(ViewId.SettlementView).Wait(3.4), Reward),
        ["at the total"] = (game => game.RunUntil(() => game.Sees("Result_Coins")), Reward),
        ["at the buttons"] = (game => game.Await("Next"), Reward),
        ["during the advert"] = (game => game.Tap("Advert").Wait(1), Reward),
        ["after the advert"] = (game => game.WatchAdvert(), 2 * Reward),
        ["in the fade home"] = (game => game.Tap("Home").Wait(0.1), Reward),
        ["as home opens"] = (game => game.Tap("Next").RunUntil(() => UIController.IsOpen(ViewId.HomeView)), Reward),
        ["at home"] = (game => game.Tap("Home").WaitFor(ViewId.HomeView).Wait(3), Reward),
        ["in the replay"] = (game => game.Tap("Replay").Wait(2), Reward - Fee),
    };

    /// <summary>
    /// Passes only names as test data and leaves the actions to be looked up in the test. Each of
    /// the 14 moments runs twice, once per way of ending, which makes 28 cases.
    /// </summary>
    public static TheoryData<string, bool> MomentNames
    {
        get
        {
            var moments = new TheoryData<string, bool>();
            foreach (var moment in Moments.Keys)
            {
                moments.Add(moment, true);
                moments.Add(moment, false);
            }

            return moments;
        }
    }

    [Theory]
    [MemberData(nameof(MomentNames))]
    public void A_won_level_is_stored_and_paid(string moment, bool quitsCleanly)
    {
        using var folder = new TemporaryFolder();
        var game = AtHome(dataFolder: folder.Path).Enter(OneBall);
        // Noted after entering, so the difference covers the win and whatever the moment itself
        // adds or takes.
        var before = Coins;
        PotTheLastBall(game);
        Moments[moment].Reach(game);
        End(game, quitsCleanly);

        using var restarted = Player.Launch(dataFolder: folder.Path);

        var record = DataBase.Battle.GetMapLevelRecordByLevelIndex(1);
        // PlayTimes catches a win recorded twice, while the star total catches stars added again
        // on loading.
        Assert.Equal((1, 3, 3), (record?.PlayTimes, record?.Stars, DataBase.User.Stars));
        Assert.Equal((2, LevelUnlockType.GetAll), (DataBase.Battle.MaxUnlockLevelIndex, record?.Type));
        Assert.Equal((before + Moments[moment].Coins, 3, 1), (Coins, ChestStars, ChestCrowns));
    }

    [Fact]
    public void A_won_boss_level_outlasts_a_stop_during_its_celebration()
    {
        const int Boss = 10, BossStars = 5;
        using var folder = new TemporaryFolder();
        // The boss of level 10 needs the normal level won first. The check below confirms that its
        // record then exists with no stars; a missing record would yield null and fail.
        var game = Player.Launch(dataFolder: folder.Path).SkipToLevel(Boss).RecordWin(Boss).GoHome();
        Assert.Equal(0, DataBase.Battle.GetBossLevelRecordByLevelIndex(Boss)?.Stars);
        var (coins, chestStars) = (Coins, ChestStars);
        game.Enter(OneBall with { index = Boss, type = BattleType.Boss, totalStar = BossStars });
        PotTheLastBall(game);
        // Far enough in to be within the celebration, before a result screen has been waited for.
        game.Advance(1.8);
        game.Dispose();

        using var restarted = Player.Launch(dataFolder: folder.Path);

        var record = DataBase.Battle.GetBossLevelRecordByLevelIndex(Boss);
        Assert.Equal((1, BossStars), (record?.PlayTimes, record?.Stars));
        Assert.Equal(chestStars + BossStars, ChestStars);
        Assert.True(Coins > coins);
    }

    [Fact]
    public void Coins_still_in_the_air_from_the_last_pocket_are_paid_with_the_win()
    {
        using var folder = new TemporaryFolder();
        var game = AtHome(dataFolder: folder.Path).Enter(OneBall);
        var (before, itemCoins) = (Coins, DefaultConfigAccessor.INSTANCE.GetPoolItemCoin());
        // Plans the shot only to learn its pocket. PotTheLastBall plans again on the untouched
        // table and has to arrive at the same one.
        PoolItemSystem.INSTANCE.CreateItemAtPocket(PoolItemType.COIN, new ShotPlanner(game.Battle).Plan().PocketId);
        PotTheLastBall(game);
        // On the finishing frame the win is already paid but the item's coins are not. This proves
        // they were still on their way when the window closed.
        Assert.Equal(before + Reward, Coins);
        game.Quit();

        using var restarted = Player.Launch(dataFolder: folder.Path);

        Assert.Equal(before + itemCoins + Reward, Coins);
    }

    /// <summary>
    /// At 0 and 0.5 seconds nothing has been drawn, so the coins pay once; from 2 seconds on the
    /// tenfold draw stands, even if its display is still running.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(0.5, 1, true)]
    [InlineData(2, 10, true)]
    [InlineData(15, 10, true)]
    [InlineData(0, 1, false)]
    [InlineData(0.5, 1, false)]
    [InlineData(2, 10, false)]
    [InlineData(15, 10, false)]
    public void A_reward_level_pays_its_coins_times_whatever_has_been_drawn(double seconds, int ratio, bool quitsCleanly)
    {
        using var folder = new TemporaryFolder();
        var game = AtHome(dataFolder: folder.Path).Enter(CoinLevel);
        // Leaves a single outcome, which makes the draw certain.
        Config.GetDefConfModel().RewardRate = """{"r10": 1}""";
        var before = Coins;
        PotTheLastBall(game);
        End(game.Wait(seconds), quitsCleanly);

        using var restarted = Player.Start(dataFolder: folder.Path);
        // The list of owed coins means nothing until the data has loaded.
        restarted.RunUntil(() => DataBase.hadLoad);
        // Coins not yet handed over come back as a pop-up that must be collected before the map
        // can be reached. When nothing is owed, waiting for it would fail.
        if (DataBase.Item.Owed.Count > 0) restarted.WaitFor(ViewId.LuckyShotGetRewardPopView).Tap("Kit_Collect");
        restarted.ReachMap();

        Assert.Equal(before + BallCoins * ratio, Coins);
        // An entry left here would be paid again at the next start.
        Assert.Empty(DataBase.Item.Owed);
    }

    /// <summary>Closes the window as a player does, or stops the game where it stands.</summary>
    private static void End(Player game, bool quitsCleanly)
    {
        // Quit lets the game run its closing steps; Dispose does not, so only what was already
        // saved can survive.
        if (quitsCleanly) game.Quit();
        else game.Dispose();
    }

    /// <summary>Stops on the very frame in which the battle ends.</summary>
    private static void PotTheLastBall(Player game)
    {
        // Returns without waiting for anything further, so the times used by callers count from
        // this frame.
        var shot = new ShotPlanner(game.Battle).Plan();
        game.AimAlong(shot.Direction).PullPower(shot.Power);
        game.RunUntil(() => game.Battle.State == BattleState.Finished);
    }

    /// <summary>
    /// Works for the first win of level 1 only, since later wins leave the unlocked level where it
    /// is.
    /// </summary>
    private static void AwaitStoredWin(Player game) => game.RunUntil(() => DataBase.Battle.MaxUnlockLevelIndex == 2);
}
