using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.ItemOnTable;
using Tavrino.UI.Settlement;
using static Marvolen.Tests.Game.UI.Battle.ResultSteps;

namespace Marvolen.Tests.Game.UI.Battle;

/// <summary>Whenever the window closes after a win, the next start finds its rewards exactly once.</summary>
public class QuittingTests
{
    /// <summary>A first clear with three stars, in which every shot potted.</summary>
    private const int Reward = 140;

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

    public static TheoryData<string> MomentNames => [.. Moments.Keys];

    [Theory]
    [MemberData(nameof(MomentNames))]
    public void A_won_level_is_stored_and_paid(string moment)
    {
        using var folder = new TemporaryFolder();
        var game = AtHome(dataFolder: folder.Path).Enter(OneBall);
        var before = Coins;
        PotTheLastBall(game);
        Moments[moment].Reach(game);
        game.Quit();

        using var restarted = Player.Launch(dataFolder: folder.Path);

        var record = DataBase.Battle.GetMapLevelRecordByLevelIndex(1);
        Assert.Equal((1, 3, 3), (record?.PlayTimes, record?.Stars, DataBase.User.Stars));
        Assert.Equal((before + Moments[moment].Coins, 3), (Coins, ChestStars));
    }

    [Fact]
    public void Coins_still_in_the_air_from_the_last_pocket_are_paid_with_the_win()
    {
        using var folder = new TemporaryFolder();
        var game = AtHome(dataFolder: folder.Path).Enter(OneBall);
        var (before, itemCoins) = (Coins, DefaultConfigAccessor.INSTANCE.GetPoolItemCoin());
        PoolItemSystem.INSTANCE.CreateItemAtPocket(PoolItemType.COIN, new ShotPlanner(game.Battle).Plan().PocketId);
        PotTheLastBall(game);
        Assert.Equal(before, Coins);
        game.Quit();

        using var restarted = Player.Launch(dataFolder: folder.Path);

        Assert.Equal(before + itemCoins + Reward, Coins);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.5, 1)]
    [InlineData(2, 10)]
    [InlineData(15, 10)]
    public void A_reward_level_pays_its_coins_times_whatever_has_been_drawn(double seconds, int ratio)
    {
        using var folder = new TemporaryFolder();
        var game = AtHome(dataFolder: folder.Path).Enter(CoinLevel);
        Config.GetDefConfModel().RewardRate = """{"r10": 1}""";
        var before = Coins;
        PotTheLastBall(game);
        game.Wait(seconds).Quit();

        using var restarted = Player.Launch(dataFolder: folder.Path);

        Assert.Equal(before + BallCoins * ratio, Coins);
    }

    /// <summary>Stops on the very frame in which the battle ends.</summary>
    private static void PotTheLastBall(Player game)
    {
        var shot = new ShotPlanner(game.Battle).Plan();
        game.AimAlong(shot.Direction).PullPower(shot.Power);
        game.RunUntil(() => game.Battle.State == BattleState.Finished);
    }

    private static void AwaitStoredWin(Player game) => game.RunUntil(() => DataBase.Battle.MaxUnlockLevelIndex == 2);
}
