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
    public static PoolItemConditionType DoConditionCheck(MapInfo map, BattleFilterData counters, int shootId, int ballsLeft)
    {
        if (shootId == 1) return PoolItemConditionType.ON_BATTLE_START;
        if (ballsLeft == 1) return PoolItemConditionType.ON_LAST_BALL;
        if (counters.hp <= Level.GetDrHpCount(map)) return PoolItemConditionType.ON_HP_NOT_ENOUGH;
        if (CheckStreak(Level.GetDrBallMiss(map), counters.missCount, ref counters.dynamicRewardMiss))
            return PoolItemConditionType.ON_BALL_MISS;
        return CheckStreak(Level.GetDrBallCombo(map), counters.comboCount, ref counters.dynamicRewardCombo)
            ? PoolItemConditionType.ON_COMBO
            : PoolItemConditionType.UNKNOWN;
    }

    public static PoolItemType GetPoolItemType(MapInfo map, PoolItemConditionType condition) => condition switch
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
        if (threshold < mark || length < mark + threshold) return false;

        mark = length;
        return true;
    }
}
