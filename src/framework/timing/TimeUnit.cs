namespace Framework.Utilities;

/// <summary>The unit of a task's delay.</summary>
public enum TimeUnit
{
    MILLISECOND,
    SECOND,
    MINUTE,
    HOUR,
    DAY,
}
