/*
 * Files each journal line in a bounded history and each error also in a queue that ThrowOnErrors
 * drains, so a failure surfaces in the caller that checks and not in the code that logged it.
 */
using System.Collections.Concurrent;

namespace Marvolen.Workbench.Harness;

/// <summary>Keeps a journal's latest lines, and makes a failure of an error line that nobody expected.</summary>
internal sealed class Transcript
{
    private const int LinesKept = 2000;

    private readonly ConcurrentQueue<(Severity Severity, string Text)> lines = new();
    private readonly ConcurrentQueue<string> newErrors = new();
    private readonly List<string> expectedErrors = [];

    public IEnumerable<string> Lines(Severity? severity = null) =>
        lines.Where(line => severity is null || line.Severity == severity).Select(line => line.Text);

    /// <summary>
    /// Matching waits for ThrowOnErrors, so this also covers an error that is queued but not yet
    /// checked.
    /// </summary>
    public void ExpectError(string fragment) => expectedErrors.Add(fragment);

    /// <summary>Any thread may call this.</summary>
    public void Record(Severity severity, string text)
    {
        lines.Enqueue((severity, text));
        if (lines.Count > LinesKept) lines.TryDequeue(out _);
        if (severity == Severity.Error) newErrors.Enqueue(text);
    }

    public void ThrowOnErrors()
    {
        while (newErrors.TryDequeue(out var error))
        {
            if (expectedErrors.Exists(error.Contains)) continue;

            // Drops the errors queued behind this one, so that a Dispose after a failed step does
            // not throw again over them.
            newErrors.Clear();
            throw new InvalidOperationException($"Unexpected error line: {error}");
        }
    }
}
