/*
 * Adapts the difficulty of normal levels to the plays stored in BattleTable. GetNextNormalMapLevel
 * starts from the band of the last play and moves down a band if the player struggles, or else up
 * if recent results are good enough. It then takes the map after the highest order handed out in
 * that band and saves the new order, so each call uses up a map. A step in either direction clears
 * the history, which means that the next decision rests on plays made since. Bosses chosen by
 * GetBossMapLevel use the mean score rate alone.
 */
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.DataModels;

namespace Tavrino.Utils;

/// <summary>Chooses maps to suit how the player has lately fared, and names the goals of a map.</summary>
public static partial class DynamicLevelUtil
{
    /// <summary>
    /// The bands also bound the keys of the saved order records, so changing them changes which
    /// saved entries are in range.
    /// </summary>
    public const int EasiestBand = 1;
    public const int HardestBand = 4;

    private const int PlaysBeforePromotion = 4;
    /// <summary>
    /// Stands in for the mean while there are too few plays, so that a threshold of up to 100
    /// cannot demote the player early.
    /// </summary>
    private const double UnprovenScoreRate = 100;
    private const string Trace = ">>> GetNextNormalMapLevel >> ";

    private static BattleTable Progress => DataBase.Battle;

    private static DefaultConfigModel Tuning => Config.GetDefConfModel();

    /// <summary>Picks a band, and hands out its next map; a band that is used up repeats its last.</summary>
    public static MapLevelModel GetNextNormalMapLevel(int levelIndex)
    {
        var last = Progress.GetLastPlayData();
        Log.Debug($"{Trace}Other > lastData.ScoreRate:{last.ScoreRate}, lastData.DeadTimes:{last.DeadTimes}");
        // Struggling is tested first, so a player who qualifies for both is not promoted.
        var step = IsStruggling(last, levelIndex) ? Demote(last.LevelLv) : ConsiderPromotion();
        var band = CheckLevelLv(last.LevelLv + step).Band;
        // Reports only a real change of band: a step up from 4 asks for 5, is clamped to 4 and
        // counts as 0.
        var upOrDown = band == last.LevelLv + step ? step : 0;
        // Goes by the step and not by the band, so a clamped move clears the history as well. It
        // has to follow the decision, which reads that history.
        if (step != 0) Progress.ClearAllHistoryPlayRecord();

        var order = CheckOrderId(band, Progress.GetMaxOrderByLevelLv(band) + 1);
        Log.Debug($"{Trace}levelLv:{band}, orderId:{order}, upOrDown:{upOrDown}");
        var level = LevelFactory.Pooled(levelIndex, LevelRows.Pool(band, order));
        level.LevelUpOrDown = upOrDown;
        // Without this the next call would hand out the same map again.
        Progress.UpdateMaxLvOrder(band, order);
        return level;
    }

    /// <summary>The nearest band that exists, and whether the one asked for lay above them all.</summary>
    public static (int Band, bool Clamped) CheckLevelLv(int lv) =>
        (Math.Clamp(lv, EasiestBand, HardestBand), lv > HardestBand);

    public static int GetLevelAmountByLv(int lv) => Config.GetNormalLevelList().Count(row => row.LevelLv == lv);

    /// <summary>
    /// Uses the band's row count as its last order, which takes for granted that orders run from 1
    /// without gaps. In a band of 7 maps, order 8 becomes 7.
    /// </summary>
    public static int CheckOrderId(int lv, int orderId) => Math.Min(GetLevelAmountByLv(lv), Math.Max(orderId, 1));

    /// <summary>
    /// Expects rate1 to be the higher. With 70 and 50, a mean of 60 gives 2 and one of exactly 70
    /// still gives 2; without any plays the mean is null, both comparisons fail and the result is
    /// 1.
    /// </summary>
    public static int GetDiffByHistoryRecord(int count, float rate1, float rate2)
    {
        var mean = Progress.GetRecentScoreRate(count);
        return mean > rate1 ? 3 : mean > rate2 ? 2 : 1;
    }

