using Framework.DB;
using Tavrino.ConfigModels;
using Tavrino.DataModels;
using Tavrino.Utils;

namespace Tavrino.DB;

/// <summary>The "Battle" file: the level map's slots by index, its progress and the play history.</summary>
public sealed class BattleRecord : IDataRecord
{
    public Dictionary<int, MapLevelModel> LevelRecord = [];
    public Dictionary<int, MapLevelModel> RwLevelRecord = [];
    public Dictionary<int, MapLevelModel> BossLevelRecord = [];

    /// <summary>The plays since the band last changed, oldest first.</summary>
    public List<HistoryPlayDataModel> HistoryPlayRecord = [];

    // For each band, the highest order of a map that has been handed out.
    public Dictionary<int, int> LvMaxOrderRecord = [];
    public Dictionary<int, int> BossLvMaxOrderRecord = [];

    public int MaxUnlockLeagueIndex = 1;
    public int MaxUnlockAnimPlayLeagueIndex = 1;
    public int MaxShowLeagueIndex = 2;
    public int MaxUnlockLevelIndex = 1;
    public int MaxUnlockAnimPlayLevelIndex = 1;
    public int CurrentPlayLevelIndex;

    // What has been settled since the map last animated; 0 for nothing.
    public int LastSettlementLevelIndex;
    public int LastSettlementBossLevelIndex;

    public HistoryPlayDataModel LastPlayDataModel = new();

    /// <summary>The combinations of goals that have been explained.</summary>
    public List<List<LevelPassType>> ignorePassTypeList = [];

    public LastEnterDungeonDataModel lastEnterDungeonData = new();
    public bool HasUnUsedExtensionLineProp;
    public List<PropType> UnUsedPropList = [];

    /// <summary>How many battles have been entered.</summary>
    public int totalBattleTime;

    public bool GuideLevelPass;

    /// <summary>A play history longer than the table keeps, as older versions could leave, keeps its newest.</summary>
    public void PostLoad()
    {
        var surplus = HistoryPlayRecord.Count - BattleTable.HistoryLength;
        if (surplus > 0) HistoryPlayRecord.RemoveRange(0, surplus);
    }

    /// <summary>Indices that the map can show, and counts that are not negative.</summary>
    public bool IsValid() =>
        new[] { LevelRecord, RwLevelRecord, BossLevelRecord }.All(slots => slots.All(IsSlot))
        && HistoryPlayRecord.TrueForAll(play => play.IsValid()) && LastPlayDataModel.IsValid()
        && LvMaxOrderRecord.Concat(BossLvMaxOrderRecord).All(order => IsBand(order.Key) && order.Value >= 0)
        && IsLeague(MaxUnlockLeagueIndex) && IsLeague(MaxUnlockAnimPlayLeagueIndex) && IsLeague(MaxShowLeagueIndex)
        && IsLevel(MaxUnlockLevelIndex) && IsLevel(MaxUnlockAnimPlayLevelIndex)
        && IsLevelOrNone(CurrentPlayLevelIndex) && IsLevelOrNone(LastSettlementLevelIndex)
        && IsLevelOrNone(LastSettlementBossLevelIndex) && totalBattleTime >= 0;

    private static bool IsSlot(KeyValuePair<int, MapLevelModel> slot) => IsLevel(slot.Key) && slot.Value.IsValid();

    private static bool IsBand(int band) => band is >= DynamicLevelUtil.EasiestBand and <= DynamicLevelUtil.HardestBand;

    private static bool IsLeague(int league) => league is >= 1 and <= MapLevelModel.MostLeagues;

    private static bool IsLevel(int level) => level is >= 1 and <= MapLevelModel.MostLevels;

    private static bool IsLevelOrNone(int level) => level == 0 || IsLevel(level);
}
