using Tavrino.Map;

namespace Marvolen.Workbench.Benchmarks;

// A launch's first battle, whole: its entry, its shots, its win and the results after it.
internal sealed partial class FrameBench
{
    private const float ResultSeconds = 6;

    /// <summary>The first level, cut short: two balls, each near a pocket.</summary>
    private static MapInfo ShortLevel => Layouts.Map(new(0, -2), new(4.8f, 10.6f), new(-3, 6)) with
    {
        name = "10_00_001",
        index = 1,
        LeagueIndex = 1,
        hp = 5,
    };

    /// <summary>Whether the fade's black lay over the whole screen as a frame was drawn.</summary>
    private static bool IsCovered => UIRoot.Instance.blackOverLayer is { Active: true, Alpha: >= 1 };

    /// <summary>
    /// Plays a new player's first battle of the launch from its entry to its results, then another, and prints the
    /// frames of each that the screen's black did not cover, with the time that the main thread spent compiling.
    /// </summary>
    public static int RunFirstBattle(string[] args) => PlayTwice((game, bench) =>
    {
        var frames = bench.Record(() => game.Enter(ShortLevel).ClearTable().Advance(ResultSeconds));
        return frames.Select((frame, i) => (frame, i)).Where(seen => !bench.covered[seen.i])
            .Select(seen => bench.Told(seen.frame, seen.i));
    });
}
