/*
 * Gathers the faults of a set of levels as sorted lines of text. Workers drain one shared queue,
 * and each level goes through an audit, a search for a win on the simulation and a replay of that
 * win in the real battle, up to the first stage that finds fault. Levels are compared with each
 * other apart from this, on the calling thread.
 */
using System.Collections.Concurrent;
using Marvolen.Workbench.Harness;
using Tavrino.Map;

namespace Marvolen.Workbench.Levels;

/// <summary>Shows that levels are sound, unlike each other and winnable.</summary>
internal static class Prover
{
    public static List<string> Faults(LevelSet levels) =>
        [.. levels.Missing.Select(id => $"{id}: there is no such map"), .. Faults(levels.All)];

    /// <summary>One line for each fault. It works on all cores.</summary>
    public static List<string> Faults(IReadOnlyList<MapInfo> levels)
    {
        var waiting = new ConcurrentQueue<MapInfo>(levels);
        // Three levels on 16 cores get 3 workers, and an empty list gets none. ToList starts them
        // all now; left lazy, each would start only after the one before was waited for.
        var workers = Enumerable.Range(0, Math.Min(Environment.ProcessorCount, levels.Count))
            .Select(_ => Task.Factory.StartNew(() => Work(waiting), TaskCreationOptions.LongRunning))
            .ToList();
        return [.. workers.SelectMany(worker => worker.Result).Concat(Copies(levels)).Order()];
    }

    // A rig belongs to the thread that made it.
    private static List<string> Work(ConcurrentQueue<MapInfo> waiting)
    {
        using var rig = new BattleRig();
        List<string> faults = [];
        while (waiting.TryDequeue(out var map))
            faults.AddRange(Examine(rig, map).Select(fault => $"{map.name}: {fault}"));
        return faults;
    }

    private static List<string> Examine(BattleRig rig, MapInfo map)
    {
        var faults = MapAudit.Faults(map).ToList();
        // Reward maps need no win, so the audit is all they get.
        if (faults.Count > 0 || map.type == BattleType.Reward) return faults;
        if (WinSearch.Find(map) is not { } win) return [$"no win was found within {map.hp} hit points"];
        return Replay.Wins(rig, map, win) ? [] : ["the win found on the simulation fails in the real battle"];
    }

    /// <summary>
    /// Compares each pair once and blames the later level, so one with two earlier likenesses gets
    /// two lines.
    /// </summary>
    private static IEnumerable<string> Copies(IReadOnlyList<MapInfo> levels) =>
        from level in levels.Index()
        from earlier in levels.Take(level.Index)
        where earlier.name != level.Item.name && MapAudit.AreAlike(earlier, level.Item)
        select $"{level.Item.name}: is a copy or a mirror image of {earlier.name}";
}
