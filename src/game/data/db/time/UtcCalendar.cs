namespace Tavrino.DB;

/// <summary>Calendar days in UTC of times in Unix milliseconds.</summary>
internal static class UtcCalendar
{
    public static DateTime DateOf(long ms) => DateTimeOffset.FromUnixTimeMilliseconds(ms).Date;

    public static bool IsSameDay(long first, long second) => DateOf(first) == DateOf(second);
}
