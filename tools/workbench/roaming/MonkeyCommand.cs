/*
 * Plays one monkey per seed, in parallel, and turns the results into an exit code: 0 if all
 * survive, otherwise 1.
 */
namespace Marvolen.Workbench.Roaming;

/// <summary>Lets a monkey loose for each of a run of seeds, and keeps a picture of every failure.</summary>
internal static class MonkeyCommand
{
    private const int LinesShown = 12;

    public static int Run(string[] args)
    {
        // Arguments are the first seed, the hours of game time and an optional number of seeds: "5
        // 2 3" plays seeds 5, 6 and 7 for two hours each.
        var seeds = Enumerable.Range(int.Parse(args[0]), int.Parse(args.ElementAtOrDefault(2) ?? "1"));
        var duration = TimeSpan.FromHours(double.Parse(args[1]));
        return seeds.AsParallel().Count(seed => !Survives(seed, duration)) == 0 ? 0 : 1;
    }

    private static bool Survives(int seed, TimeSpan duration)
    {
        // Made outside the try, so that the catch can still read its game's lines and draw its
        // screen before it is disposed of.
        using var monkey = new Monkey(seed);
        try
        {
            monkey.Play(duration);
            Console.WriteLine($"Seed {seed} is clean. It came to: {string.Join(' ', monkey.Seen.Order())}");
            return true;
        }
        catch (Exception error)
        {
            var picture = Path.Combine(Path.GetTempPath(), $"monkey-{seed}.png");
            var lastLines = string.Join('\n', monkey.Game.Lines.TakeLast(LinesShown));
            Console.Error.WriteLine($"Seed {seed} failed after {monkey.Played} ({picture}): {error}\n{lastLines}");
            monkey.Game.ExpectError("");
            monkey.Game.Screenshot(picture, scale: 0.5f);
            return false;
        }
    }
}
