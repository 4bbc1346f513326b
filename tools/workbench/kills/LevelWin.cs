using Framework.DB;
using Marvolen.Workbench.Harness;
using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.PlayCore.BattleLogic;

namespace Marvolen.Workbench.Kills;

/// <summary>
/// A won level, its result screen and the star chest that the win fills. The level's stars and state in Battle
/// mark the win, which pays its coins in Item and its stars to the chest's progress in ChestBox; then the chest's
/// open count in ChestBox marks the opening, which pays the chest's items in Item and takes its stars back.
/// </summary>
public sealed class LevelWin : RewardAction
{
    /// <summary>The state of a win that is paid, with its chest full and not yet opened.</summary>
    public const string Won = "won";

    private const int Level = 3;
    private const int MostShots = 40;

    public override string Name => "result";

    /// <summary>Brings the star chest to one star short of full, so that the win fills it.</summary>
    public override void Prepare(Player game)
    {
        game.SkipToLevel(Level).GoHome();
        var chests = DataBase.ChestBox;
        var target = ChestConfigAccessor.INSTANCE.GetChestBoxTargetAmount(chests.GetConfigType(ChestType.NORMAL));
        chests.AddProgress(ChestType.NORMAL, target - 1 - chests.GetCurProgress(ChestType.NORMAL));
    }

    // From the moment the last ball drops: what the win pays is still to be stored.
    public override void Reach(Player game)
    {
        game.ReachMap();
        game.Enter(game.LevelAt(Level).Map);
        for (var shots = 0; game.Battle.State != BattleState.Finished; shots++)
        {
            if (shots == MostShots) throw new TimeoutException($"Level {Level} is not won after {MostShots} shots.");
            game.PotABall();
        }
    }

    public override void Perform(Player game, Action<string> reached)
    {
        game.WaitFor(ViewId.SettlementView);
        reached(Won);
        game.Tap("Home").WaitFor(ViewId.ChestPopView);
        reached(Applied);
    }

    public override Facts Read(SaveFiles files)
    {
        var level = files.Table(Tables.Battle)["LevelRecord"]?[$"{Level}"];
        var chests = files.Fields(Tables.ChestBox, "chestProgressDict", "chestOpenCountDict");
        return new($"{SaveFiles.Fields(level, "Type", "Stars")} {chests}", files.Items());
    }
}
