namespace Framework.Utilities;

/// <summary>A logger for chatter that is not worth keeping: it discards whatever it is given.</summary>
public static class CLog
{
    public static void Log(string text, CLogType type = CLogType.Verbose)
    {
    }

    public static void LogDebug(string text) => Log(text, CLogType.Debug);

    public static void LogInfo(string text) => Log(text, CLogType.Info);

    public static void LogWarn(string text) => Log(text, CLogType.Warn);

    public static void LogError(string text) => Log(text, CLogType.Error);

    public static void LogAssert(string text) => Log(text, CLogType.Assert);
}
