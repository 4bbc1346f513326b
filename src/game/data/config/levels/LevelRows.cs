/*
 * Turns a level index, league index or pool position into one row of the tables that Config holds.
 * Fixed, Boss and League wrap by the rows' OrderId through Repeating, Reward wraps by list
 * position, and Pool wants an exact match and throws when there is none.
 */
using Tavrino.DataModels;

namespace Tavrino.Configs;

/// <summary>Finds the row for a slot. Past the end of a table its rows repeat, so progress never ends.</summary>
public static class LevelRows
{
    public static LevelOrderModel Fixed(int levelIndex) =>
        Repeating(Config.GetLevelOrderList(), row => row.OrderId, levelIndex);

    public static BossDynamicLevelModel Boss(int levelIndex) =>
        Repeating(Config.GetBossLevelList(), row => row.OrderId, levelIndex);

    public static LeagueUnlockModel League(int leagueIndex) =>
        Repeating(Config.GetLeagueUnlockList(), row => row.OrderId, leagueIndex);

    public static RewardLevelModel Reward(int levelIndex)
    {
        var rows = Config.GetRewardLevelList();
        return rows[levelIndex / LevelSlots.PerStretch % rows.Count];
    }

    public static NormalLevelModel Pool(int band, int order) =>
        Config.GetNormalLevelList().First(row => row.LevelLv == band && row.OrderId == order);

    private static T Repeating<T>(List<T> rows, Func<T, int> orderOf, int order)
    {
        // With a highest order of 20, order 20 gives 19 % 20 + 1 = 20 and order 21 gives 1. The
        // orders must run from 1 without gaps, or First throws.
        var wrapped = (order - 1) % rows.Max(orderOf) + 1;
        return rows.First(row => orderOf(row) == wrapped);
    }
}
