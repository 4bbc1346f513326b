namespace Framework.Utilities;

/// <summary>The Unix clock, the shifted clock that runs eight hours behind it, calendar days and durations.</summary>
public static class TimeUtils
{
    /// <summary>Where the shifted clock starts. Stored times depend on the eight hours.</summary>
    public static readonly DateTime EPOCH_DATE_TIME = new(1970, 1, 1, 8, 0, 0, DateTimeKind.Utc);

    private const long Minute = TimeSpan.SecondsPerMinute;
    private const long Hour = TimeSpan.SecondsPerHour;
    private const long Day = TimeSpan.SecondsPerDay;

    public static long epoch => EPOCH_DATE_TIME.Ticks;

    /// <summary>The shifted clock in milliseconds.</summary>
    public static long TimeStamp => Now();

    /// <summary>The device's wall clock.</summary>
    public static DateTime LocalNow => Clock.GetLocalNow().DateTime;

    private static TimeProvider Clock => Host.Current.Clock;

    /// <summary>The shifted clock in milliseconds.</summary>
    public static long Now() => (Clock.GetUtcNow().UtcTicks - epoch) / TimeSpan.TicksPerMillisecond;

    /// <summary>The shifted clock in seconds.</summary>
    public static long NowInSeconds() => (Clock.GetUtcNow().UtcTicks - epoch) / TimeSpan.TicksPerSecond;

    /// <summary>The Unix clock in milliseconds. It does not jump when summer time begins or ends.</summary>
    public static long GetCurrentTimeUnix() => Clock.GetUtcNow().ToUnixTimeMilliseconds();

    public static long GetCurrentTimeSeconds() => Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>The local date and time of a reading of the Unix clock.</summary>
    public static DateTime GetUnixDateTime(long ms) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(ms), Clock.LocalTimeZone).DateTime;

    /// <summary>Milliseconds until the next local midnight.</summary>
    public static long GetTodayRemainingTime() => (long)(TimeSpan.FromDays(1) - LocalNow.TimeOfDay).TotalMilliseconds;

    /// <summary>Whole seconds until the next local midnight.</summary>
    public static long GetDayRemainingTime() => GetTodayRemainingTime() / TimeSpan.MillisecondsPerSecond;

    /// <summary>Whether a local midnight has passed since a reading of the Unix clock; 0 stands for never.</summary>
    public static bool isNewDay(long lastTime) => lastTime == 0 || GetUnixDateTime(lastTime).Date < LocalNow.Date;

    public static bool IsSameDay(long date1, long date2) => GetUnixDateTime(date1).Date == GetUnixDateTime(date2).Date;

    public static string GetCurrentDate(string format) => LocalNow.ToString(format);

    public static string SecondFormatHhMmSs(long s) => $"{s / Hour:D2}:{s % Hour / Minute:D2}:{s % Minute:D2}";

    public static string SecondFormatHhMmSs2(long s) => $"{s / Hour:D2}h {s % Hour / Minute:D2}m {s % Minute:D2}s";

    public static string SecondFormatMmSs(long s) => $"{s / Minute:D2}:{s % Minute:D2}";

    public static string SecondFormatDdHhMm(long s) => $"{s / Day:D2}:{s % Day / Hour:D2}:{s % Hour / Minute:D2}";

    public static string SecondFormatDdHhMmSs(long s) => $"{s / Day:D2}d {SecondFormatHhMmSs2(s % Day)}";

    /// <summary>"01:02:05", or "02:05" with the whole hours dropped.</summary>
    public static string ConvertMs(long totalMs, bool withHour)
    {
        var seconds = totalMs / TimeSpan.MillisecondsPerSecond;
        return withHour ? SecondFormatHhMmSs(seconds) : SecondFormatMmSs(seconds % Hour);
    }
}
