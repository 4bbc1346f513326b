namespace Framework.Utilities;

/// <summary>The shifted clock of <see cref="TimeUtils"/> by itself.</summary>
public static class TimeHelper
{
    public static long TimeStamp => TimeUtils.TimeStamp;

    public static long Now() => TimeUtils.Now();

    public static long NowInSeconds() => TimeUtils.NowInSeconds();
}
