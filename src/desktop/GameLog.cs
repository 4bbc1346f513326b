namespace Marvolen.Desktop;

/// <summary>The log file of the data folder: a line for each entry of the journal, after time and severity.</summary>
public static class GameLog
{
    public const string FileName = "Marvolen.log";

    private const long CapacityBytes = 512 * 1024;

    public static RollingFile Open(string dataFolder) => new(Path.Combine(dataFolder, FileName), CapacityBytes);

    /// <summary>Writes each later entry of the journal to the file, and the file's warnings to the journal.</summary>
    public static void Keep(Journal journal, RollingFile log)
    {
        journal.Written += (severity, text) => Write(log, severity, text);
        log.Warned += journal.Warning;
    }

    private static void Write(RollingFile log, Severity severity, string text)
    {
        log.Append($"{DateTimeOffset.Now:yyyy-MM-dd HH:mm:ss.fff} {severity,-7} {text}");
        if (severity == Severity.Error) ErrorOutput.WriteLine(text);
    }
}
