using Marvolen.Companion;
using Marvolen.Workbench.Harness;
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
    public static bool IsInGame(PlayKind kind) => kind is PlayKind.LuckyShotPlayed or PlayKind.Lesson;

    /// <summary>Waits for the home screen, or for the lucky shot that a player past its unlock is greeted with.</summary>
    public static void ReachStart(Player game) => game.RunUntil(
        () => UIController.IsOpen(ViewId.HomeView) || BattleFactory.currentBattle is BattleLuckyShot, what: "the start");

    public static void Play(Player game, PlayKind kind, Random random)
    {
        switch (kind)
        {
            case PlayKind.LuckyShotPlayed:
                LuckyShot(game, random);
                break;
            case PlayKind.Lesson:
                Lesson(game, random);
                break;
        }
    }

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

    /// <summary>Leaves whatever is open for the home screen, which may hand a returning player to the lucky shot.</summary>
    private static void Home(Player game)
    {
        const int MostTries = 3;
        for (var tries = 1; ; tries++)
        {
            UIController.Instance.ClearPresentViews();
            game.Run(GameManager.Instance.GoHome(false));
            ReachStart(game);
            game.Advance(2);
            if (BattleFactory.currentBattle is null && UIController.IsOpen(ViewId.HomeView)) break;
            if (tries == MostTries) throw new TimeoutException($"The home screen did not stay after {tries} tries.");
        }

        game.ReachMap();
    }
}
