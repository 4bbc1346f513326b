/*
 * Keeps the recent plays and the highest map order handed out in each band, which together steer
 * the choice of the next levels. SaveBattleRecord turns a finished battle into a play, and AddPlay
 * stores it both as the last play and at the end of the history. The two have different lifetimes:
 * clearing the history on a band change leaves the last play, from which the current band is read.
 */
using Framework.DB;
using Tavrino.DataModels;

namespace Tavrino.DB;

public sealed partial class BattleTable
{
    /// <summary>How many plays the history keeps.</summary>
    public const int HistoryLength = 100;

    /// <summary>Adds a won or lost battle to the history that the next levels are chosen by.</summary>
    public void SaveBattleRecord(IBattleOutcome battle, bool isWin)
    {
        Log.Debug($">>> SaveBattleRecord >> ballLeftCount:{battle.BallsLeft}");
        // Balls lifted by the prop are gone from the table but were not potted: 15 targets with 3
        // left and 2 lifted give 10. Over 20 shots that is a score rate of 50.
        var potted = battle.Map.targetBall.Count - battle.BallsLeft - battle.BallsLifted;
        var play = RecordCheck.KeepNumbers(new HistoryPlayDataModel
        {
            LevelIndex = battle.Map.index,
            LevelLv = battle.Map.mapLv,
            ScoreRate = ScoreRate(potted, battle.Shots),
            DeadTimes = isWin ? 0 : 1,
            IsAllCombo = battle.IsAllCombo,
        });
        Log.Debug($">>> SaveBattleRecord GameOver >> ballIn:{potted}, shootAmount:{battle.Shots}, "
            + $"ScoreRate:{play.ScoreRate}, isWin:{isWin}");
        AddPlay(play);
    }

    public void UpdateHistoryPlayRecord(HistoryPlayDataModel model)
    {
        var history = Edit().HistoryPlayRecord;
        // Makes room before adding, so the list does not grow past its limit and the oldest play
        // goes first.
        if (history.Count >= HistoryLength) history.RemoveAt(0);
        history.Add(model);
    }

    public void UpdateLastPlayData(HistoryPlayDataModel model) => Edit().LastPlayDataModel = model;

    public HistoryPlayDataModel GetLastPlayData() => Record.LastPlayDataModel;

    /// <summary>
    /// Hands out the stored list itself, so a caller sees later additions and a clear.
    /// </summary>
    public List<HistoryPlayDataModel> GetAllHistoryRecord() => Record.HistoryPlayRecord;

    /// <summary>
    /// Gives a new list in the same order, oldest first, and simply a shorter one when fewer plays
    /// exist.
    /// </summary>
    public List<HistoryPlayDataModel> GetRecentHistoryPlayRecord(int amount) =>
        [.. Record.HistoryPlayRecord.TakeLast(amount)];

    public int GetHistoryRecordAmountByLv(int lv) => Record.HistoryPlayRecord.Count(play => play.LevelLv == lv);

    /// <summary>The mean score rate of the last plays, to two decimals; null when there are none.</summary>
    public double? GetRecentScoreRate(int amount) => GetRecentHistoryPlayRecord(amount) is { Count: > 0 } plays
        ? Math.Round(plays.Average(play => play.ScoreRate), 2)
        : null;

    /// <summary>
    /// Needs the full number of plays, so a few good ones are not enough. An amount of 0 gives a
    /// null mean, and comparing null yields false.
    /// </summary>
    public bool IsHistoryScoreRateEnable(int amount, float targetRate) =>
        Record.HistoryPlayRecord.Count >= amount && GetRecentScoreRate(amount) >= targetRate;

    public void ClearAllHistoryPlayRecord() => Record.HistoryPlayRecord.Clear();

    /// <summary>
    /// A band from which nothing was handed out gives 0, so the caller's next order is 1.
    /// </summary>
    public int GetMaxOrderByLevelLv(int lv) => Record.LvMaxOrderRecord.GetValueOrDefault(lv);

    public void UpdateMaxLvOrder(int lv, int orderId) => Edit().LvMaxOrderRecord[lv] = orderId;

    public int GetBossMaxOrderByLevelLv(int lv) => Record.BossLvMaxOrderRecord.GetValueOrDefault(lv);

    public void UpdateBossMaxLvOrder(int lv, int orderId) => Edit().BossLvMaxOrderRecord[lv] = orderId;

    // An open 8-ball table has more balls left than the map has targets, which makes the count negative.
    private static double ScoreRate(int potted, int shots) =>
        100 * (potted == 0 ? 1 : Math.Round(Math.Max(0, potted) / (float)Math.Max(1, shots), 2));

    private void AddPlay(HistoryPlayDataModel play)
    {
        UpdateLastPlayData(play);
        UpdateHistoryPlayRecord(play);
    }
}