    /// <summary>Chooses a boss by the play history instead of by its slot.</summary>
    public static MapLevelModel GetBossMapLevel(int levelIndex)
    {
        var band = GetDiffByHistoryRecord(Tuning.BossGameCount, Tuning.BossLevelCRate, Tuning.BossLevelABRate);
        var order = CheckOrderId(band, Progress.GetBossMaxOrderByLevelLv(band) + 1);
        var row = Config.GetBossLevelList().First(boss => boss.LevelLv == band && boss.OrderId == order);
        Progress.UpdateBossMaxLvOrder(band, order);
        return LevelFactory.Boss(levelIndex, row);
    }

    private static bool IsStruggling(HistoryPlayDataModel last, int levelIndex)
    {
        Log.Debug($"{Trace}MapPoolDownGoalBRate:{Tuning.MapPoolDownGoalBRate}, "
            + $"MapPoolDownLoseGame:{Tuning.MapPoolDownLoseGame}");
        var history = Progress.GetAllHistoryRecord();
        // Counts the losses on the level played last, wherever they stand in the history, so wins
        // or other levels in between do not reset the count.
        var losses = history.Count(play => play.LevelIndex == last.LevelIndex && play.DeadTimes > 0);
        var window = Tuning.MapPoolDownGoalBGame;
        var mean = history.Count < window ? UnprovenScoreRate : Progress.GetRecentScoreRate(window);
        Log.Debug($"{Trace}totalDeadTimes:{losses}, levelIndex:{levelIndex}, aveRate:{mean}");
        // Either reason is enough: a low mean over the window, or too many losses on one level.
        return mean < Tuning.MapPoolDownGoalBRate || losses >= Tuning.MapPoolDownLoseGame;
    }

    // A player who is far enough into the hardest band stays in it.
    private static int Demote(int band)
    {
        var handedOut = Progress.GetMaxOrderByLevelLv(HardestBand);
        // Returning 0 also keeps the history, since only a step clears it, and promotion is not
        // considered for this level.
        if (band == HardestBand && handedOut > Tuning.DLevelMinOrderIndex)
        {
            CLog.LogDebug($"{Trace}等级锁定不再降级 > maxLevelLvOrderId:{handedOut}");
            return 0;
        }

        Log.Debug($"{Trace}直接降级 ...");
        return -1;
    }

    private static int ConsiderPromotion()
    {
        Log.Debug($"{Trace}升级准备中 ...");
        var hasStreak = HasAllComboStreak();
        // Only a streak of full combos may promote a player before the minimum number of plays.
        if (!hasStreak && Progress.GetAllHistoryRecord().Count < PlaysBeforePromotion) return 0;

        // One passed test suffices. Each pairs a number of plays with its own target rate, and
        // fails while the history is shorter than that number.
        var promoted = hasStreak
            || Progress.IsHistoryScoreRateEnable(Tuning.MapPoolUpGoalAGame, Tuning.MapPoolUpGoalXRate)
            || Progress.IsHistoryScoreRateEnable(Tuning.MapPoolUpGoalBGame, Tuning.MapPoolUpGoalYRate)
            || Progress.IsHistoryScoreRateEnable(Tuning.MapPoolUpGoalCGame, Tuning.MapPoolUpGoalZRate);
        Log.Debug(promoted ? ">>> 升级了...." : ">>> 继续当前等级....");
        return promoted ? 1 : 0;
    }

    // The streak may lie anywhere in the history, not only at its end.
    private static bool HasAllComboStreak()
    {
        var history = Progress.GetAllHistoryRecord();
        var (streak, found) = (0, false);
        for (var i = history.Count - 1; i >= 0 && !found; i--)
        {
            // Walks from the newest play back and starts again at each play that is no full combo.
            // If 3 are needed, three full combos followed by a miss count 0, 1, 2, 3 and are
            // found.
            streak = history[i].IsAllCombo ? streak + 1 : 0;
            found = streak >= Tuning.MapPoolUpGoalAllComboWin;
        }

        Log.Debug($"{Trace}isAllConnect:{found}, connectTimes:{streak}");
        Log.Debug($"{Trace}MapPoolUpGoalAllComboWin:{Tuning.MapPoolUpGoalAllComboWin}, "
            + $"allHistoryRecord.Count:{history.Count}");
        return found;
    }
}
