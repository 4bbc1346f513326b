/*
 * Runs the developer tool: Main finds the command that the arguments name, hands it the remaining
 * arguments and returns its exit code. The Commands table drives everything, since each entry's
 * usage text serves both to match the command line and to print the help. Without a match the list
 * of commands is printed instead.
 */
using Framework.Net;
using Marvolen.Desktop;
using Marvolen.Workbench.Authoring;
using Marvolen.Workbench.Benchmarks;
using Marvolen.Workbench.Gallery;
using Marvolen.Workbench.Kills;
using Marvolen.Workbench.Levels;
using Marvolen.Workbench.Roaming;
using Marvolen.Workbench.Saves;
using Marvolen.Workbench.Scenes;
using Marvolen.Workbench.Sockets;
using Marvolen.Workbench.Sounds;

namespace Marvolen.Workbench;

/// <summary>The developer tool's entry point: picks the command that the arguments name.</summary>
internal static class Program
{
    /// <summary>
    /// The usage text is parsed, not just shown: its leading lower-case words select the command,
    /// and each later word that does not start with a bracket is a required argument. That is why
    /// the echo entries can read args[0] without a check. Entries may share leading words, and
    /// their order here matters only for the help.
    /// </summary>
    private static readonly Command[] Commands =
    [
        new("art [PREFIX]", "bakes the SVG sources under art/ into assets/images/", ArtBaker.Run),
        new("terms", "bakes art/language/*.csv into the Language table", TermBaker.Run),
        new("manifest", "lists the packaged tables and maps in the version manifest", ManifestBaker.Run),
        new("sounds [PREFIX]", "synthesises the sounds and the music into assets/audio/", SoundBaker.Run),
        new("gallery DIR [FILTER]", "draws the kit and every view, in both languages", GalleryCommands.Render),
        new("view VIEW_ID", "opens one view in a window", GalleryCommands.Show),
        new("scene list", "scrolls a recycling list of 800 levels", SceneCommands.List),
        new("scene curve", "draws a spline and its points", SceneCommands.Curve),
        new("scene battle MAP_FILE", "plays one level map, without the launcher", SceneCommands.Battle),
        new("levels make", "writes the level maps and the level tables", LevelCommands.Make),
        new("levels sheet DIR", "draws the maps as contact sheets", LevelCommands.Sheet),
        new("levels prove", "checks every map and wins it in the real battle", LevelCommands.Prove),
        new("levels rate", "measures how the simulated player fares, as Markdown", LevelCommands.Rate),
        new("shot MAP_FILE", "plays the shots on standard input from the start of a map", ShotCommand.Run),
        new("monkey SEED HOURS [SEEDS]", "taps at random, and reports what breaks", MonkeyCommand.Run),
        new("saves damage [COUNT]", "damages saved games at random and starts the game on each", SaveCommands.Damage),
        new("saves play [COUNT]", "plays the save tables at random and reads each step back in a new start", SaveCommands.Play),
        new("kills [N [ACTION...]]", "kills the game N times (100) around paying actions, and checks the saves",
            KillCommand.Run),
        new("kills prepare ACTION DIR", "makes a save ready for an action of the kill test", KillChild.Prepare),
        new("kills act ACTION DIR", "plays an action of the kill test on a save, to be killed", KillChild.Act),
        new("kills check ACTION DIR", "starts on what a kill left, and tells what the save holds", KillChild.Check),
        new("bench [FILTER]", "runs the benchmarks", BenchCommand.Run),
        new("bench frames", "times the start and the frames of the real window", FrameBench.Run),
        new("bench frames first", "plays a launch's first break for bench frames, and prints its frames",
            FrameBench.RunFirstBreak),
        new("bench frames first battle", "plays a launch's first battle, whole, for bench frames, and prints its frames",
            FrameBench.RunFirstBattle),
        new("bench memory", "plays 100 levels in the real window and prints the memory used", MemoryBench.Run),
        new("bench flood [MEGABYTES]", "floods the echo with a gigabyte and prints how large it grew", FloodBench.Run),
        new("bench echo [ROUNDS]", "measures both transports' echo beside a Node echo and a bare one", EchoBench.Run),
        new("bench update", "compares the peak memory of a start that downloads 100 maps with one that does not",
            UpdateBench.Run),
        new("echo tcp PORT", "sends every socket message back, over TCP",
            args => EchoCommand.Run(NetworkProtocol.TCP, args[0])),
        new("echo ws PORT", "the same over WebSocket", args => EchoCommand.Run(NetworkProtocol.WebSocket, args[0])),
        new("echo floor tcp PORT", "the same on bare sockets, without the library",
            args => FloorEcho.Run(NetworkProtocol.TCP, args[0])),
        new("echo floor ws PORT", "the same on a bare WebSocket", args => FloorEcho.Run(NetworkProtocol.WebSocket, args[0])),
    ];

    private static int Main(string[] args)
    {
        // Several entries can accept the same line, and the one with the most words wins: "bench
        // frames first" also fits "bench" and "bench frames", but three words beat one and two. A
        // line too short for a longer entry can fall back to a shorter one, so "kills act" without
        // its arguments runs "kills" with "act" as an argument. If nothing fits, MaxBy returns
        // null.
        var command = Commands.Where(command => command.Accepts(args)).MaxBy(command => command.Words.Length);
        try
        {
            // The command's own words are cut off, so Run sees only the arguments. The result is
            // null only when no command was found; an exit code of 0 is passed on as it is.
            return command?.Run(args[command.Words.Length..]) ?? ListCommands();
        }
        catch (CannotStartException reason)
        {
            // Only this exception becomes a plain message and exit code 1; others pass through
            // Main with their stack trace.
            Console.Error.WriteLine(reason.Message);
            return 1;
        }
    }

    /// <summary>
    /// Returns 2, which tells a wrong command line apart from the 1 of a command that could not
    /// start.
    /// </summary>
    private static int ListCommands()
    {
        Console.Error.WriteLine("usage: ./workbench COMMAND");
        // The usage is padded to 28 characters but never cut, so one of 28 or more would run
        // straight into its summary.
        foreach (var known in Commands) Console.Error.WriteLine($"  {known.Usage,-28}{known.Summary}");
        return 2;
    }
}
