using System.Collections.Concurrent;
using CsCheck;

namespace Marvolen.Workbench.Saves;

/// <summary>Damages the save files of a played game at random, and starts the game on each; or plays at random.</summary>
internal static class SaveCommands
{
    private const int DefaultTrials = 1000;
    private const int DefaultRuns = 200;
    private const int StepsOfARun = 40;

    /// <summary>Plays runs of the game's own table operations, each step followed by a start that reads them back.</summary>
    public static int Play(string[] args)
    {
        var runs = args is [var count, ..] ? int.Parse(count) : DefaultRuns;
        PlayTrial.Any(StepsOfARun).Sample(trial => trial.Run(), iter: runs, threads: Environment.ProcessorCount / 2);
        Console.WriteLine($"{runs} runs of up to {StepsOfARun} steps read back whole");
        return 0;
    }

    public static int Damage(string[] args)
    {
        var trials = args is [var count, ..] ? int.Parse(count) : DefaultTrials;
        var outcomes = Tally.Run(trials, Environment.ProcessorCount / 2);
        Console.WriteLine(outcomes);
        return 0;
    }
}

/// <summary>How many trials of each damage were run, and how many of them were refused.</summary>
public sealed class Tally
{
    private readonly ConcurrentDictionary<(Damage, bool), int> counts = new();

    public int Count => counts.Values.Sum();

    /// <summary>Runs that many trials on that many threads; the first fault is thrown.</summary>
    public static Tally Run(int trials, int threads)
    {
        var tally = new Tally();
        SaveTrial.Any.Sample(trial => tally.Add(trial.Damage, trial.Run()), iter: trials, threads: threads);
        return tally;
    }

    public override string ToString()
    {
        var lines = Enum.GetValues<Damage>().Select(damage =>
        {
            var refused = Of(damage, refused: true);
            return $"{damage,-18}{refused + Of(damage, refused: false),6} tried{refused,6} refused";
        });
        return $"{string.Join('\n', lines)}\n{Count} mutations tried";
    }

    private void Add(Damage damage, bool refused) => counts.AddOrUpdate((damage, refused), 1, (_, count) => count + 1);

    private int Of(Damage damage, bool refused) => counts.GetValueOrDefault((damage, refused));
}
