using Framework.DB;
using Tavrino.NativeCore.Event;
using Tavrino.Utils;

namespace Tavrino.DB;

/// <summary>The seven-day sign-in. Its days are those of UTC, by the network's time where that is known.</summary>
public sealed class SevenDaySignInTable() : DailyTable<SevenDayRecord>(Tables.SevenSignIn)
{
    public const int CycleDays = 7;
    private const int LongestGapDays = 2;

    private static long Now =>
        TimeFilterTable.netTimeInit ? TimeFilterTable.netTime.ToUnixTimeMilliseconds() : TimeUtils.GetCurrentTimeUnix();

    private bool IsCycleComplete => Record.lastSignInDay >= CycleDays;

    public override void PostInit()
    {
        base.PostInit();
        EventBus.Subscribe(EventTags.ON_NET_TIME_STATE_CHANGE, OnDayChange);
    }

    public override void OnDayChange()
    {
        if (IsCycleComplete) ResetSignInData();
        if (TimeFilterTable.netTimeInit || Record.lastSignInDate == 0) return;

        var gap = TimeUtils.LocalNow.Date - UtcCalendar.DateOf(Record.lastSignInDate);
        if (gap.Days <= LongestGapDays) return;
        ResetSignInData();
        Record.keepSignInCount = 0;
    }

    /// <summary>A sign-in that lies in the future counts as today's, so setting the clock back gains nothing.</summary>
    public bool IsTodaySignIn() => Now < Record.lastSignInDate || UtcCalendar.IsSameDay(Now, Record.lastSignInDate);

    /// <summary>The day of the cycle to sign next; once today is signed, the day that was.</summary>
    public int GetNextSignIn()
    {
        if (IsTodaySignIn()) return Record.lastSignInDay;
        if (IsCycleComplete) ResetSignInData();
        return Record.lastSignInDay + 1;
    }

    public bool CheckSignIn(int day = 0)
    {
        // Finding the next day may start a new cycle, so it comes before the flags are read.
        day = OrNext(day);
        return CommonUtil.BitCheck(Record.signInFlag, day);
    }

    public int GetSignInFlag() => Record.signInFlag;

    public bool DoSignIn()
    {
        if (IsTodaySignIn() || CheckSignIn()) return false;
        SignIn();
        return true;
    }

    public void SignIn(int day = 0)
    {
        day = OrNext(day);
        var record = Edit();
        record.signInFlag = CommonUtil.BitOpen(record.signInFlag, day);
        record.lastSignInDay = Math.Max(record.lastSignInDay, day);
        // The network's time may be any that a page claims.
        record.lastSignInDate = RecordCheck.Keep<SevenDayRecord>(nameof(record.lastSignInDate), Now);
        record.keepSignInCount = Counters.Plus(record.keepSignInCount, 1);
        EventManager.INSTANCE.LogSignInCount(1);
        EventManager.INSTANCE.LogKeepSinIn(record.keepSignInCount);
    }

    public void ResetSignInData()
    {
        var record = Edit();
        record.signInFlag = 0;
        record.lastSignInDay = 0;
    }

    /// <summary>The time until local midnight, as "hh:mm:ss".</summary>
    public string GetNextSignInTime() => TimeUtils.SecondFormatHhMmSs(TimeUtils.GetDayRemainingTime());

    private int OrNext(int day) => day > 0 ? day : GetNextSignIn();
}
