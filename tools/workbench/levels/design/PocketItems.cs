using Tavrino.ConfigModels;
using static Tavrino.ConfigModels.PoolItemType;

namespace Marvolen.Workbench.Levels;

/// <summary>What turns up at the pockets of one level, and when. An item listed twice comes twice as often.</summary>
internal sealed record PocketItems(
    int HpMin,
    int ComboSuccTime,
    int ComboMissTime,
    PoolItemType[] SuccProp,
    PoolItemType[] MissProp,
    PoolItemType[] LastBallProp,
    PoolItemType[] GiftProp)
{
    /// <summary>Nothing distracts from the first lessons, coins come next, and later help grows scarcer.</summary>
    public static PocketItems For(int levelIndex) => levelIndex switch
    {
        <= 3 => new(0, 3, 2, [], [], [], []),
        <= 5 => new(1, 2, 2, [COIN], [], [COIN], []),
        <= 20 => new(2, 2, 2, [COIN, COIN, AIM_LINE], [AIM_LINE, FREE_BALL], [COIN, NONE], [AIM_LINE, COIN, NONE]),
        <= 100 => new(
            1, 3, 2, [COIN, COIN, AIM_LINE, HAND], [AIM_LINE, FREE_BALL, ROLL_BACK], [COIN, NONE], [COIN, NONE, NONE]),
        <= 200 => new(
            1, 3, 3, [COIN, COIN, ROLL_BACK, HAND], [AIM_LINE, FREE_BALL, HAND], [COIN, NONE], [AIM_LINE, NONE, NONE]),
        _ => new(1, 4, 3, [COIN, HP, HAND], [AIM_LINE, FREE_BALL, ROLL_BACK], [COIN, NONE, NONE], [COIN, NONE, NONE]),
    };
}
