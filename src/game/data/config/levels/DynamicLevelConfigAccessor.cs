/*
 * Answers what a level's pool row says about its items and thresholds. Each query finds the row by
 * the map's index, then either draws one number from a list as a PoolItemType or returns a
 * threshold. Config registers the holder through Init and loads it; before that, no row is found.
 */
using Tavrino.ConfigModels;
using Tavrino.Map;
using Tavrino.Utils;

namespace Tavrino.Configs;

/// <summary>The table items of a level and their thresholds, from the pool row whose id is the level's index.</summary>
public sealed class DynamicLevelConfigAccessor
{
    private static readonly PerHost<DynamicLevelConfigAccessor> Current = new(() => new DynamicLevelConfigAccessor());

    /// <summary>
    /// A downloaded copy must number the rows of each band without gaps: orders 1, 2, 3 pass, while
    /// 1, 3 fail.
    /// </summary>
    private readonly ConfigList<NormalLevelModel> pool = new("NormalMapPool", TableChecks.HasEveryBand);

    public static DynamicLevelConfigAccessor INSTANCE => Current.Value;

    public static ConfigList<NormalLevelModel> NORMAL_LEVEL_LIST => INSTANCE.pool;

    public static List<NormalLevelModel> GetConfig() => NORMAL_LEVEL_LIST.All;

    public IConfigList Init()
    {
        Log.Debug("DynamicLevelConfigAccessor Init...");
        return pool;
    }

    public void IterateConfigList(Predicate<NormalLevelModel>? predicate) => pool.All.VisitUntil(predicate);

    public PoolItemType GetPoolItemWithBattleStart(MapInfo mapInfo) => Draw(Row(mapInfo)?.GiftProp);

    public PoolItemType GetPoolItemWithMiss(MapInfo mapInfo) => Draw(Row(mapInfo)?.MissProp);

    public PoolItemType GetPoolItemWithCombo(MapInfo mapInfo) => Draw(Row(mapInfo)?.SuccProp);

    public PoolItemType GetPoolItemWithLastBall(MapInfo mapInfo) => Draw(Row(mapInfo)?.LastBallProp);

    /// <summary>
    /// The row plays no part here: the answer is the same for every map.
    /// </summary>
    public PoolItemType GetPoolItemWithLackOfHp(MapInfo mapInfo) => PoolItemType.HP;

    /// <summary>
    /// 0 can mean a missing row as well as a row that holds 0.
    /// </summary>
    public int GetDrHpCount(MapInfo mapInfo) => Row(mapInfo)?.HpMin ?? 0;

    public int GetDrBallMiss(MapInfo mapInfo) => Row(mapInfo)?.ComboMissTime ?? 0;

    public int GetDrBallCombo(MapInfo mapInfo) => Row(mapInfo)?.ComboSuccTime ?? 0;

    /// <summary>The free undos that a level starts with: none.</summary>
    public int GetRollBackCount(MapInfo mapInfo) => 0;

    private static PoolItemType Draw(List<int>? items) => (PoolItemType)RandomUtils.RandomElement(items);

    /// <summary>
    /// The index is matched with the row's Id, not its position or OrderId: index 12 reads the row
    /// with Id 12, wherever it stands.
    /// </summary>
    private NormalLevelModel? Row(MapInfo mapInfo) => pool.Get(mapInfo.index);
}
