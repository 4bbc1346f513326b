using System.Diagnostics;
using System.Globalization;
using Marvolen.Workbench.Harness;
using Tavrino.PlayCore.BattleLogic;

namespace Marvolen.Workbench.Benchmarks;

// The first break of a launch runs code that has never run before, so each is played in a fresh process.
internal sealed partial class FrameBench
{
    private const string First = "first", Second = "second";

    /// <summary>
    /// Plays a new player's first break of the launch, then another, and prints the frames of each, with the time
    /// that the main thread spent compiling in each frame.
    /// </summary>
    public static int RunFirstBreak(string[] args) => PlayTwice((game, bench) =>
    {
        game.Enter(Layouts.Rack() with { index = 1, LeagueIndex = 1 }).AimAt(ball: 1).PullPower(1);
        var frames = bench.Record(() => game.RunUntil(() => game.Battle.State != BattleState.RoundShot));
        return frames.Select((frame, i) => bench.Told(frame, i));
    });

    /// <summary>
    /// Starts a new player's game, plays the same twice, and prints the frames of each, those of the first launch
    /// first.
    /// </summary>
    private static int PlayTwice(Func<Player, FrameBench, IEnumerable<string>> play)
    {
        using var window = OpenWindow();
        using var game = Player.Start(configure: window.Equip);
        var bench = new FrameBench(window, game);
        game.ReachMap();
        foreach (var name in (string[])[First, Second])
        {
            Console.WriteLine($"{name} {string.Join(' ', play(game, bench))}");
            game.GoHome();
        }

        return 0;
    }

    /// <summary>A frame's time and the time compiling in it, as the parent reads them back.</summary>
    private string Told(double frame, int index) => Invariant($"{frame:0.00}/{compiling[index]:0.00}");

    /// <summary>
    /// The second break or battle, in the same process, is the yardstick that the machine's load moves alike.
    /// </summary>
    private static void MeasureFirstBreaks()
    {
        MeasureFirsts("first", "frame: launch's first break", "frame: its second break");
        MeasureFirsts("first battle", "frame: launch's first battle", "frame: its second battle");
    }

    /// <param name="command">The words after "bench frames" that play one launch.</param>
    private static void MeasureFirsts(string command, string firstRow, string secondRow)
    {
        var frames = new Dictionary<string, List<(double Ms, double Compiling)>>
        {
            [First] = [],
            [Second] = [],
        };
        var worst = frames.Keys.ToDictionary(name => name, _ => new List<double>());
        for (var launch = 0; launch < Starts; launch++)
        {
            foreach (var (name, played) in PlayFirsts(command))
            {
                frames[name].AddRange(played);
                worst[name].Add(played.Max(frame => frame.Ms));
            }
        }

        (string Name, string Row)[] rows = [(First, firstRow), (Second, secondRow)];
        foreach (var (name, row) in rows)
        {
            var top = frames[name].MaxBy(frame => frame.Ms);
            var each = string.Join(' ', worst[name].Select(ms => $"{ms:0}"));
            var more = $"   worst {top.Ms:0.0} ms ({top.Compiling:0.0} compiling; of each launch: {each})";
            Print(row, [.. frames[name].Select(frame => frame.Ms)], more: more);
        }
    }

    private static Dictionary<string, List<(double Ms, double Compiling)>> PlayFirsts(string command)
    {
        var start = new ProcessStartInfo(
            "dotnet", [typeof(FrameBench).Assembly.Location, "bench", "frames", .. command.Split(' ')])
        {
            RedirectStandardOutput = true,
        };
        using var child = Process.Start(start)!;
        var told = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        if (child.ExitCode != 0) throw new InvalidOperationException($"\"{command}\" ended with {child.ExitCode}.");

        return told.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(' '))
            .Where(words => words[0] is First or Second)
            .ToDictionary(words => words[0], words => words[1..].Select(ParseFrame).ToList());
    }

    private static (double Ms, double Compiling) ParseFrame(string pair) =>
        pair.Split('/') is [var ms, var compiling]
            ? (double.Parse(ms, CultureInfo.InvariantCulture), double.Parse(compiling, CultureInfo.InvariantCulture))
            : throw new FormatException($"Not a frame: {pair}");

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
