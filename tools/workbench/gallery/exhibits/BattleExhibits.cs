/*
 * Brings a fresh game to the battle views that the gallery shows. Exhibit finds these methods by
 * their attribute and turns them into delegates, so each must be static and take just a Player.
 * Level is built anew whenever it is read, and the exhibits vary it through with expressions. Once
 * a method returns, Exhibit waits for the view to open and lets the game run on for SettleSeconds.
 */
using Marvolen.Workbench.Benchmarks;
using Marvolen.Workbench.Harness;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.Shell;
using Tavrino.UI.Battle;

namespace Marvolen.Workbench.Gallery;

/// <summary>The battle panels and the spin picker.</summary>
internal static class BattleExhibits
{
    /// <summary>
    /// The first place is the cue ball's and the other ten are targets 1 to 10, so ball 3 in the
    /// aiming exhibits lies at (2.7, 9.1).
    /// </summary>
    private static MapInfo Level => Layouts.Map(
        new(-3.4f, -4.3f), new(4.4f, -2), new(-5, 2.4f), new(2.7f, 9.1f), new(4.7f, -10.8f), new(-3.5f, 10.6f),
        new(-0.7f, -11), new(5, 11.4f), new(2.6f, -8.7f), new(-4.6f, 6.2f), new(0.8f, 4.9f)) with
    { index = 7, LeagueIndex = 1, hp = 5 };

    [Exhibit(ViewId.BattlePanel, SettleSeconds = 4)]
    public static void Aiming(Player game) =>
        game.Enter(Level).PotABall().AimAt(ball: 3).PullPower(0.47f, release: false);

    [Exhibit(ViewId.BattlePanel, Variant = "left-hand")]
    public static void LeftHanded(Player game)
    {
        // Set before the level is entered, so that the panel already finds it when it opens.
        DataBase.System.IsOperateAreaInLeft = true;
        game.Enter(Level with { tableId = 11, tableStyle = 1, LeagueIndex = 2, index = 27 })
            .AimAt(ball: 3).PullPower(0.8f, release: false);
    }

    [Exhibit(ViewId.BattlePanel, Variant = "eight-ball")]
    public static void EightBall(Player game)
    {
        var map = Layouts.Rack() with { battleMode = BattleMode.Ball8, index = 70, LeagueIndex = 4, tableStyle = 3 };
        game.Enter(map).PotABall().PotABall();
    }

    [Exhibit(ViewId.BattlePanel, Variant = "call-pocket")]
    public static void CallingAPocket(Player game) =>
        game.Enter(Level with
        {
            callPocketType = CallPocketType.All,
            tableId = 14,
            tableStyle = 7,
            LeagueIndex = 8,
            index = 147,
        });

    /// <summary>
    /// With only balls 3 and 7 as targets, two pots are enough to win.
    /// </summary>
    [Exhibit(ViewId.BattlePanel, Variant = "win", SettleSeconds = 1.5f)]
    public static void Winning(Player game) => game.Enter(Level with { targetBall = [3, 7] }).ClearTable();

    [Exhibit(ViewId.SpinView)]
    public static void Spin(Player game) =>
        game.Enter(Level).Open(ViewId.SpinView, new SpinViewModel { spin = new Vector2(0.45f, 0.4f) });

    [Exhibit(ViewId.RewardBattlePanel)]
    public static void CoinLevel(Player game) => game.Enter("10_08_001", level: 5);

    [Exhibit(ViewId.GuideBattlePanel)]
    public static void Tutorial(Player game) => game.Run(GameManager.Instance.GoGuideBattle());

    [Exhibit(ViewId.GuideBattlePanel, Variant = "power")]
    public static void TutorialPower(Player game)
    {
        Tutorial(game);
        game.AimAsTaught();
    }
}
