/*
 * Levels small enough to settle with a single pot, live readings of coin and chest counts, and
 * Player steps that return the game so that calls can be chained. The readings query DataBase at
 * each access, so a test has to store a count before the action it wants to measure.
 */
using Marvolen.Workbench.Benchmarks;
using Tavrino.ConfigModels;
using Tavrino.DB;
using Tavrino.Map;

namespace Marvolen.Tests.Game.UI.Battle;

/// <summary>Short levels, and the steps that the tests of results and chests share.</summary>
internal static class ResultSteps
{
    public const int Fee = 20;
    public const int BallCoins = 30;

    public static MapInfo OneBall => Layouts.Map(new(0, -2), new(4.8f, 10.6f)) with
    {
        name = "10_00_001",
        index = 1,
        LeagueIndex = 1,
        hp = 5,
        fee = Fee,
    };

    /// <summary>
    /// Builds on OneBall and overrides only what differs, so hp and fee carry over. One pot pays 30
    /// coins and uses up the single shot.
    /// </summary>
    public static MapInfo CoinLevel => OneBall with
    {
        type = BattleType.Reward,
        battleMode = BattleMode.EndLess,
        index = 5,
        ballCoins = BallCoins,
        shootLimitEnabled = true,
        shootLimit = 1,
    };

    public static int Coins => DataBase.Item.GetCoinCount();

    public static int ChestStars => DataBase.ChestBox.GetCurProgress(ChestType.NORMAL);

    public static int ChestCrowns => DataBase.ChestBox.GetCurProgress(ChestType.LEGEND);

    /// <summary>A game on a quiet home screen, past the new player's first start pop-up.</summary>
    public static Player AtHome(int seed = 1, string? dataFolder = null) => Player.Launch(seed, dataFolder).GoHome();

    extension(Player game)
    {
        public Player Await(string button)
        {
            game.RunUntil(() => game.CanTap(button), what: button);
            return game;
        }

        // Only game time passes here: four seconds after the tap, with no check that the advert
        // has ended.
        public Player WatchAdvert() => game.Tap("Advert").Wait(4);

        public Player Wait(double seconds)
        {
            game.Advance(seconds);
            return game;
        }
    }
}
