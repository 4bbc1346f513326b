using System.Diagnostics;
using System.Text.RegularExpressions;
using Marvolen.Desktop;
using Marvolen.Workbench.Roaming;
using Tavrino.DB;

namespace Marvolen.Workbench.Benchmarks;

/// <summary>Hurries through a hundred levels in the real window, and prints the resident memory on the way.</summary>
internal static partial class MemoryBench
{
    private const int Levels = 100;
    private const int LevelsPerLine = 10;
    private const int FramesPerDrawing = 40;

    public static int Run(string[] args)
    {
        using var window = new GameWindow(Screen.Size);
        using var installation = new Installation(seed: 1, window.Equip);
        var host = installation.Game.Host;
        installation.Stepped += () =>
        {
            if (host.Frame % FramesPerDrawing != 0) return;

            window.PumpEvents(host);
            window.Draw(host);
            window.Present();
        };

        var player = new Wayfinder(installation);
        for (var level = LevelsPerLine; level <= Levels; level += LevelsPerLine)
        {
            player.PlayUntil(() => DataBase.Battle.MaxUnlockLevelIndex > level);
            player.ReturnToMap();
            using var self = Process.GetCurrentProcess();
            Console.WriteLine(
                $"level {level,3}: {self.WorkingSet64 >> 20} MB, peak {self.PeakWorkingSet64 >> 20} MB{Breakdown()}");
        }

        return 0;
    }

    /// <summary>
    /// What Linux counts as resident: memory allocated, mapped files and shared memory (where the runtime keeps the
    /// compiled code), and of the files the software renderer's own code, which no change to the game makes smaller.
    /// </summary>
    private static string Breakdown()
    {
        const string Status = "/proc/self/status", Maps = "/proc/self/smaps";
        if (!File.Exists(Status) || !File.Exists(Maps)) return "";

        var megabytes = File.ReadLines(Status)
            .Select(line => line.Split(':', 2))
            .Where(field => field[0].StartsWith("Rss", StringComparison.Ordinal))
            .ToDictionary(field => field[0], field => long.Parse(field[1].Trim().Split(' ')[0]) >> 10);
        var (renderer, isRenderer) = (0L, false);
        foreach (var line in File.ReadLines(Maps))
        {
            if (MappingLine().IsMatch(line)) isRenderer = line.Contains("libLLVM") || line.Contains("_dri.so");
            else if (isRenderer && line.StartsWith("Rss:", StringComparison.Ordinal)) renderer += long.Parse(line[4..^2]);
        }

        return $" (allocated {megabytes.GetValueOrDefault("RssAnon")}, files {megabytes.GetValueOrDefault("RssFile")}"
            + $" of which the renderer's code {renderer >> 10}, shared {megabytes.GetValueOrDefault("RssShmem")})";
    }

    [GeneratedRegex("^[0-9a-f]+-[0-9a-f]+ ")]
    private static partial Regex MappingLine();
}
