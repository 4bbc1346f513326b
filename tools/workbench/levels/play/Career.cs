using Marvolen.Workbench.Harness;
using Tavrino.Configs;
using Tavrino.DataModels;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.UI.Settlement;

namespace Marvolen.Workbench.Levels;

/// <summary>
/// The simulated player on a new save, given its levels by the game's own choice. It pays every fee, tries each level
/// and boss until it wins, and earns only the result screen's coins: no advert, chest, wheel or coin on the table.
/// </summary>
internal sealed class Career
{
    private readonly Rig rig;
    private readonly Random random;
    private readonly int startingCoins = Config.GetDefConfModel().DefaultGold;

    private Career(Rig rig, int seed) => (this.rig, random, LowestPurse) = (rig, new Random(seed), startingCoins);

    public int Tries { get; private set; }

    public int Fees { get; private set; }

    public int Earnings { get; private set; }

    public int LowestPurse { get; private set; }

    /// <summary>The band of each normal level, in the order of play.</summary>
    public List<int> Bands { get; } = [];

    /// <summary>How many levels it takes to save up for the dearest prop.</summary>
    public double LevelsPerProp { get; private set; }

    private static BattleTable Progress => DataBase.Battle;

    public static Career Through(int levels, int seed)
    {
        using var rig = new BattleRig(seed);
        var career = new Career(rig, seed);
        Progress.GenerateFirstLevelModel();
        for (var index = 1; index <= levels; index++)
        {
            var level = Progress.GetMapLevelRecordByLevelIndex(index);
            career.Win(level ?? throw new InvalidDataException($"Level {index} was not generated."));
            if (Progress.GetBossLevelRecordByLevelIndex(index) is { } boss) career.Win(boss);
        }

        var tuning = Config.GetDefConfModel();
        var dearestProp = new[] { tuning.HandCost, tuning.AimLineCost, tuning.CueBallCost, tuning.HpCost }.Max();
        career.LevelsPerProp = (double)levels * dearestProp / Math.Max(0, career.Earnings - career.Fees);
        return career;
    }

    private void Win(MapLevelModel level)
    {
        var match = new Match(LevelSet.MapOf(rig, level));
        var player = new SimulatedPlayer(match, random);
        do
        {
            Pay(level.Fee);
            player.PlayOut();
            Progress.SaveBattleRecord(match, match.IsWon);
        }
        while (!match.IsWon);

        var isBoss = level.BattleType == BattleType.Boss;
        var unplayed = new MapLevelModel(level.LevelIndex, LevelUnlockType.None, 0);
        Progress.CurrentPlayLevelIndex = level.LevelIndex;
        Progress.UpdateMapLevelRecordAfterSettlement(match);
        Earnings += RewardLadder.Of(level, unplayed, isBoss).Earned;
        if (!isBoss) Bands.Add(level.LevelLv);
    }

    private void Pay(int fee)
    {
        Tries++;
        Fees += fee;
        LowestPurse = Math.Min(LowestPurse, startingCoins + Earnings - Fees);
    }
}
