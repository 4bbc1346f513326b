namespace Tavrino.ConfigModels;

/// <summary>What a table item pays; the props keep the numbers of <see cref="PropType"/>.</summary>
public enum PoolItemType
{
    NONE,
    HP,
    HAND,
    AIM_LINE,
    FREE_BALL,
    EXTENDSION_LINE,
    POOL_ITEM_LINE,
    COIN = 100,
    ROLL_BACK = 1001,
}
