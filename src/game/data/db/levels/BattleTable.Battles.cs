/*
 * Records what a battle does to the player's progress, first when it starts and then when it is
 * won. UpdateLastEnterDungeon has to run before the first-time checks, because they look for a
 * counter that stands at 1. A settlement updates the slot that was played, opens the way to the
 * next level if the newest one was won, and then creates the slots that follow. Stars and crowns
 * reach the user's totals only as far as they are new, so a replay does not pay twice.
 */
using Framework.DB;
using Tavrino.DataModels;
using Tavrino.Map;
using Tavrino.NativeCore.Event;
using Tavrino.Variate;

namespace Tavrino.DB;

public sealed partial class BattleTable
{
    /// <summary>Counts the start of any battle.</summary>
    public void UpdateLastEnterDungeon(MapInfo mapInfo)
    {
        var record = Edit();
        record.lastEnterDungeonData = new LastEnterDungeonDataModel { levelId = mapInfo.index, mapName = mapInfo.name };
        record.totalBattleTime = Counters.Plus(record.totalBattleTime, 1);
        // Guide and lucky shot battles have no slot, so they raise only the total.
        if (SlotOf(mapInfo) is { } slot) slot.EnterTimes = Counters.Plus(slot.EnterTimes, 1);
        EventManager.INSTANCE.LogBattleCountAdd(1);
    }

    public LastEnterDungeonDataModel GetLastEnterDungeonData() => Record.lastEnterDungeonData;

    public int GetBattleCount() => Record.totalBattleTime;

    public bool IsFirstTimeBattle() => Record.totalBattleTime == 1;

    public bool IsFirstTimePlay(MapInfo mapInfo) => SlotOf(mapInfo) is null or { EnterTimes: 1 };

    /// <summary>Whether these goals have already been explained together.</summary>
    public bool CheckHadShowCondition(List<LevelPassType>? checkList) =>
        checkList is null or [] || Record.ignorePassTypeList.Exists(shown => checkList.TrueForAll(shown.Contains));

    /// <summary>
    /// Stores a copy, so a caller that goes on changing its list does not alter what counts as
    /// explained.
    /// </summary>
    public void AddHadShowCondition(List<LevelPassType> list) => Edit().ignorePassTypeList.Add([.. list]);

    /// <summary>
    /// Stores a won normal or boss battle, and generates the slots that follow it. A battle in which every shot
    /// potted crowns its level for good.
    /// </summary>
    public void UpdateMapLevelRecordAfterSettlement(IBattleOutcome battle)
    {
        var index = battle.Map.index;
        Log.Debug($">>> UpdateMapLevelRecordAfterSettlement >> index:{index}");
        GlobalVariate.GameTimesOfThisStartUp++;

        var isBoss = battle.Map.type == BattleType.Boss;
        // Without a stored slot nothing is settled or unlocked, yet the generators below still
        // run.
        if ((isBoss ? GetBossLevelRecordByLevelIndex(index) : GetMapLevelRecordByLevelIndex(index)) is { } level)
        {
            Settle(level, battle);
            if (isBoss) LastSettlementBossLevelIndex = index;
            else Advance(index, battle.Stars);
        }

        Log.Debug(">>> UpdateMapLevelRecordAfterSettlement >> Will Generate Next Level Data...");
        GenerateNextLevelModel(battle);
        GenerateBossLevelModel(battle);
        GenerateRewardLevelModel(battle);
    }

    private static void Settle(MapLevelModel level, IBattleOutcome battle)
    {
        level.PlayTimes = Counters.Plus(level.PlayTimes, 1);
        level.ComboCount = Math.Max(0, battle.HighestCombo);
        var wasCrowned = level.Type == LevelUnlockType.GetAll;
        // The first arm that fits wins: a full combo crowns whatever came before, stars never
        // replace a crown, and a play without stars only turns an open level into a recorded one.
        level.Type = level.Type switch
        {
            _ when battle.IsAllCombo => LevelUnlockType.GetAll,
            not LevelUnlockType.GetAll when battle.Stars > 0 => LevelUnlockType.Stars,
            LevelUnlockType.None => LevelUnlockType.Record,
            var unchanged => unchanged,
        };
        if (!wasCrowned && level.Type == LevelUnlockType.GetAll) DataBase.User.IncreaseCrowns(1);

        // A map may say that it awards more than any map can.
        var stars = RecordCheck.Keep<MapLevelModel>(nameof(level.Stars), battle.Stars);
        // With 2 stars held, a result of 3 adds 1 to the user's total, and a result of 1 gives -1
        // and changes nothing.
        var gained = stars - level.Stars;
        if (gained <= 0) return;
        level.Stars = stars;
        DataBase.User.IncreaseStars(gained);
    }

    private void Advance(int settledIndex, int stars)
    {
        // Has to precede the unlock: winning level 20 raises the newest to 21, and that setter
        // puts this index back to 0 because a new league starts.
        LastSettlementLevelIndex = settledIndex;
        Log.Debug($">>> UpdateMapLevelRecordAfterSettlement >> LastSettlementLevelIndex:{settledIndex}");
        if (stars <= 0 || CurrentPlayLevelIndex != MaxUnlockLevelIndex) return;
        if (MaxUnlockLevelIndex < MapLevelModel.MostLevels) MaxUnlockLevelIndex++;
        else GameTipsManager.INSTANCE.ShowLastLevelTips();
    }
}
