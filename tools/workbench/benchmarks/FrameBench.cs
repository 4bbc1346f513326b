/*
 * Measures start-up in separate game processes, then the first breaks and battles of a launch in
 * others, and last the home screen and breaks in a game played in this process. For that game,
 * each step raises Stepped, and ShowFrame draws the frame, times it and paces the loop. Record
 * brackets a piece of play: it resets the shared lists and clocks, plays, and returns the times of
 * the frames shown meanwhile. Print reduces such a list to a median and a 99th percentile.
 */
using System.Diagnostics;
using System.Runtime;
using Marvolen.Desktop;
using Marvolen.Workbench.Harness;
using Tavrino.PlayCore.BattleLogic;

namespace Marvolen.Workbench.Benchmarks;

/// <summary>Plays in the real window, at 750 x 1344, and prints how long its frames and its start take.</summary>
internal sealed partial class FrameBench
{
    private const int Starts = 5;
    private const double Megabyte = 1 << 20;
    private const int FifteenthLeagueLevel = 290;

    private readonly GameWindow window;
    private readonly Player game;
    /// <summary>
    /// These three lists run in parallel: index i in each is the same frame of the latest Record.
    /// </summary>
    private readonly List<double> frames = [];
    private readonly List<double> compiling = [];
    private readonly List<bool> covered = [];
    private readonly Stopwatch sinceFrameBegan = Stopwatch.StartNew();
    /// <summary>
    /// The thread's compilation total at the end of the previous frame; the runtime reports only a
    /// running total.
    /// </summary>
    private TimeSpan compiledBefore;

    private FrameBench(GameWindow window, Player game)
    {
        (this.window, this.game) = (window, game);
        // From here on, every step of the game is also shown and timed, recorded or not.
        game.Stepped += ShowFrame;
    }

    public static int Run(string[] args)
    {
        // Tried first: without a display the starts below would only wait for games that never show a frame.
        using (OpenWindow())
        {
        }

        MeasureStart();
        MeasureFirstBreaks();

        using var window = OpenWindow();
        using var game = Player.Start(configure: window.Equip);
        var bench = new FrameBench(window, game);
        game.WaitFor(ViewId.HomeView);
        bench.MeasureHome();
        bench.MeasureBattle();

        // This covers the present process alone; the games started as children are not in it.
        using var self = Process.GetCurrentProcess();
        Print("peak memory after all that", [self.PeakWorkingSet64 / Megabyte], "MB");
        return 0;
    }

    /// <summary>From the start of the process; the first start is on an empty folder.</summary>
    private static void MeasureStart()
    {
        // One folder serves all the starts, so those after the first find what earlier ones left
        // there.
        using var userData = new TemporaryFolder();
        var (firstFrames, homes, memory) = (new List<double>(), new List<double>(), new List<double>());
        for (var start = 0; start < Starts; start++)
        {
            var watch = Stopwatch.StartNew();
            using var process = new GameProcess(userData.Path);
            process.WaitForFirstFrame();
            firstFrames.Add(watch.Elapsed.TotalMilliseconds);
            // The same watch runs on, so the time to the home screen includes the time to the
            // first frame.
            process.WaitForHome();
            homes.Add(watch.Elapsed.TotalMilliseconds);
            // The extra second lets the peak include what the game allocates just after the home
            // screen appears.
            Thread.Sleep(TimeSpan.FromSeconds(1));
            memory.Add(process.PeakResidentBytes / Megabyte);
            process.EndWith("TERM");
        }

        Print("start to first frame", firstFrames);
        Print("start to home screen", homes);
        Print("peak memory at home", memory, "MB");
    }

    private static GameWindow OpenWindow()
    {
        try
        {
            return new GameWindow(Screen.Size);
        }
        catch (CannotStartException cannot)
        {
            // The reason is kept and a way to run without a display is added.
            throw new CannotStartException(
                $"{cannot.Reason} The bench needs a display, or Xvfb: xvfb-run -a ./workbench bench frames");
        }
    }

    private static void Print(string what, List<double> samples, string unit = "ms", string more = "")
    {
        // Sorts the caller's list in place and needs at least one sample.
        samples.Sort();
        // The nearest rank, without interpolation: of 5 samples the median is index 2, and the
        // 99th is round(3.96) = 4, the largest.
        double At(double share) => samples[(int)Math.Round(share * (samples.Count - 1))];
        Console.WriteLine(
            $"{what,-28} median {At(0.5),7:0.0} {unit}   99th {At(0.99),7:0.0} {unit}   of {samples.Count}{more}");
    }

    private void MeasureHome()
    {
        game.SkipToLevel(FifteenthLeagueLevel);
        var builds = new List<double>();
        for (var visit = 0; visit < Starts; visit++)
        {
            // Building takes two frames, one to lay the screen out and one to fill its map; all others are light.
            builds.Add(Record(() => game.GoHome()).OrderDescending().Take(2).Sum());
        }

        Print("home of 15 leagues, built", builds);
        game.Advance(1);
        Print("frame: map scrolling", Record(() =>
        {
            for (var flick = 0; flick < 8; flick++)
            {
                game.Drag(new Vector2(0, -400), new Vector2(0, 400), frames: 30);
                game.Advance(0.5);
            }
        }));
        Print("frame: pop-up over the map", Record(() => game.Open(ViewId.SettingView).Advance(3)));
        game.GoHome();
    }

    private void MeasureBattle()
    {
        var breaks = new List<double>();
        for (var round = 0; round < 3; round++)
        {
            // Entering and aiming stay outside Record, so only the frames of the shot itself are
            // counted.
            game.Enter(Layouts.Rack() with { index = 1, LeagueIndex = 1 }).AimAt(ball: 1).PullPower(1);
            breaks.AddRange(Record(() => game.RunUntil(() => game.Battle.State != BattleState.RoundShot)));
            game.GoHome();
        }

        Print("frame: break", breaks);
    }

    /// <summary>
    /// Returns a copy, which the next Record does not clear and Print may sort. The compiling times
    /// and covered flags stay in their fields and must be read before the next call.
    /// </summary>
    private List<double> Record(Action play)
    {
        frames.Clear();
        compiling.Clear();
        covered.Clear();
        sinceFrameBegan.Restart();
        // Starts from the current total, so compilation before this play is not charged to its
        // first frame.
        compiledBefore = JitInfo.GetCompilationTime(currentThread: true);
        play();
        return [.. frames];
    }

    /// <summary>
    /// A frame's work is its update and its drawing, until the driver has finished; not the wait to show it.
    /// </summary>
    private void ShowFrame()
    {
        // Noted before drawing, so it describes the state that this frame shows.
        covered.Add(IsCovered);
        window.Draw(game.Host);
        window.Finish();
        // The clock has run since the end of the previous ShowFrame, so the game's update is
        // included. It is read before Present, which may wait for the display.
        frames.Add(sinceFrameBegan.Elapsed.TotalMilliseconds);
        var compiled = JitInfo.GetCompilationTime(currentThread: true);
        compiling.Add((compiled - compiledBefore).TotalMilliseconds);
        compiledBefore = compiled;

        window.Present();
        window.PumpEvents(game.Host);
        // Sleeps off what is left of the frame; a frame that overran goes straight on.
        if (game.FrameTime - sinceFrameBegan.Elapsed is { Ticks: > 0 } rest) Thread.Sleep(rest);
        // Restarted after the sleep, or the pause would count towards the next frame.
        sinceFrameBegan.Restart();
    }
}
