/*
 * Reads and changes the stored slots, which lie in three dictionaries for normal, boss and reward
 * levels. The same index can occur in more than one of them, as level 10 has both a normal and a
 * boss slot, so the kind of map decides where to look. A missing slot is an ordinary case: getters
 * return null or 0, and the type setters do nothing. GetRecentLevelRecord leaves out the newest
 * level, so with 12 unlocked and an amount of 3 it returns 9, 10 and 11.
 */
using Tavrino.DataModels;
using Tavrino.Map;

namespace Tavrino.DB;

public sealed partial class BattleTable
{
    public MapLevelModel? GetMapLevelRecordByLevelIndex(int levelIndex) =>
        Record.LevelRecord.GetValueOrDefault(levelIndex);

    public MapLevelModel? GetBossLevelRecordByLevelIndex(int levelIndex) =>
        Record.BossLevelRecord.GetValueOrDefault(levelIndex);

    public MapLevelModel? GetRwLevelRecordByLevelIndex(int levelIndex) =>
        Record.RwLevelRecord.GetValueOrDefault(levelIndex);

    /// <summary>
    /// Replaces the whole slot, including its stars and play count, or creates it.
    /// </summary>
    public void UpdateMapLevelRecord(int levelIndex, MapLevelModel model) => Edit().LevelRecord[levelIndex] = model;

    public void UpdateBossLevelRecord(int levelIndex, MapLevelModel model) =>
        Edit().BossLevelRecord[levelIndex] = model;

    /// <summary>
    /// Takes the key from the model, so its LevelIndex has to be set before the call.
    /// </summary>
    public void UpdateRwLevelRecord(MapLevelModel model) => Edit().RwLevelRecord[model.LevelIndex] = model;

    /// <summary>
    /// Changes only a slot that exists, so the level has to be generated before it can be opened.
    /// </summary>
    public void UpdateMapLevelTypeByLevelIndex(int levelIndex, LevelUnlockType type) =>
        Edit().LevelRecord.GetValueOrDefault(levelIndex)?.Type = type;

    public void UpdateMapBossLevelTypeByLevelIndex(int levelIndex, LevelUnlockType type) =>
        Edit().BossLevelRecord.GetValueOrDefault(levelIndex)?.Type = type;

    public void UpdateRwLevelTypeByLevelIndex(int levelIndex, LevelUnlockType type) =>
        Edit().RwLevelRecord.GetValueOrDefault(levelIndex)?.Type = type;

    /// <summary>Marks a reward slot as played.</summary>
    public void UpdateRwLevelRecordByLevelIndex(int levelIndex)
    {
        UpdateRwLevelTypeByLevelIndex(levelIndex, LevelUnlockType.Record);
        GetRwLevelRecordByLevelIndex(levelIndex)?.PlayTimes += 1;
    }

    /// <summary>
    /// The combo count is that of the latest play and not the best one, as it is overwritten each
    /// time.
    /// </summary>
    public void UpdateRwLevelRecordAfterSettlement(MapInfo mapInfo, int comboCount)
    {
        UpdateRwLevelRecordByLevelIndex(mapInfo.index);
        GetRwLevelRecordByLevelIndex(mapInfo.index)?.ComboCount = comboCount;
    }

    /// <summary>
    /// Equals the wins because a settlement, which raises PlayTimes, is made only for a won battle.
    /// </summary>
    public int GetLevelWinTime(int levelIndex) => GetMapLevelRecordByLevelIndex(levelIndex)?.PlayTimes ?? 0;

    /// <summary>How often the level of a map has been won, whatever its kind; a reward slot counts its plays.</summary>
    public int GetLevelWinTime(MapInfo map) => map.type switch
    {
        BattleType.Guide => GuideLevelPass ? 1 : 0,
        BattleType.Normal => GetLevelWinTime(map.index),
        BattleType.Boss => GetBossLevelRecordByLevelIndex(map.index)?.PlayTimes ?? 0,
        BattleType.Reward => GetRwLevelRecordByLevelIndex(map.index)?.PlayTimes ?? 0,
        _ => 0,
    };

    /// <summary>The normal levels that come just before the newest.</summary>
    public List<MapLevelModel> GetRecentLevelRecord(int amount) =>
    [
        .. Record.LevelRecord
            .Where(slot => slot.Key >= MaxUnlockLevelIndex - amount && slot.Key < MaxUnlockLevelIndex)
            .Select(slot => slot.Value),
    ];

    /// <summary>
    /// Lucky spin battles share the reward slots. Null means that the kind keeps no slot, or that
    /// none is stored at the index; a kind not listed throws, so a new one needs its own arm here.
    /// </summary>
    private MapLevelModel? SlotOf(MapInfo map) => map.type switch
    {
        BattleType.Normal => GetMapLevelRecordByLevelIndex(map.index),
        BattleType.Boss => GetBossLevelRecordByLevelIndex(map.index),
        BattleType.Reward or BattleType.LuckySpin => GetRwLevelRecordByLevelIndex(map.index),
        BattleType.Guide or BattleType.LuckyShot => null,
        _ => throw new ArgumentOutOfRangeException(nameof(map), map.type, "Unknown kind of level."),
    };
}
