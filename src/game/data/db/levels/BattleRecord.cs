using Framework.DB;
using Tavrino.ConfigModels;
using Tavrino.DataModels;
using Tavrino.Utils;

namespace Tavrino.DB;

/// <summary>The "Battle" file: the level map's slots by index, its progress and the play history.</summary>
public sealed class BattleRecord : IDataRecord
{
    [Keys(1, MapLevelModel.MostLevels)]
    public Dictionary<int, MapLevelModel> LevelRecord = [];

    [Keys(1, MapLevelModel.MostLevels)]
    public Dictionary<int, MapLevelModel> RwLevelRecord = [];

    [Keys(1, MapLevelModel.MostLevels)]
    public Dictionary<int, MapLevelModel> BossLevelRecord = [];

    /// <summary>The plays since the band last changed, oldest first.</summary>
    public List<HistoryPlayDataModel> HistoryPlayRecord = [];

    // For each band, the highest order of a map that has been handed out.
    [Keys(DynamicLevelUtil.EasiestBand, DynamicLevelUtil.HardestBand)]
    [Between(0, int.MaxValue)]
    public Dictionary<int, int> LvMaxOrderRecord = [];

    [Keys(DynamicLevelUtil.EasiestBand, DynamicLevelUtil.HardestBand)]
    [Between(0, int.MaxValue)]
    public Dictionary<int, int> BossLvMaxOrderRecord = [];

    [Between(1, MapLevelModel.MostLeagues)]
    public int MaxUnlockLeagueIndex = 1;

    [Between(1, MapLevelModel.MostLeagues)]
    public int MaxUnlockAnimPlayLeagueIndex = 1;

    /// <summary>One league after the newest is shown as the one to come.</summary>
    [Between(1, MapLevelModel.MostLeagues + 1)]
    public int MaxShowLeagueIndex = 2;

    [Between(1, MapLevelModel.MostLevels)]
    public int MaxUnlockLevelIndex = 1;

    [Between(1, MapLevelModel.MostLevels)]
    public int MaxUnlockAnimPlayLevelIndex = 1;

    [Between(0, MapLevelModel.MostLevels)]
    public int CurrentPlayLevelIndex;

    // What has been settled since the map last animated; 0 for nothing.
    [Between(0, MapLevelModel.MostLevels)]
    public int LastSettlementLevelIndex;

    [Between(0, MapLevelModel.MostLevels)]
    public int LastSettlementBossLevelIndex;

    public HistoryPlayDataModel LastPlayDataModel = new();

    /// <summary>The combinations of goals that have been explained.</summary>
    public List<List<LevelPassType>> ignorePassTypeList = [];

    public LastEnterDungeonDataModel lastEnterDungeonData = new();
    public bool HasUnUsedExtensionLineProp;
    public List<PropType> UnUsedPropList = [];

    /// <summary>How many battles have been entered.</summary>
    [Between(0, int.MaxValue)]
    public int totalBattleTime;

    public bool GuideLevelPass;

    /// <summary>A play history longer than the table keeps, as older versions could leave, keeps its newest.</summary>
    public void PostLoad()
    {
        var surplus = HistoryPlayRecord.Count - BattleTable.HistoryLength;
        if (surplus > 0) HistoryPlayRecord.RemoveRange(0, surplus);
    }
}
