using Marvolen.Companion;
using Marvolen.Workbench.Harness;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.Shell;
using Tavrino.UI.Home;

namespace Marvolen.Workbench.Saves;

/// <summary>
/// The steps of <see cref="PlayTrial"/> that the tables alone do not reach, played in the whole game by taps: each
/// may stop the game before it is over, as a player may.
/// </summary>
internal static class PlayedFeature
{
    private static readonly Dictionary<PlayKind, Action<Player, Random>> Features = new()
    {
        [PlayKind.LuckyShotPlayed] = LuckyShot,
        [PlayKind.Lesson] = Lesson,
        [PlayKind.WheelSpun] = Wheel,
        [PlayKind.Boosts] = Boosts,
        [PlayKind.Revival] = Revival,
    };

    public static bool IsInGame(PlayKind kind) => Features.ContainsKey(kind);

    /// <summary>Waits for the home screen, or for the lucky shot that a player past its unlock is greeted with.</summary>
    public static void ReachStart(Player game) => game.RunUntil(
        () => UIController.IsOpen(ViewId.HomeView) || BattleFactory.currentBattle is BattleLuckyShot, what: "the start");

    public static void Play(Player game, PlayKind kind, Random random) => Features[kind](game, random);

    /// <summary>A shot at the rings, collected, or a stop before the play, at the table or before the prize.</summary>
    private static void LuckyShot(Player game, Random random)
    {
        if (BattleFactory.currentBattle is not BattleLuckyShot)
        {
            Home(game);
            game.Run(GameManager.Instance.GoLuckyShotBattle());
            game.RunUntil(() => BattleFactory.currentBattle is BattleLuckyShot, what: "the lucky shot");
        }

        game.WaitFor(ViewId.LuckyShotStartPopView).Advance(1);

        // A spent board counts down to its next play.
        if (random.Next(4) == 0 || !game.CanTap("Play")) return;
        game.Tap("Play").WaitUntilGone<AdvertCard>().WaitUntilGone<LuckyShotStartPopView>().WaitForTurn();
        if (random.Next(3) == 0) return;

        if (random.Next(2) == 0) game.ShootForTheBullseye();
        else game.AimAlong(Vector2.UnitY).PullPower(0.06f);
        game.WaitFor(ViewId.LuckyShotGetRewardPopView);
        if (random.Next(2) == 0) game.Tap("Kit_Collect").WaitUntilGone<LuckyShotGetRewardPopView>();
    }

    /// <summary>"How to play", stopped at its table, or skipped and left.</summary>
    private static void Lesson(Player game, Random random)
    {
        Home(game);
        game.Tap("Entry_HowToPlay").WaitFor(ViewId.GuideBattlePanel);
        if (random.Next(2) == 0) return;

        game.Tap("Hud_Skip").Tap("Guide_End_Go").WaitFor(ViewId.HomeView);
    }

    /// <summary>The free wheel of a reward node and then its advert wheel, each collected, or a stop on the way.</summary>
    private static void Wheel(Player game, Random random)
    {
        Home(game);
        var node = DataBase.Battle.MaxUnlockLevelIndex;
        game.Open(ViewId.SpinPopView, new SpinPopViewModel { levelIndex = node }).WaitFor(ViewId.SpinPopView);
        for (var spin = 0; spin < 2; spin++)
        {
            game.RunUntil(() => game.CanTap("Wheel_Spin"), what: "the wheel");
            if (random.Next(4) == 0) return;
            game.Tap("Wheel_Spin").WaitUntilGone<AdvertCard>().WaitFor(ViewId.SpinGetRewardPopView);
            if (random.Next(4) == 0) return;
            game.Tap("Kit_Collect").WaitUntilGone<SpinGetRewardPopView>();
        }
    }

    /// <summary>Boosts bought on the newest level's start, then its battle begun, the start closed, or a stop.</summary>
    private static void Boosts(Player game, Random random)
    {
        Home(game);
        var (record, map) = game.WithCoins(random.Next(0, 3000)).LevelAt(DataBase.Battle.MaxUnlockLevelIndex);
        game.Open(ViewId.LevelStartPopViewV3, new LevelStartV3ViewModel { levelModel = record, mapInfo = map })
            .WaitFor(ViewId.LevelStartPopViewV3);
        for (var bought = random.Next(3); bought > 0 && game.CanTap("Buy") && DataBase.Item.GetCoinCount() >= 500; bought--)
            game.Tap("Buy").Advance(0.5);
        switch (random.Next(3))
        {
            case 0:
                if (DataBase.Item.GetCoinCount() >= map.fee) game.Tap("Play").WaitFor(ViewId.BattlePanel);
                break;
            case 1:
                game.Tap("Close").WaitUntilGone<LevelStartPopViewV3>();
                break;
        }
    }

    /// <summary>The newest level with one heart, missed: revived for coins, given up, or stopped at the offer.</summary>
    private static void Revival(Player game, Random random)
    {
        Home(game);
        var (_, map) = game.WithCoins(random.Next(0, 1000)).LevelAt(DataBase.Battle.MaxUnlockLevelIndex);
        game.Enter(map with { hp = 1, hpScoreRatio = 1, callPocketType = CallPocketType.None }).Miss().WaitFor(ViewId.RevivalView).Advance(1);
        switch (random.Next(3))
        {
            case 0:
                game.Tap("Kit_Continue").Advance(2);
                break;
            case 1:
                game.Tap("Revival_GiveUp").Advance(2);
                break;
        }
    }

    /// <summary>Leaves whatever is open for the home screen, which may hand a returning player to the lucky shot.</summary>
    private static void Home(Player game)
    {
        const int MostTries = 3;
        for (var tries = 1; ; tries++)
        {
            UIController.Instance.ClearPresentViews();
            game.Run(GameManager.Instance.GoHome(false));
            game.RunUntil(() => BattleFactory.currentBattle is BattleLuckyShot || HasSettled(), what: "the home screen");
            game.Advance(1);
            if (BattleFactory.currentBattle is null && UIController.IsOpen(ViewId.HomeView)) break;
            if (tries == MostTries) throw new TimeoutException($"The home screen did not stay after {tries} tries.");
        }

        game.ReachMap();
    }

    private static bool HasSettled() => UIController.IsOpen(ViewId.HomeView) && !UIRoot.Instance.blackOverLayer.Active
        && (!CameraManager.Instance.IsInputBlocked || UIController.IsOpen(ViewId.LevelStartPopViewV3)
            || UIController.IsOpen(ViewId.SevenDaySignInView));
}
