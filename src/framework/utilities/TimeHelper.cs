namespace Framework.Utilities;

/// <summary>The shifted clock of <see cref="TimeUtils"/> by itself.</summary>
public static class TimeHelper
{
    /// <summary>The ticks of the moment that the shifted clock counts from.</summary>
    public static readonly long epoch = TimeUtils.EPOCH_DATE_TIME.Ticks;

    public static long TimeStamp => TimeUtils.TimeStamp;

    public static long Now() => TimeUtils.Now();

    public static long NowInSeconds() => TimeUtils.NowInSeconds();
}
