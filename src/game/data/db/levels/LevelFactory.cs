/*
 * Builds slot records from four kinds of configuration row, one method for each. Every record
 * starts locked and passes through Kept as its last step, so values copied from the row are
 * checked along with the rest. Callers then open the slot or add what the factory leaves out, such
 * as the fee of a normal level.
 */
using Framework.DB;
using Tavrino.Configs;
using Tavrino.Map;

namespace Tavrino.DataModels;

/// <summary>
/// Makes the locked record of a slot from its configuration row. Whatever a downloaded row says, the record keeps to
/// the ranges of its fields.
/// </summary>
public static class LevelFactory
{
    /// <summary>
    /// The band is set to 1 whatever the row says, so fixed levels count as the easiest.
    /// </summary>
    public static MapLevelModel Fixed(int levelIndex, LevelOrderModel row) => Kept(new(levelIndex, LevelUnlockType.Lock, 0)
    {
        BattleType = BattleType.Normal,
        LevelId = row.LevelId,
        LevelLv = 1,
        OrderIndex = row.OrderId,
        Hp = row.Hp,
        PropConfigId = row.PropConfigId,
        AutoAimCueCount = row.autoAimCueCount,
    });

    /// <summary>
    /// Takes the band from the row, unlike a fixed level, and sets no PropConfigId.
    /// </summary>
    public static MapLevelModel Pooled(int levelIndex, NormalLevelModel row) => Kept(new(levelIndex, LevelUnlockType.Lock, 0)
    {
        BattleType = BattleType.Normal,
        LevelId = row.LevelId,
        LevelLv = row.LevelLv,
        OrderIndex = row.OrderId,
        Hp = row.Hp,
        AutoAimCueCount = row.autoAimCueCount,
    });

    public static MapLevelModel Boss(int levelIndex, BossDynamicLevelModel row) =>
        Kept(new(levelIndex, LevelUnlockType.Lock, 0)
        {
            BattleType = BattleType.Boss,
            LevelId = row.LevelId,
            LevelLv = row.LevelLv,
            OrderIndex = row.OrderId,
            Hp = row.Hp,
            AutoAimCueCount = row.autoAimCueCount,
            Fee = Config.GetDefConfModel().BossLevelFee,
        });

    /// <summary>
    /// Sets no band and no Hp; the limits on shots and time and the coins come from the row
    /// instead.
    /// </summary>
    public static MapLevelModel Reward(int levelIndex, RewardLevelModel row) => Kept(new(levelIndex, LevelUnlockType.Lock, 0)
    {
        BattleType = BattleType.Reward,
        LevelId = row.LevelId,
        OrderIndex = row.OrderId,
        ShootLimit = row.ShootLimit,
        TimeLimit = row.TimeLimit,
        BallCoins = row.BallCoins,
    });

    /// <summary>
    /// Has to wrap the finished object, because a field assigned after the check would escape it.
    /// </summary>
    private static MapLevelModel Kept(MapLevelModel level) => RecordCheck.KeepNumbers(level);
}
