using Tavrino.DataModels;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;

namespace Tavrino.UI.Settlement;

/// <summary>
/// A won normal or boss level: the record that it had before, the record with the win, and what the win pays. It is
/// stored whole, in one save, at the moment the battle is decided; its result screen only shows what is stored.
/// </summary>
public sealed class WonLevel
{
    /// <summary>Takes a win that is stored already, or that is only to be shown.</summary>
    public WonLevel(BattleNormalBase battle, MapLevelModel model, MapLevelModel lastModel)
    {
        (this.model, this.lastModel) = (model, lastModel);
        winnings = new LevelWinnings(battle, model, lastModel);
    }

    /// <summary>The level's record with this win.</summary>
    public MapLevelModel model { get; }

    /// <summary>The level's record as it was before.</summary>
    public MapLevelModel lastModel { get; }

    public LevelWinnings winnings { get; }

    /// <summary>
    /// Stores the win with everything it gives: the level's record and stars, the levels that it opens and generates,
    /// crowns, its coins and the chests' progress. All of it reaches the disk in one save, before any of it is shown.
    /// </summary>
    public static WonLevel Store(BattleNormalBase battle)
    {
        var before = RecordOf(battle.currentMapInfo);
        var won = new WonLevel(battle, WithWin(before, battle), before);
        won.winnings.PayWithRecord();
        DataBase.Battle.UpdateMapLevelRecordAfterSettlement(battle);
        DataBase.SaveNow();
        return won;
    }

    /// <summary>The level's record as the win leaves it.</summary>
    public static MapLevelModel WithWin(MapLevelModel record, BattleNormalBase won)
    {
        var settled = record.Clone();
        settled.Stars = won.filterData.star;
        settled.ComboCount = won.filterData.maxComboCount;
        settled.Type = won.filterData.isAllCombo ? LevelUnlockType.GetAll
            : settled.Stars > 0 ? LevelUnlockType.Stars
            : LevelUnlockType.Record;
        return settled;
    }

    private static MapLevelModel RecordOf(MapInfo map)
    {
        var isBoss = map.type == BattleType.Boss;
        var stored = isBoss
            ? DataBase.Battle.GetBossLevelRecordByLevelIndex(map.index)
            : DataBase.Battle.GetMapLevelRecordByLevelIndex(map.index);
        return stored?.Clone()
            ?? new MapLevelModel(map.index, LevelUnlockType.None, 0)
            {
                BattleType = isBoss ? BattleType.Boss : BattleType.Normal,
            };
    }
}
