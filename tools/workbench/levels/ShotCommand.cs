/*
 * Run reads a map from the file named by the first argument, warms up the code with Rehearse, then
 * lets Play answer each shot line from standard input with one line of JSON. Parse turns a line
 * into a shot and Report turns its result into text. An unreadable file, map or shot ends the run
 * with a message and exit code 1; answers already written stay.
 */
using System.Diagnostics;
using Marvolen.Workbench.Benchmarks;
using Marvolen.Workbench.Harness;
using Newtonsoft.Json;
using Tavrino.Map;
using Tavrino.PlayCore.Physics;

namespace Marvolen.Workbench.Levels;

/// <summary>Plays shots through the real scene, each from a map's start, and reports them as JSON lines.</summary>
internal static class ShotCommand
{
    private const int RehearsalShots = 300;

    public static int Run(string[] args)
    {
        try
        {
            var map = MapLoader.ParseFromJsonString(File.ReadAllText(args[0]));
            using var rig = new TableRig(Layouts.Rack());
            Rehearse(rig);
            Play(rig, map, Console.In, Console.Out);
            return 0;
        }
        catch (Exception error) when (error is IOException or FormatException or JsonException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    /// <summary>
    /// Reads until the input ends. Blank lines are skipped without an answer, so answers match the
    /// other lines in order.
    /// </summary>
    public static void Play(TableRig rig, MapInfo map, TextReader input, TextWriter output)
    {
        // Coins turn no ball, and there is no battle here to pay them to.
        map.poolCoinItemList = null;
        while (input.ReadLine() is { } line)
        {
            if (string.IsNullOrWhiteSpace(line)) continue;

            var shot = Parse(line);
            // Loading the map again puts each shot at the map's start, whatever the last one
            // moved. The watch starts afterwards, so the time reported leaves the loading out.
            rig.Load(map);
            var watch = Stopwatch.StartNew();
            var result = rig.Shoot(shot);
            output.WriteLine(Report(result, rig.Scene.Simulation.StepNumber, watch.Elapsed));
        }
    }

    /// <summary>Lets the runtime optimise the code first, so that a shot is not timed with the compiler.</summary>
    private static void Rehearse(TableRig rig)
    {
        // The shots go through Play itself, so that parsing and reporting are warmed up along with
        // the physics; their answers are thrown away.
        var shots = string.Concat(Enumerable.Repeat("0.01 1 1 0 0\n", RehearsalShots));
        Play(rig, Layouts.Rack(), new StringReader(shots), TextWriter.Null);
    }

    private static ShotInfo Parse(string line)
    {
        // A word that is no number becomes NaN, so the one check for finite values below refuses
        // it together with a typed NaN or infinity. "0 1 0.5 0 0" is a shot along y with power 0.5
        // and no spin.
        var numbers = line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries)
            .Select(word => float.TryParse(word, out var number) ? number : float.NaN)
            .ToList();
        return numbers is [var x, var y, var power, var spinX, var spinY] && numbers.TrueForAll(float.IsFinite)
            ? new ShotInfo(new Vector3(x, y, 0).Direction(), new Vector2(spinX, spinY), power)
            : throw new FormatException($"Expected \"dirX dirY power spinX spinY\", but read \"{line}\".");
    }

    private static string Report(ShootResult result, int steps, TimeSpan spent) => JsonConvert.SerializeObject(new
    {
        steps,
        ms = Math.Round(spent.TotalMilliseconds, 3),
        firstHit = result.FirstHitBall?.ballId,
        pocketed = result.PocketBall.Select(ball => ball.ballId),
        balls = result.LiveBall
            .Select(ball => new { id = ball.ballId, x = ball.body.Position.X, y = ball.body.Position.Y }),
    });
}
