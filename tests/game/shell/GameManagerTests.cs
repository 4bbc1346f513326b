/*
 * Drives GameManager's moves between home and battle in a launched Player, then checks the coin
 * balance, the open views and what is still running. Tests get into a battle through Enter, which
 * takes a map from Level, runs GoBattle and lets eight seconds of game time pass. Failures are
 * provoked by an empty ball array, by a template that throws, or by a throwing callback given to
 * OnReplayBtnClick; AssertAtHome then checks where the player ended up. Coins reads the database
 * live, so a test has to note the balance after launching and before the step it judges.
 */
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.Shell;

namespace Marvolen.Tests.Game.Shell;

/// <summary>Moves between screens, and what is left when one fails.</summary>
public sealed class GameManagerTests
{
    private const int Fee = 20;
    private const string Broken = "Broken on purpose";
    private const float FadeSeconds = 0.5f;

    private static int Coins => DataBase.Item.GetCoinCount();

    [Theory]
    [InlineData("map", Fee)]
    [InlineData("BattlePanel", Fee)]
    [InlineData("BattlePanel", 0)]
    public void AFailedMoveEndsAtHomeWithInputWorkingAndTheFeeReturned(string broken, int paid)
    {
        using var game = Player.Launch();
        var (map, coins) = (Level(game), Coins);
        // Without balls GoBattle fails with InvalidDataException, the type that Break's template
        // throws too, so one assertion serves both kinds of failure.
        if (broken == "map") map.ball = [];
        else Break(game, broken);
        // Plays the part of a caller who has already paid: GoBattle is told the amount and has to
        // give it back. With 0 nothing is taken, so a refund of the map's own fee of 20 would show
        // up as a surplus.
        DataBase.Item.DecreaseCoin(paid);

        Assert.Throws<InvalidDataException>(() => game.Run(GameManager.Instance.GoBattle(map, paid)));

        AssertAtHome(game);
        Assert.Equal(coins, Coins);
    }

    [Fact]
    public void AReplayIsPaidAtOnceAndRestartsBehindTheFade()
    {
        using var game = Player.Launch();
        var battle = Enter(game);
        var (coins, starts, darkness) = (Coins, 0, 0f);
        // Subscribed after Enter, so that the first battle's start is not counted and one replay
        // has to give exactly 1.
        EventBus.Subscribe(EventTags.BattleStart, () => starts++);
        var overlay = UIRoot.Instance.blackOverLayer;

        // The callback samples the overlay at the moment it runs; an alpha of 1 proves that the
        // screen was fully black by then.
        var replay = GameManager.Instance.OnReplayBtnClick(battle, () => darkness = overlay.Alpha);
        Assert.True(game.Run(replay));
        game.WaitFor(ViewId.BattlePanel);

        Assert.Equal((coins - Fee, 1, 1f), (Coins, starts, darkness));
    }

    [Fact]
    public void AFailedReplayReturnsItsFee()
    {
        using var game = Player.Launch();
        var battle = Enter(game);
        var coins = Coins;
        game.ExpectError(Broken);

        var replay = GameManager.Instance.OnReplayBtnClick(battle, () => throw new InvalidDataException(Broken));
        // Run succeeds before the callback has failed, so the fee is still missing on the next
        // line; the refund comes while AssertAtHome waits.
        Assert.True(game.Run(replay));
        Assert.Equal(coins - Fee, Coins);

        AssertAtHome(game);
        Assert.Equal(coins, Coins);
    }

