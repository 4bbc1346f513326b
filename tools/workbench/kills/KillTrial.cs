using System.Collections.Concurrent;
using System.Diagnostics;
using Marvolen.Workbench.Harness;

namespace Marvolen.Workbench.Kills;

/// <summary>
/// Kills the game with SIGKILL at moments spread evenly over an action, from just before its first save to just after
/// its last, and starts it again on what each kill left: the files must hold one of the states that the action passes
/// through whole, never a part of one; where they held a reward owed, the start must have paid it; and they never hold
/// less than the player had earned before the kill.
/// </summary>
public sealed class KillTrial(RewardAction action)
{
    /// <summary>The name of a state that is none of the action's: a reward split across the files.</summary>
    public const string Split = "split";

    /// <summary>The name of a reward that a start found owed and left unpaid.</summary>
    public const string Unpaid = "unpaid";

    /// <summary>The name of a reward that the player had earned before the kill and that the start did not find.</summary>
    public const string Lost = "lost";

    /// <summary>
    /// The name of a run whose files were seen split between two frames before its kill: a kill then would leave the
    /// split, however the kill itself fell.
    /// </summary>
    public const string SplitInPlay = "split in play";

    // The kills reach this far past the end of the unkilled run, for the moments just after its last save.
    private const double Overshoot = 1.2;

    /// <summary>Plays the action once unkilled to learn its states and its length, then kills it that many times.</summary>
    /// <param name="parallel">How many games run at once.</param>
    public KillTally Run(int kills, int parallel, int seed = 1)
    {
        var watch = Stopwatch.StartNew();
        using var prepared = new TemporaryFolder();
        using (var preparing = new ChildGame("prepare", action, prepared.Path)) Expect(preparing, "preparing");

        var (states, span, unkilled) = Learn(prepared.Path);
        var order = states.Values.Distinct().ToList();
        var random = new Random(seed);
        var moments = Enumerable.Range(0, kills)
            .Select(kill => span * Overshoot * (kill + random.NextDouble()) / kills).ToList();

        var found = new ConcurrentBag<(string State, Facts Facts, bool AfterEnd, bool WasOwed)>();
        OwnThreads.ForEach(moments, parallel, moment =>
        {
            using var folder = Copy(prepared.Path);
            bool afterEnd;
            IReadOnlyList<string> told;
            IReadOnlyList<Facts> seen;
            using (var game = new ChildGame("act", action, folder.Path))
            {
                game.WaitFor(KillChild.Ready);
                Thread.Sleep(moment);
                (afterEnd, told, seen) = (game.HasEnded, game.StagesTold, game.SeenSoFar);
                game.Kill();
            }

            var (loaded, settled) = Restart(folder.Path);
            var wasOwed = action.IsLeftToTheStart(states.GetValueOrDefault(loaded, Split));
            var facts = wasOwed ? settled : loaded;
            var splitInPlay = seen.FirstOrDefault(passed => !states.ContainsKey(passed));
            found.Add(splitInPlay is null
                ? (Judge(states.GetValueOrDefault(facts, Split), told, order), facts, afterEnd, wasOwed)
                : (SplitInPlay, splitInPlay, afterEnd, wasOwed));
        });

        return new KillTally(
            action.Name,
            order,
            found.GroupBy(kill => kill.State).ToDictionary(group => group.Key, group => group.Count()),
            [.. unkilled, .. found.Where(kill => KillTally.FaultNames.Contains(kill.State)).Select(Describe)],
            found.Count(kill => kill.AfterEnd),
            found.Count(kill => kill.WasOwed),
            span,
            watch.Elapsed);
    }

    private static string Describe((string State, Facts Facts, bool AfterEnd, bool WasOwed) kill) => $"{kill.State}: {kill.Facts}";

    /// <summary>
    /// What a start found after a kill, given the stages that the action had told before it and the order in which the
    /// action passes its states.
    /// </summary>
    private string Judge(string state, IReadOnlyList<string> told, List<string> order) => state switch
    {
        _ when action.IsLeftToTheStart(state) => Unpaid,
        Split => Split,
        _ when IsLost(state, told, order) => Lost,
        _ => state,
    };

    /// <summary>
    /// Whether the files are in a state before the furthest one told from the moment the reward was earned on: what a
    /// told stage saved whole, no kill after it may undo.
    /// </summary>
    private bool IsLost(string state, IReadOnlyList<string> told, List<string> order)
    {
        var from = action.EarnedFrom is { } earned ? order.IndexOf(earned) : -1;
        if (from < 0) return false;
        var furthest = told.Select(stage => order.IndexOf(stage)).Where(stage => stage >= from).DefaultIfEmpty(-1).Max();
        return order.IndexOf(state) < furthest;
    }

    /// <summary>
    /// Plays the action unkilled: the states that it names, each with what the files hold then, and how long it takes
    /// from before its first save to its end, and the states that the files passed through on the way that are none
    /// of them: each a split that a kill there would leave.
    /// </summary>
    private (Dictionary<Facts, string> States, TimeSpan Span, List<string> Unkilled) Learn(string prepared)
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

        if (Restart(folder.Path).Loaded != states.Last().Key)
            throw new InvalidOperationException($"A start after the whole {action.Name} does not find it.");

        return (states, done.At - ready.At, [.. unnamed.Select(line => $"{SplitInPlay} unkilled: {line.Facts}")]);
    }

    /// <summary>
    /// Starts the game again on a folder, which must come to its home screen with no error line: what the files held
    /// as it loaded them, and once it had settled there.
    /// </summary>
    private (Facts Loaded, Facts Settled) Restart(string folder)
    {
        using var game = new ChildGame("check", action, folder);
        var loaded = game.WaitFor(KillChild.Loaded).Line;
        var settled = game.WaitFor(KillChild.Settled).Line;
        Expect(game, "the start after a kill");
        return (loaded.Facts!, settled.Facts!);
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
