using System.Collections.Concurrent;
using System.Diagnostics;

namespace Marvolen.Workbench.Kills;

/// <summary>A process of the workbench that plays one part of the kill test, and the lines that it tells.</summary>
internal sealed class ChildGame : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly Process process;
    private readonly BlockingCollection<Told> told = [];
    private readonly ConcurrentQueue<string> errors = new();
    private readonly ConcurrentQueue<string> stages = new();
    private readonly ConcurrentQueue<Facts> seen = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();

    public ChildGame(string role, RewardAction action, string folder)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(ChildGame).Assembly.Location, "kills", role, action.Name, folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is not { } text)
            {
                told.CompleteAdding();
                return;
            }

            HasEnded |= text.StartsWith(KillChild.Done, StringComparison.Ordinal);
            var parsed = Told.Parse(text, clock.Elapsed);
            if (parsed.Kind == KillChild.Stage) stages.Enqueue(parsed.Name);
            if (parsed.Kind == KillChild.Seen) seen.Enqueue(parsed.Facts!);
            told.Add(parsed);
        };
        process.ErrorDataReceived += (_, line) => errors.Enqueue(line.Data ?? "");
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Waits for the next line of a kind, and returns it with the lines passed on the way.</summary>
    public (Told Line, List<Told> Before) WaitFor(string kind)
    {
        var before = new List<Told>();
        using var patience = new CancellationTokenSource(Patience);
        foreach (var line in told.GetConsumingEnumerable(patience.Token))
        {
            if (line.Kind == kind) return (line, before);
            before.Add(line);
        }

        WaitForExit();
        throw new InvalidOperationException($"The game ended without \"{kind}\", with exit code {process.ExitCode}. {Errors}");
    }

    /// <summary>It has told that its action is over.</summary>
    public bool HasEnded { get; private set; }

    /// <summary>The names of the stages that it has told so far, in order.</summary>
    public IReadOnlyList<string> StagesTold => [.. stages];

    /// <summary>What it has seen the files hold between two frames so far, in order.</summary>
    public IReadOnlyList<Facts> SeenSoFar => [.. seen];

    /// <summary>Kills it with SIGKILL.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public int WaitForExit()
    {
        if (!process.WaitForExit(Patience)) throw new TimeoutException("The game does not end.");
        process.WaitForExit();
        return process.ExitCode;
    }

    public string Errors => string.Join('\n', errors.Where(line => line.Length > 0));

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
        told.Dispose();
    }

    /// <summary>One line from the game, and when it came.</summary>
    public sealed record Told(string Kind, string Name, Facts? Facts, TimeSpan At)
    {
        public static Told Parse(string text, TimeSpan at)
        {
            var parts = text.Split('\t', 3);
            var facts = parts.Length == 3 && parts[2].Length > 0 ? Facts.FromLine(parts[2]) : null;
            return new Told(parts[0], parts.ElementAtOrDefault(1) ?? "", facts, at);
        }
    }
}
