/*
 * Chooses reward items in two steps. DoConditionCheck names the occasion of the round, and
 * GetPoolItemType draws an item from the level's configuration for each occasion it is given and
 * keeps the one ranked first. The marks that stop a streak from paying repeatedly live in the
 * battle's BattleFilterData and are moved by the check itself, so asking twice in one round can
 * give two different answers.
 */
using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;

namespace Tavrino.PlayCore.ItemOnTable;

/// <summary>Decides whether a round gets a pocket item, and which.</summary>
public static class PoolItemChooser
{
    private static DynamicLevelConfigAccessor Level => DynamicLevelConfigAccessor.INSTANCE;

    /// <summary>The most pressing occasion of this round. A streak that gives one has its mark moved up.</summary>
    public static PoolItemConditionType DoConditionCheck(BattleNormalBase battle)
    {
        // The order of these checks is their priority. An earlier match returns before the streaks
        // are looked at, so their marks stay put and the streak can still count in a later round.
        if (CheckFirstRound(battle)) return PoolItemConditionType.ON_BATTLE_START;
        if (CheckBallCount(battle)) return PoolItemConditionType.ON_LAST_BALL;
        if (CheckHpCount(battle)) return PoolItemConditionType.ON_HP_NOT_ENOUGH;
        if (CheckBallMiss(battle.currentMapInfo, battle.filterData)) return PoolItemConditionType.ON_BALL_MISS;
        return CheckCombo(battle.currentMapInfo, battle.filterData)
            ? PoolItemConditionType.ON_COMBO
            : PoolItemConditionType.UNKNOWN;
    }

    /// <summary>Draws an item for each occasion, and takes the most helpful of them.</summary>
    public static PoolItemType GetPoolItemType(MapInfo map, params IEnumerable<PoolItemConditionType> conditions) =>
        conditions
            .Select(condition => Draw(map, condition))
            .Where(type => type != PoolItemType.NONE)
            .OrderBy(GetSortIndex)
            .FirstOrDefault(PoolItemType.NONE);

    private static bool CheckFirstRound(BattleLogicBase battle) => battle._currentShootId == 1;

    private static bool CheckBallCount(BattleNormalBase battle) => battle.ballLeft.Count == 1;

    /// <summary>
    /// Reaching the level's threshold exactly is already enough.
    /// </summary>
    private static bool CheckHpCount(BattleNormalBase battle) => battle.hp <= Level.GetDrHpCount(battle.currentMapInfo);

    /// <summary>
    /// The mark goes by reference, so a hit is written straight into the battle's counters.
    /// </summary>
    private static bool CheckBallMiss(MapInfo map, BattleFilterData counters) =>
        CheckStreak(Level.GetDrBallMiss(map), counters.missCount, ref counters.dynamicRewardMiss);

    private static bool CheckCombo(MapInfo map, BattleFilterData counters) =>
        CheckStreak(Level.GetDrBallCombo(map), counters.comboCount, ref counters.dynamicRewardCombo);

    /// <summary>
    /// The lowest number wins, and types not listed come last. The sort is stable, so equal ranks
    /// keep the order of the occasions.
    /// </summary>
    private static int GetSortIndex(PoolItemType type) => type switch
    {
        PoolItemType.HAND => 1,
        PoolItemType.HP => 6,
        PoolItemType.AIM_LINE => 11,
        PoolItemType.FREE_BALL => 21,
        PoolItemType.ROLL_BACK => 31,
        PoolItemType.COIN => 51,
        _ => 9999,
    };

    /// <summary>
    /// Any other occasion, UNKNOWN included, draws nothing and is filtered out by the caller.
    /// </summary>
    private static PoolItemType Draw(MapInfo map, PoolItemConditionType condition) => condition switch
    {
        PoolItemConditionType.ON_BATTLE_START => Level.GetPoolItemWithBattleStart(map),
        PoolItemConditionType.ON_BALL_MISS => Level.GetPoolItemWithMiss(map),
        PoolItemConditionType.ON_HP_NOT_ENOUGH => Level.GetPoolItemWithLackOfHp(map),
        PoolItemConditionType.ON_COMBO => Level.GetPoolItemWithCombo(map),
        PoolItemConditionType.ON_LAST_BALL => Level.GetPoolItemWithLastBall(map),
        _ => PoolItemType.NONE,
    };

    /// <summary>A streak counts at its threshold and at twice that, and then not again until it has broken.</summary>
    private static bool CheckStreak(int threshold, int length, ref int mark)
    {
        // With a threshold of 3 and a mark of 0, length 3 passes and moves the mark to 3, and
        // length 6 passes and moves it to 6. From then on 3 < 6 refuses every length until the
        // mark is reset, which is not done here.
        if (threshold < mark || length < mark + threshold) return false;

        // The mark takes the actual length, not the threshold: a first hit at length 5 with
        // threshold 3 leaves 5, which already rules out a second.
        mark = length;
        return true;
    }
}
