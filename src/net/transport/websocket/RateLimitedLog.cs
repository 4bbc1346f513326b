namespace Framework.Net;

/// <summary>
/// Warnings about what outsiders do, at most a few a second: a scan of the port must not fill the log. What is left out
/// is counted in the next line that is written. Any thread may use it.
/// </summary>
internal sealed class RateLimitedLog(TimeProvider clock)
{
    public const int LinesPerSecond = 3;

    private static readonly TimeSpan Window = TimeSpan.FromSeconds(1);

    private readonly Lock gate = new();
    private long windowStart = long.MinValue;
    private int written;
    private int leftOut;

    public void Warning(string text, params object?[] arguments)
    {
        int skipped;
        lock (gate)
        {
            var now = clock.GetTimestamp();
            if (windowStart == long.MinValue || clock.GetElapsedTime(windowStart, now) >= Window)
            {
                (windowStart, written) = (now, 0);
            }

            if (written == LinesPerSecond)
            {
                leftOut++;
                return;
            }

            written++;
            (skipped, leftOut) = (leftOut, 0);
        }

        var line = string.Format(text, arguments);
        Log.Warning(skipped == 0 ? line : $"{line} ({skipped} more like it not shown)");
    }
}
