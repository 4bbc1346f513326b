namespace Framework.Utilities;

/// <summary>The severities of <see cref="CLog"/>.</summary>
public enum CLogType
{
    Verbose,
    Debug,
    Info,
    Warn,
    Error,
    Assert,
}
