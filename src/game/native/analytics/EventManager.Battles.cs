/*
 * Builds the analytics messages for entering a battle, for each judged shot and for the finish.
 * Start and restart choose an entry form from the battle type and share LogEntry, which leads to
 * LogBattleEvent. All three messages carry the battle id and the map fields from AddBattleMapMsg,
 * so they can be joined later. Values that a battle type does not have are sent as fillers such as
 * -1 or NotRecorded, which keeps the set of keys steady.
 */
using Tavrino.ConfigModels;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.Physics;
using Tavrino.PlayCore.Props;
using Tavrino.Utils;
using Tavrino.Variate;

namespace Tavrino.NativeCore.Event;

// The events of a battle: its start, each shot, and its end.
public sealed partial class EventManager
{
    /// <summary>
    /// Filler for the balls left; the finish event wraps it in braces, while the round event sends
    /// it bare.
    /// </summary>
    private const string NotRecorded = "reward level did not record";

    /// <summary>
    /// A type without an arm gives null, and LogEntry then sends nothing.
    /// </summary>
    public void LogStartEvent(MapInfo currentMapInfo, float loadTime) =>
        LogEntry(currentMapInfo, loadTime, currentMapInfo.type switch
        {
            BattleType.Guide or BattleType.LuckyShot => GoBattleFormType.DEFAULT,
            BattleType.Normal => GoBattleFormType.NORMAL_LEVEL_VIEW,
            BattleType.Boss => GoBattleFormType.BOSS_LEVEL_VIEW,
            BattleType.Reward => GoBattleFormType.REWARD_LEVEL_VIEW,
            _ => null,
        });

    /// <summary>
    /// Guide and LuckyShot have no replay form, so restarting one of them logs no entry.
    /// </summary>
    public void LogRestartEvent(MapInfo currentMapInfo, float useTime) =>
        LogEntry(currentMapInfo, useTime, currentMapInfo.type switch
        {
            BattleType.Normal => GoBattleFormType.NORMAL_LEVEL_REPLAY,
            BattleType.Boss => GoBattleFormType.BOSS_LEVEL_REPLAY,
            BattleType.Reward => GoBattleFormType.REWARD_LEVEL_REPLAY,
            _ => null,
        });

    public void LogBattleEvent(MapInfo mapInfo, GoBattleFormType goType, Dictionary<string, object?>? dict)
    {
        var lastEntered = DataBase.Battle.GetLastEnterDungeonData();
        Dictionary<string, object?> msg = new()
        {
            ["battleId"] = BattleLogicBase.battleID,
            ["lastEnterDungeonId"] = lastEntered.levelId,
            ["lastEnterDungeonName"] = lastEntered.mapName,
            ["openGameTimeToNow"] = (float)Host.Current.RealTime,
            ["goType"] = GoBattleHelper.GetName(goType),
            ["isFirstTimePlay"] = DataBase.Battle.IsFirstTimePlay(mapInfo),
            ["battleCount"] = DataBase.Battle.GetBattleCount(),
            ["levelUpOrDown"] = mapInfo.levelUpOrDown,
        };
        AddBattleMapMsg(msg, mapInfo);
        // Merged last, so a caller's value replaces a standard or map field with the same key; a
        // null dictionary adds nothing.
        foreach (var (key, value) in dict ?? []) msg[key] = value;
        LogBaseEvent(EventPlace.zuv_battle_enter, msg);
    }

    /// <summary>Never throws: a shot must be judged whether or not it can be reported.</summary>
    public void LogBattleRoundEvent(
        BattleLogicBase battle, ShootResult? shootResult, FoulState foulState, RoundCompleteState completeState)
    {
        if (shootResult is null) return;

        try
        {
            Dictionary<string, object?> msg = new()
            {
                ["battleId"] = BattleLogicBase.battleID,
                ["roundId"] = shootResult.ShootId,
                ["curHp"] = -1,
                ["foulState"] = FoulStateHelper.GetName(foulState),
                ["completeState"] = RoundCompleteStateHelper.GetName(completeState),
            };
            AddShotMsg(msg, battle.physicScene);
            AddProgressMsg(msg, battle, shootResult);
            AddBattleMapMsg(msg, battle.currentMapInfo);
            // Goes straight to the sink, whereas the enter and finish events pass through
            // LogBaseEvent.
            Sink.LogEvent(EventPlace.zuv_battle_round, msg);
        }
        catch (Exception error)
        {
            Log.Error($">>> LogBattleRoundEvent >> Exception:{error}");
        }
    }

