using System.Diagnostics;
using Marvolen.Desktop;
using Marvolen.Workbench.Roaming;
using Tavrino.DB;

namespace Marvolen.Workbench.Benchmarks;

/// <summary>Hurries through a hundred levels in the real window, and prints the resident memory on the way.</summary>
internal static class MemoryBench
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
            Console.WriteLine($"level {level,3}: {self.WorkingSet64 >> 20} MB, peak {self.PeakWorkingSet64 >> 20} MB");
        }

        return 0;
    }
}
