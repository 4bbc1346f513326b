using Marvolen.Workbench.Harness;
using Microsoft.Extensions.Time.Testing;
using Tavrino.DB;

namespace Marvolen.Workbench.Kills;

/// <summary>
/// The game's side of the kill test, in a process of its own: prepares a save, performs an action on it until it is
/// killed, or starts again on what a kill left. It tells its parent what the files hold, a line at a time.
/// </summary>
internal static class KillChild
{
    /// <summary>Before the action; the facts follow.</summary>
    public const string Ready = "ready";

    /// <summary>A state made whole; its name and the facts follow.</summary>
    public const string Stage = "stage";

    /// <summary>The files changed between two frames; the facts follow.</summary>
    public const string Seen = "seen";

    /// <summary>The action has ended.</summary>
    public const string Done = "done";

    /// <summary>A start has loaded the files; the facts follow.</summary>
    public const string Loaded = "loaded";

    /// <summary>The start has settled on its home screen, and paid what it found owed; the facts follow.</summary>
    public const string Settled = "settled";

    private const int Seed = 7;
    private static readonly TimeSpan LongestTail = TimeSpan.FromSeconds(30);
    private const double SettleSeconds = 3;

    // The action is played on the day after the save was made, as a returning player does.
    private static FakeTimeProvider NextDay => new(Rig.DefaultStart.AddDays(1));

    public static int Prepare(string[] args)
    {
        var (action, folder) = (RewardAction.Named(args[0]), args[1]);
        using var game = Player.Launch(Seed, folder);
        DataBase.System.SkipNetwork = true;
        action.Prepare(game);
        game.Quit();
        return 0;
    }

    public static int Act(string[] args)
    {
        var (action, folder) = (RewardAction.Named(args[0]), args[1]);
        var files = new SaveFiles(folder);
        using var game = Player.Start(Seed, folder, NextDay);
        action.Reach(game);

        // What has changed on the way here is not the action's; it is stored now, for a clear state before it.
        DataBase.SaveNow();
        var last = action.Read(files);
        Tell(Ready, "", last);
        game.Stepped += () =>
        {
            var now = action.Read(files);
            if (now != last) Tell(Seen, "", now);
            last = now;
        };

        action.Perform(game, stage => Tell(Stage, stage, action.Read(files)));
        Tell(Done, "", null);

        // Plays on at a player's pace, for the kills that come after the end.
        for (var tail = System.Diagnostics.Stopwatch.StartNew(); tail.Elapsed < LongestTail; Thread.Sleep(game.FrameTime))
            game.Step();
        game.Quit();
        return 0;
    }

    /// <summary>
    /// Starts on the files, tells what they hold once loaded, goes on to the home screen, and tells what they hold
    /// once it has settled there: what the start found owed, it has paid by then.
    /// </summary>
    public static int Check(string[] args)
    {
        var (action, folder) = (RewardAction.Named(args[0]), args[1]);
        using var game = Player.Start(Seed, folder, NextDay);
        game.RunUntil(() => DataBase.hadLoad);
        Tell(Loaded, "", action.Read(new SaveFiles(folder)));
        game.WaitFor(ViewId.HomeView).Advance(SettleSeconds);
        Tell(Settled, "", action.Read(new SaveFiles(folder)));
        game.Quit();
        return 0;
    }

    private static void Tell(string kind, string name, Facts? facts) =>
        Console.Out.WriteLine($"{kind}\t{name}\t{facts?.ToLine()}");
}