    /// <summary>
    /// A replay's fee is held until the battle opens again: a stop during the fade, once the fee is saved, gives it back
    /// at the next start, and a failed replay gives it back at once; either, once.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AReplayThatNeverOpensGivesItsFeeBackOnceAtTheNextStart(bool fails)
    {
        using var folder = new TemporaryFolder();
        // Not a using declaration, because each branch ends this player itself, by Quit or
        // Dispose, before the second launch opens the same folder.
        var game = Player.Launch(dataFolder: folder.Path);
        var battle = Enter(game);
        var coins = Coins;
        if (fails) game.ExpectError(Broken);

        var black = false;
        Assert.True(game.Run(GameManager.Instance.OnReplayBtnClick(battle, () =>
        {
            black = true;
            if (fails) throw new InvalidDataException(Broken);
        })));
        if (fails)
        {
            AssertAtHome(game);
            game.Quit();
        }
        else
        {
            // Stops 0.25 s into the fade, before the callback, as the check of black confirms.
            // SaveNow stores the state with the fee already taken, so the next start has something
            // to give back.
            game.Advance(FadeSeconds / 2);
            DataBase.SaveNow();
            Assert.False(black);
            game.Dispose();
        }

        using var restarted = Player.Launch(dataFolder: folder.Path);
        Assert.Equal(coins, Coins);
    }

    [Fact]
    public void AReplayWithoutTheCoinsOffersSomeAndChangesNothing()
    {
        using var game = Player.Launch();
        var battle = Enter(game);
        // Leaves 19 coins, one short of the fee.
        DataBase.Item.DecreaseCoin(Coins - (Fee - 1));

        Assert.False(game.Run(GameManager.Instance.OnReplayBtnClick(battle)));

        game.WaitFor(ViewId.TimingGoldView);
        Assert.Equal(Fee - 1, Coins);
    }

    [Fact]
    public void TheFirstLevelCanBeEnteredDirectlyAndCostsNothing()
    {
        using var game = Player.Launch();
        var coins = Coins;

        game.Run(GameManager.Instance.GoFirstLevel());

        game.WaitFor(ViewId.BattlePanel);
        Assert.Equal(1, BattleFactory.currentBattle!.currentMapInfo.index);
        Assert.Equal((1, coins), (DataBase.Battle.CurrentPlayLevelIndex, Coins));
    }

    [Fact]
    public void TripsToABattleAndBackLeaveNothingRunning()
    {
        using var game = Player.Launch();

        // Compares the second trip with the first, not with a fresh launch, so that whatever is
        // created once and kept does not count as left running.
        Assert.Equal(AfterATrip(), AfterATrip());

        (int Subscriptions, int Timers, int Tasks) AfterATrip()
        {
            Enter(game);
            game.Run(GameManager.Instance.GoHome(isOpenNextLevel: false));
            game.Advance(5);
            return (EventBus.SubscriptionCount, TimerHelper.LiveTimerCount, GameTaskMgr.LiveTaskCount);
        }
    }

    private static MapInfo Level(Player game)
    {
        // Past the first launch's own pop-ups.
        game.Run(GameManager.Instance.GoHome(isOpenNextLevel: false));
        game.Advance(2);
        // ToList copies the identifiers first, because closing views can change the collection
        // that is being enumerated.
        UIController.Instance.OpenViews.Except([ViewId.HomeView]).ToList().ForEach(view => UIController.Close(view));

        var level = DataBase.Battle.GenerateFirstLevelModel();
        var map = game.Run(MapLoader.LoadMapInfo(level.LevelId));
        Tavrino.Utils.CommonUtil.InitExtraData(ref map, level);
        // The fee is set last, so that nothing InitExtraData fills in can replace it.
        return map with { fee = Fee };
    }

    private static BattleLogicBase Enter(Player game)
    {
        game.Run(GameManager.Instance.GoBattle(Level(game)));
        game.Advance(8);
        return BattleFactory.currentBattle!;
    }

    /// <summary>
    /// Has to be called before the move that first needs the template, since the exception is
    /// thrown when the template is built.
    /// </summary>
    private static void Break(Player game, string template) =>
        game.Host.Catalogue.RegisterTemplate(template, () => throw new InvalidDataException(Broken));

    private static void AssertAtHome(Player game)
    {
        game.WaitFor(ViewId.HomeView);
        // The home view can be open while input is still blocked, so this waits for the block to
        // lift before probing for a target.
        game.RunUntil(() => !CameraManager.Instance.IsInputBlocked);
        Assert.Equal([ViewId.HomeView], UIController.Instance.OpenViews);
        Assert.NotNull(game.Host.Input.TargetAt(Vector2.Zero));
        Assert.Null(BattleFactory.currentBattle);
    }
}
