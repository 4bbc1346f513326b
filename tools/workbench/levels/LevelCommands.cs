/*
 * Each method is one command: it hands the work to other classes of the workbench and returns the
 * exit code. Only Sheet reads its arguments, and takes the first as the folder to save in.
 */
using System.Diagnostics;
using Marvolen.Workbench.Authoring;
using Marvolen.Workbench.Harness;

namespace Marvolen.Workbench.Levels;

/// <summary>The commands that make, draw, prove and rate the levels.</summary>
internal static class LevelCommands
{
    public static int Make(string[] args)
    {
        LevelMaker.Write();
        return ManifestBaker.Run([]);
    }

    public static int Sheet(string[] args)
    {
        // The rig stays open to the end of the method because ContactSheet draws through the
        // running host.
        using var rig = new BattleRig();
        var levels = new LevelSet(rig);
        ContactSheet.Save(args[0], "course", levels.Fixed.Take(Course.Lessons.Count));
        ContactSheet.Save(args[0], "bosses", levels.Bosses);
        ContactSheet.Save(args[0], "rewards", levels.Rewards.DistinctBy(map => map.name));
        foreach (var band in levels.Pool.GroupBy(map => map.mapLv)) ContactSheet.Save(args[0], $"band{band.Key}", band);
        return 0;
    }

    /// <summary>
    /// Faults go to the error stream and the summary to standard output; a single fault makes the
    /// exit code 1.
    /// </summary>
    public static int Prove(string[] args)
    {
        var watch = Stopwatch.StartNew();
        var levels = LevelSet.Packaged();
        var faults = Prover.Faults(levels);
        faults.ForEach(Console.Error.WriteLine);
        Console.WriteLine($"{levels.All.Count} levels, {faults.Count} faults, {watch.Elapsed.TotalSeconds:0} s");
        return faults.Count == 0 ? 0 : 1;
    }

    public static int Rate(string[] args)
    {
        foreach (var line in LevelReport.Lines(LevelSet.Packaged())) Console.WriteLine(line);
        return 0;
    }
}