    public void LogBattleFinishedEvent(BattleLogicBase battleBase, RoundCompleteState completeState)
    {
        var map = battleBase.currentMapInfo;
        // Stays null for Reward and LuckyShot battles, and whenever the battle is not a
        // BattleNormalBase. Star and hpLeft then become -1, isAllCombo false, and ballLeft the
        // filler text.
        var scored = map.type is BattleType.Guide or BattleType.Normal or BattleType.Boss
            ? battleBase as BattleNormalBase
            : null;
        // A first win needs both a win now and no wins before the battle began: a win with
        // winsBeforeStart at 1 gives false, and so does a loss at 0.
        Dictionary<string, object?> msg = new()
        {
            ["battleId"] = BattleLogicBase.battleID,
            ["roundId"] = battleBase._currentShootId,
            ["isFirstTimePlay"] = DataBase.Battle.IsFirstTimePlay(map),
            ["isFirstTimeWin"] =
                completeState == RoundCompleteState.Win && battleBase.winsBeforeStart == 0,
            ["star"] = scored?.star ?? -1,
            ["hpLeft"] = scored?.filterData.battleFinishedLessHp ?? -1,
            ["useTime"] = battleBase._finishTimeStamp - battleBase._startTimeStamp,
            ["isAllCombo"] = scored?.filterData.isAllCombo ?? false,
            ["completeState"] = RoundCompleteStateHelper.GetName(completeState),
            ["ballLeft"] = scored?.GetBallLeftIndexList() ?? $"{{{NotRecorded}}}",
            ["levelUpOrDown"] = map.levelUpOrDown,
            ["fps"] = AverageFps,
            ["output"] = GlobalVariate.CurrentLevelTotalOutPut,
            ["consume"] = GlobalVariate.CurrentLevelTotalConsume,
            ["renderScale"] = RenderScale,
        };
        // Only lucky shots carry this key; a battle of another class under that type counts as
        // free.
        if (map.type == BattleType.LuckyShot) msg["isFree"] = (battleBase as BattleLuckyShot)?.isFree ?? true;
        AddBattleMapMsg(msg, map);
        LogBaseEvent(EventPlace.zuv_battle_finished, msg);
    }

    /// <summary>
    /// Writes by key, so values already in the message under these names are overwritten.
    /// </summary>
    private static void AddBattleMapMsg(Dictionary<string, object?> msg, MapInfo map)
    {
        msg["mapId"] = map.name;
        msg["levelId"] = map.index;
        // Level maps and save files write the kind by name; analytics wants its number.
        msg["levelType"] = (int)map.type;
        msg["mapLevel"] = map.mapLv;
        msg["orderIndex"] = map.orderIndex;
        msg["passType"] = DynamicLevelUtil.GetAllLevelPassConditionStr(DynamicLevelUtil.GetLevelPassCondition(map));
        msg["startHp"] = map.hp;
    }

    /// <summary>
    /// Tolerates a missing scene, cue or shot: vectors become empty text, power becomes -1 and
    /// isFreeBall false. The predict mode and prop list come from static state, so they are as of
    /// the moment of logging.
    /// </summary>
    private static void AddShotMsg(Dictionary<string, object?> msg, PoolGamePhysicScene? scene)
    {
        var cue = scene?.cueController;
        var shot = cue?.currentShotInfo;
        msg["whiteBallPos"] = VectorText(scene?.WhiteBallPos);
        msg["shotPower"] = shot?.power ?? -1;
        msg["shotSpin"] = VectorText(shot?.Spin);
        msg["shotDir"] = VectorText(shot?.Dir);
        msg["predictMode"] = PredictModeHelper.GetName(ShotPredictSystem.predictMode);
        msg["isFreeBall"] = cue?.moveAble ?? false;
        msg["propList"] = PropTypeHelper.GetRoundPropNameList(PropSystem.lastRoundPropList);
    }

    /// <summary>
    /// Map type and battle class must both match an arm, or the fillers of the last one are sent.
    /// With a targetBallCount of 7 and 3 balls left, a normal battle reports 4 pocketed; pocketing
    /// balls 2 and 5 in this shot gives {2,5,} with the trailing comma. A step or time of -1 means
    /// that the battle type has no such limit to report.
    /// </summary>
    private static void AddProgressMsg(Dictionary<string, object?> msg, BattleLogicBase battle, ShootResult result)
    {
        (msg["ballLeft"], msg["pocketBallCount"], msg["stepLeft"], msg["timeLeft"], msg["pocketBall"]) =
            (battle.currentMapInfo.type, battle) switch
            {
                (BattleType.Normal or BattleType.Boss, BattleNormalBase normal) => (
                    normal.GetBallLeftIndexList(), normal.targetBallCount - normal.ballLeft.Count, -1, -1,
                    $"{{{string.Concat(result.PocketBall.Select(ball => $"{ball.ballId},"))}}}"),
                (BattleType.Reward, BattleRewardGold reward) =>
                    (NotRecorded, reward.pocketBallCount, reward.shootLeft, reward.timeLeft, ""),
                _ => (NotRecorded, 0, -1, -1, ""),
            };
    }

    /// <summary>
    /// Rounds to one decimal in the current culture, so with a point as separator 1.26, 0, -3
    /// becomes (1.3, 0.0, -3.0); null becomes empty text.
    /// </summary>
    private static string VectorText(Vector3? vector) => vector is { } v ? $"({v.X:F1}, {v.Y:F1}, {v.Z:F1})" : "";

    /// <summary>
    /// Sends the seconds as text under loadTime for both callers, so a restart's useTime arrives
    /// under that key too.
    /// </summary>
    private void LogEntry(MapInfo map, float seconds, GoBattleFormType? goType)
    {
        if (goType is { } way) LogBattleEvent(map, way, new() { ["loadTime"] = seconds.ToString() });
    }
}
