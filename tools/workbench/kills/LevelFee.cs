using Framework.DB;
using Marvolen.Workbench.Harness;
using Tavrino.DB;
using Tavrino.UI.Home;

namespace Marvolen.Workbench.Kills;

/// <summary>
/// Play on a level's start pop-up, from a look at the pop-up to a look at the battle: the fee taken in Item is held
/// there until the battle opens, which spends it in the save that counts the entry in Battle. A stop before the battle
/// opens leaves the fee held, and the start gives it back, once, with the level not entered.
/// </summary>
public sealed class LevelFee : RewardAction
{
    /// <summary>The state of a fee taken for a battle that has not opened.</summary>
    public const string Held = "held";

    private const int Level = 1;
    private const int Coins = 500;
    private const double LookSeconds = 0.5;

    public override string Name => "level-fee";

    public override void Prepare(Player game) => game.WithCoins(Coins);

    public override void Reach(Player game) => game.ReachMap().Tap($"Level {Level}").WaitFor<LevelStartPopViewV3>();

    public override bool IsLeftToTheStart(string state) => state == Held;

    // At a player's pace. The round of saves falls just after Play, as it may in the real game while the screen fades.
    public override void Perform(Player game, Action<string> reached)
    {
        var files = new SaveFiles(game.DataFolder);
        var coins = DataBase.Item.GetCoinCount();
        Look(game, LookSeconds);
        game.Tap("Play").RunUntil(() => DataBase.Item.GetCoinCount() < coins);
        SaveRound();
        var held = Read(files);
        reached(Held);
        game.RunInRealTimeUntil(() => Read(files) != held);
        reached(Applied);
        Look(game, 2 * LookSeconds);
    }

    public override Facts Read(SaveFiles files)
    {
        var level = files.Table(Tables.Battle)["LevelRecord"]?[$"{Level}"];
        return new($"{files.Fields(Tables.Item, "levelFeeCoins")} {SaveFiles.Fields(level, "EnterTimes")}", files.Items());
    }
}
