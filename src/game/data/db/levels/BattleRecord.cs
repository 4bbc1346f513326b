using Framework.DB;
using Tavrino.ConfigModels;
using Tavrino.DataModels;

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
}
