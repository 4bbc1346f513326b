using Tavrino.DB;
using Tavrino.DataModels;
using Tavrino.Map;
using Tavrino.Utils;

namespace Marvolen.Workbench.Harness;

// What a node of the map does before it opens a pop-up, for the pop-ups that no node opens.
public sealed partial class Player
{
    /// <summary>The stored record of a level that has been reached, and its completed map.</summary>
    public (MapLevelModel Record, MapInfo Map) LevelAt(int levelIndex, BattleType type = BattleType.Normal)
    {
        var record = type switch
        {
            BattleType.Boss => DataBase.Battle.GetBossLevelRecordByLevelIndex(levelIndex),
            BattleType.Reward => DataBase.Battle.GetRwLevelRecordByLevelIndex(levelIndex),
            _ => DataBase.Battle.GetMapLevelRecordByLevelIndex(levelIndex),
        } ?? throw new InvalidOperationException($"{type} level {levelIndex} has not been reached.");

        var map = Run(MapLoader.LoadMapInfo(record.LevelId));
        CommonUtil.InitExtraData(ref map, record);
        return (record, map);
    }

    /// <summary>Adds or takes coins until the player holds exactly that many.</summary>
    public Player WithCoins(int coins)
    {
        DataBase.Item.DecreaseCoin(DataBase.Item.GetCoinCount());
        DataBase.Item.IncreaseCoin(coins);
        return this;
    }
}
