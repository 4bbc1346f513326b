namespace Tavrino.PlayCore.ItemOnTable;

/// <summary>The occasions on which an item appears at a pocket.</summary>
public enum PoolItemConditionType
{
    UNKNOWN = 0,
    ON_BATTLE_START = 1,
    ON_BALL_MISS = 2,
    ON_HP_NOT_ENOUGH = 3,
    ON_COMBO = 4,
    ON_LAST_BALL = 5,
}
