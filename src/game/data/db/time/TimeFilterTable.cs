using Framework.DB;
using Tavrino.NativeCore.Event;

namespace Tavrino.DB;

/// <summary>Counts the time spent in and away from the game, and announces each new local day and hour.</summary>
public sealed class TimeFilterTable() : BaseTable<TimeRecord>(Tables.TimeFliter)
{
    private const int TickMs = 1000;

    private readonly NetworkClock networkClock = new();
    private DateTime todayDataTime;
    private long lastLogoutMs;
    private int curHour;
    private bool isDayChangeWhenLogin;
    private bool hadInit;

    /// <summary>The network has told the time since the current day began.</summary>
    public static bool netTimeInit => DataBase.TimeFilter.networkClock.IsKnown;

    /// <summary>The last time that the network told, in the local zone.</summary>
    public static DateTimeOffset netTime => DataBase.TimeFilter.networkClock.Time;

    public bool isFirstTimeLogin { get; private set; }

    public bool isFirstDayLogin => UtcCalendar.IsSameDay(Record.firstLoginTime, TimeUtils.GetCurrentTimeUnix());

    /// <summary>Asks the network for the time; the callback follows each result.</summary>
    public static void UpdateNetTime(Action? onResult = null) => DataBase.TimeFilter.networkClock.Update(onResult);

    public override void PostInit()
    {
        if (hadInit) return;
        var now = TimeUtils.GetCurrentTimeUnix();
        if (isFirstInit) FirstLogin(now);
        if (!UtcCalendar.IsSameDay(Record.curLoginTime, now)) AnotherDayLogin();
        BeginRun(now);
        CheckDayChange();
        hadInit = true;

        GameTaskMgr.instance.AddTimeTask(() => OnlineTimeStatistics(TickMs), TickMs, GameTaskMgr.Forever);
        UpdateNetTime();
        EventBus.Subscribe(EventTags.ON_GAME_PAUSE, OnGamePause);
    }

    public long GetFirstLoginTimeMs() => Record.firstLoginTime;

    public long GetCurLoginTimeMs() => Record.curLoginTime;

    public long GetCurOnlineTimeMs() => Record.curOnlineDuration;

    public long GetTodayOnlineTimeMs() => Record.todayOnlineDuration;

    public long GetTotalOnlineTimeMs() => Record.totalOnlineDuration;

    public int GetLoginDay() => Record.loginDay;

    public int GetContinuesLoginDay() => Record.continuesLoginDay;

    public long GetOffLineTime() => Record.offlineTime;

    public long GetLastLogoutMs() => lastLogoutMs;

    /// <summary>Whether a day change has been seen in this run, at its start or since.</summary>
    public bool IsDayChangeWhenLogin() => isDayChangeWhenLogin;

    public long GetEnergyCd() => Record.energyCd;

    public void RefreshEnergyCd(long cd) => Edit().energyCd = RecordCheck.Keep<TimeRecord>(nameof(TimeRecord.energyCd), cd);

    public void RefreshTime(long ms) => OnlineTimeStatistics(ms);

    /// <summary>Makes the next save write what the ticks have counted.</summary>
    public void FlushOnlineTime() => IsDirty |= hadInit;

    private static void AnotherDayLogin() => EventManager.INSTANCE.ResetTodayProperty();

    private void FirstLogin(long now)
    {
        Log.Warning("TimeFilterTable: FirstInit");
        Record.firstLoginTime = Record.curLoginTime = Record.curLogoutTime = now;
        isFirstTimeLogin = true;
    }

    private void BeginRun(long now)
    {
        var record = Edit();
        record.curLoginTime = now;
        record.curOnlineDuration = 0;
        lastLogoutMs = record.curLogoutTime;
        record.offlineTime = now - lastLogoutMs;

        // Saved at once, so that a run which is killed does not leave the same absence to be counted again.
        record.curLogoutTime = now;
        todayDataTime = TimeUtils.GetUnixDateTime(lastLogoutMs);
        curHour = todayDataTime.Hour;
    }

    // Leaves the table clean: a write every second is not worth it, and any later change takes these along.
    private void OnlineTimeStatistics(long ms)
    {
        CheckDayChange();
        CheckHourChange();
        Record.curLogoutTime = TimeUtils.GetCurrentTimeUnix();
        Record.curOnlineDuration += ms;
        Record.todayOnlineDuration += ms;
        Record.totalOnlineDuration += ms;
    }

    private void CheckDayChange()
    {
        var today = TimeUtils.LocalNow.Date;
        if (today == todayDataTime.Date) return;

        networkClock.Forget();
        UpdateNetTime();
        Edit().todayOnlineDuration = 0;
        isDayChangeWhenLogin = true;
        todayDataTime = today;
        EventBus.Dispatch(EventTags.ON_DAY_CHANGE);
    }

    private void CheckHourChange()
    {
        var hour = TimeUtils.LocalNow.Hour;
        if (hour == curHour) return;
        curHour = hour;
        EventBus.Dispatch(EventTags.ON_HOUR_CHANGE, hour);
    }

    private void OnGamePause() => Edit().curLogoutTime = TimeUtils.GetCurrentTimeUnix();
}
