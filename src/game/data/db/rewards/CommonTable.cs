/*
 * Tracks when free coins were last claimed, how many claims were made in all and today, and how
 * many compensations for failed adverts were given today. A caller asks CheckCanGetTimingGold and
 * then records the claim with GetTimingGold, which itself checks nothing; compensations pair
 * CanGetTodayAdFailReward with UpdateTodayAdFailedTimes in the same way.
 */
using Framework.DB;
using Tavrino.Configs;
using Tavrino.NativeCore.Event;

namespace Tavrino.DB;

/// <summary>Rations the timed free coins and the compensations for failed adverts.</summary>
public sealed class CommonTable() : DailyTable<CommonRecord>(Tables.Common)
{
    /// <summary>
    /// A configured cap of -1 lifts the limit, while 0 refuses every compensation.
    /// </summary>
    private const int NoDailyCap = -1;

    public int TodayAdFailedRewardCount => Record.todayAdFailedCoinsTimes;

    public override void FirstInit()
    {
        base.FirstInit();
        ResetTimingGoldTimeToNow();

        // That started the clock of the claims; it took none of today's.
        Record.todayGetTimingGoldCount = 0;
    }

    public override void OnDayChange()
    {
        RestGetTimingGoldCount();
        UpdateTodayAdFailedTimes(reset: true);
    }

    /// <summary>Records a claim.</summary>
    public void GetTimingGold()
    {
        // The total grows first, because the call below logs it.
        Edit().getTimingGoldCount = Counters.Plus(Record.getTimingGoldCount, 1);
        ResetTimingGoldTimeToNow();
    }

    public void ResetTimingGoldTimeToNow()
    {
        // Counts towards today and restarts the wait, but leaves the overall total alone.
        Edit().todayGetTimingGoldCount = Counters.Plus(Record.todayGetTimingGoldCount, 1);
        Record.lastGetTimingGoldMs = TimeUtils.GetCurrentTimeUnix();
        EventManager.INSTANCE.LogGetTimingGoldCount(Record.getTimingGoldCount);
    }

    /// <summary>Milliseconds until the next claim.</summary>
    public long GetNextTimingGoldLessTime()
    {
        // With a limit of 60000 ms and a claim 45000 ms ago, 15000 remain; once the limit has
        // passed the answer stays 0.
        var due = Record.lastGetTimingGoldMs + DefaultConfigAccessor.INSTANCE.GetTimingGoldViewTimeLimitMs();
        return Math.Max(0, due - TimeUtils.GetCurrentTimeUnix());
    }

    /// <summary>
    /// The first claim needs no wait, although FirstInit has already started the clock.
    /// </summary>
    public bool CheckCanGetTimingGold() => IsFirstTimeGetTimingGold() || GetNextTimingGoldLessTime() == 0;

    public bool IsFirstTimeGetTimingGold() => Record.getTimingGoldCount == 0;

    public int GetTimingGoldGetCount() => Record.getTimingGoldCount;

    public int GetTodayGetTimingGoldCount() => Record.todayGetTimingGoldCount;

    public long GetLastTimingGoldMs() => Record.lastGetTimingGoldMs;

    public void RestGetTimingGoldCount() => Edit().todayGetTimingGoldCount = 0;

    public bool CanGetTodayAdFailReward()
    {
        var cap = Config.GetDefConfModel().AdFailRewardCount;
        return cap == NoDailyCap || TodayAdFailedRewardCount < cap;
    }

    public void UpdateTodayAdFailedTimes(bool reset) =>
        Edit().todayAdFailedCoinsTimes = reset ? 0 : Counters.Plus(TodayAdFailedRewardCount, 1);
}
