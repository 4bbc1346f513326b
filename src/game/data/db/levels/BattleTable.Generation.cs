/*
 * Creates the slots that a settled battle leads to and has their maps preloaded. Settling level 5
 * makes normal slot 6 and reward slot 5, while settling level 10 makes normal slot 11 and boss
 * slot 10. Slots that exist are left alone, so a replay does not swap a map the player already
 * has.
 */
using Framework.DB;
using Tavrino.Configs;
using Tavrino.DataModels;
using Tavrino.Map;
using Tavrino.NativeCore.Event;
using Tavrino.Utils;

namespace Tavrino.DB;

public sealed partial class BattleTable
{
    /// <summary>The record of level 1, which is created open when it is first asked for.</summary>
    public MapLevelModel GenerateFirstLevelModel()
    {
        if (GetMapLevelRecordByLevelIndex(1) is { } existing) return existing;

        var level = LevelFactory.Fixed(1, LevelRows.Fixed(1));
        level.Type = LevelUnlockType.None;
        // Overrides the count from the configuration row, for level 1 alone.
        level.AutoAimCueCount = 0;
        StoreNormalLevel(level);
        return level;
    }

    /// <summary>Creates the normal level after the battle's. A failure is logged and leaves the slot empty.</summary>
    public void GenerateNextLevelModel(IBattleOutcome battle)
    {
        var index = battle.Map.index + 1;
        if (index > MapLevelModel.MostLevels || Record.LevelRecord.ContainsKey(index)) return;
        try
        {
            // The first levels follow a fixed order; beyond that amount the map is picked by the
            // play history, which therefore has to hold the latest battle already.
            var level = index <= Config.GetDefConfModel().FixLevelAmount
                ? LevelFactory.Fixed(index, LevelRows.Fixed(index))
                : DynamicLevelUtil.GetNextNormalMapLevel(index);
            level.TableStyle = LevelRows.League(level.LeagueIndex).StyleId;
            StoreNormalLevel(level);
            // Logged after storing, so a level that failed to generate is not reported as
            // unlocked. Its slot stays absent, and the next settlement of the same level tries
            // again.
            EventManager.INSTANCE.LogLevelUnlock(index);
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }

    public void GenerateBossLevelModel(IBattleOutcome battle)
    {
        var index = battle.Map.index;
        if (!LevelSlots.HasBoss(index) || Record.BossLevelRecord.ContainsKey(index)) return;

        var level = LevelFactory.Boss(index, LevelRows.Boss(index));
        UpdateBossLevelRecord(index, level);
        MapLoader.Preload(level.LevelId);
    }

    public void GenerateRewardLevelModel(IBattleOutcome battle)
    {
        var index = battle.Map.index;
        if (!LevelSlots.HasReward(index) || Record.RwLevelRecord.ContainsKey(index)) return;

        var level = LevelFactory.Reward(index, LevelRows.Reward(index));
        UpdateRwLevelRecord(level);
        MapLoader.Preload(level.LevelId);
    }

    /// <summary>
    /// The factory leaves the fee of normal levels unset, so it is filled in here, within the
    /// field's range, before the slot is stored.
    /// </summary>
    private void StoreNormalLevel(MapLevelModel level)
    {
        level.Fee = RecordCheck.Keep<MapLevelModel>(nameof(level.Fee), Config.GetDefConfModel().NormalLevelFee);
        UpdateMapLevelRecord(level.LevelIndex, level);
        MapLoader.Preload(level.LevelId);
    }
}
