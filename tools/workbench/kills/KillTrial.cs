using System.Collections.Concurrent;
using System.Diagnostics;
using Marvolen.Workbench.Harness;

namespace Marvolen.Workbench.Kills;

/// <summary>
/// Kills the game with SIGKILL at moments spread evenly over an action, from just before its first save to just after
/// its last, and starts it again on what each kill left: the files must hold one of the states that the action passes
/// through whole, never a part of one, nor one that the start was to settle.
/// </summary>
public sealed class KillTrial(RewardAction action)
{
    /// <summary>The name of a state that is none of the action's: a reward split across the files.</summary>
    public const string Split = "split";

    // The kills reach this far past the end of the unkilled run, for the moments just after its last save.
    private const double Overshoot = 1.2;

    /// <summary>Plays the action once unkilled to learn its states and its length, then kills it that many times.</summary>
    /// <param name="parallel">How many games run at once.</param>
    public KillTally Run(int kills, int parallel, int seed = 1)
    {
        var watch = Stopwatch.StartNew();
        using var prepared = new TemporaryFolder();
        using (var preparing = new ChildGame("prepare", action, prepared.Path)) Expect(preparing, "preparing");

        var (states, span) = Learn(prepared.Path);
        var standing = states.Where(state => !action.SettledByStart.Contains(state.Value))
            .ToDictionary(state => state.Key, state => state.Value);
        var random = new Random(seed);
        var moments = Enumerable.Range(0, kills)
            .Select(kill => span * Overshoot * (kill + random.NextDouble()) / kills).ToList();

        var found = new ConcurrentBag<(string State, Facts Facts, bool AfterEnd, bool Unsettled)>();
        var options = new ParallelOptions { MaxDegreeOfParallelism = parallel };
        Parallel.ForEach(moments, options, moment =>
        {
            using var folder = Copy(prepared.Path);
            bool afterEnd;
            using (var game = new ChildGame("act", action, folder.Path))
            {
                game.WaitFor(KillChild.Ready);
                Thread.Sleep(moment);
                afterEnd = game.HasEnded;
                game.Kill();
            }

            var left = action.Read(new SaveFiles(folder.Path));
            var unsettled = states.TryGetValue(left, out var state) && action.SettledByStart.Contains(state);
            var facts = Restart(folder.Path);
            found.Add((standing.GetValueOrDefault(facts, Split), facts, afterEnd, unsettled));
        });

        return new KillTally(
            action.Name,
            [.. states.Values.Distinct()],
            found.GroupBy(kill => kill.State).ToDictionary(group => group.Key, group => group.Count()),
            [.. found.Where(kill => kill.State == Split).Select(kill => kill.Facts)],
            found.Count(kill => kill.AfterEnd),
            found.Count(kill => kill.Unsettled),
            span,
            watch.Elapsed);
    }

    /// <summary>
    /// Plays the action unkilled: the states that it names, each with what the files hold then, and how long it takes
    /// from before its first save to its end. Every state the files pass through on the way must be one of them.
    /// </summary>
    private (Dictionary<Facts, string> States, TimeSpan Span) Learn(string prepared)
    {
        using var folder = Copy(prepared);
        using var game = new ChildGame("act", action, folder.Path);
        var ready = game.WaitFor(KillChild.Ready).Line;
        var (done, passed) = game.WaitFor(KillChild.Done);
        game.Kill();
        if (game.Errors.Length > 0) throw new InvalidOperationException($"Unkilled, the game complained: {game.Errors}");

        var states = new Dictionary<Facts, string> { [ready.Facts!] = RewardAction.Absent };
        foreach (var stage in passed.Where(line => line.Kind == KillChild.Stage)) states.TryAdd(stage.Facts!, stage.Name);
        if (states.Count < 2 || states.Last().Value != RewardAction.Applied)
            throw new InvalidOperationException($"The {action.Name} changed nothing that it stands for: {ready.Facts}");

        var unnamed = passed.Where(line => line.Kind == KillChild.Seen && !states.ContainsKey(line.Facts!)).ToList();
        if (unnamed.Count > 0)
            throw new InvalidOperationException($"Unkilled, the {action.Name} split: {unnamed[0].Facts}");

        // What a start settles is for the kills to judge; the last of them come after the end.
        if (action.SettledByStart.Count == 0 && Restart(folder.Path) != states.Last().Key)
            throw new InvalidOperationException($"A start after the whole {action.Name} does not find it.");

        return (states, done.At - ready.At);
    }

    /// <summary>
    /// Starts the game again on a folder, which must come to its home screen with no error line, and answers what the
    /// files held once it had loaded them, or, for an action that a start settles, once it had settled.
    /// </summary>
    private Facts Restart(string folder)
    {
        using var game = new ChildGame("check", action, folder);
        var loaded = game.WaitFor(KillChild.Loaded).Line;
        Expect(game, "the start after a kill");
        return loaded.Facts!;
    }

    private static void Expect(ChildGame game, string what)
    {
        if (game.WaitForExit() is var code and not 0)
            throw new InvalidOperationException($"In {what} the game failed with exit code {code}. {game.Errors}");
        if (game.Errors.Length > 0) throw new InvalidOperationException($"In {what} the game complained: {game.Errors}");
    }

    private static TemporaryFolder Copy(string from)
    {
        var copy = new TemporaryFolder();
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(copy.Path, Path.GetFileName(file)));
        return copy;
    }
}
