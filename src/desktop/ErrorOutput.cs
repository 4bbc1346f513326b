namespace Marvolen.Desktop;

/// <summary>
/// Standard error, which can refuse a line as a session's log file on a full disk does. The game plays on without that
/// line, and the next line is tried afresh.
/// </summary>
internal static class ErrorOutput
{
    public static void WriteLine(string line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (IOException)
        {
            // This is where failures are told, so there is nowhere left to tell this one.
        }
    }
}
