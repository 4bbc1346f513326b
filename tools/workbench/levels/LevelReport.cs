/*
 * Lines builds three Markdown tables: the course map by map, the pool's bands with the bosses, and
 * whole careers. The first two rest on Trials, which plays each map a set number of times, and the
 * third on Career. Table frames the rows, whose cells must follow the order of the heading's
 * columns.
 */
using Tavrino.Map;

namespace Marvolen.Workbench.Levels;

/// <summary>The tables of docs/levels.md. Its tries use other dice than those that sorted the maps.</summary>
internal static class LevelReport
{
    private const int Seed = 3;
    private const int CourseTries = 200;
    private const int PoolTries = 100;
    private const int Careers = 5;
    private const int CareerLevels = 100;

    public static IEnumerable<string> Lines(LevelSet levels) =>
    [
        .. Table("Level | Map | Teaches | To pot | Hit points | Wins | Without a miss", CourseRows(levels)),
        .. Table(
            "Maps | Count | To pot | Hit points | Shots | Wins | Hardest map | Easiest map | Without a miss",
            [.. levels.Pool.GroupBy(map => map.mapLv).Select(band => GroupRow($"Band {band.Key}", [.. band])),
             GroupRow("Bosses", levels.Bosses)]),
        .. Table(
            "Career | Tries | Fees | Earnings | Lowest purse | Levels per prop | Levels in bands 1 to 4",
            Enumerable.Range(1, Careers).Select(CareerRow)),
    ];

    /// <summary>
    /// Maps are tried in parallel, but AsOrdered keeps the results in the order of the maps;
    /// CourseRows needs this to pair each map with its own trial.
    /// </summary>
    public static List<Trial> Trials(IEnumerable<MapInfo> maps, int tries) =>
        [.. maps.AsParallel().AsOrdered().Select(map => new Trial(map, tries, Seed))];

    /// <summary>
    /// The rule under the heading gets one "---|" per column, so "A | B" gives "|---|---|". The
    /// empty last line ends the table before the next one starts.
    /// </summary>
    private static IEnumerable<string> Table(string heading, IEnumerable<string> rows) =>
    [
        $"| {heading} |",
        $"|{string.Concat(heading.Split('|').Select(_ => "---|"))}",
        .. rows.Select(row => $"| {row} |"),
        "",
    ];

    /// <summary>
    /// A map's index counts from 1 and the lessons from 0, so the map with index 1 shows what
    /// Lessons[0] teaches.
    /// </summary>
    private static IEnumerable<string> CourseRows(LevelSet levels)
    {
        var maps = levels.Fixed.Take(Course.Lessons.Count).ToList();
        return maps.Zip(Trials(maps, CourseTries), (map, trial) =>
            $"{map.index} | {map.name} | {Course.Lessons[map.index - 1].Teaches} | {map.targetBall.Count} | {map.hp}"
            + $" | {trial.WinRate:0%} | {trial.FlawlessRate:0%}");
    }

    /// <summary>
    /// Each map weighs the same in the averages, and the hardest map is the one with the lowest win
    /// rate. The group must not be empty, or Average and Min throw.
    /// </summary>
    private static string GroupRow(string title, IReadOnlyList<MapInfo> maps)
    {
        var trials = Trials(maps, PoolTries);
        var rates = trials.ConvertAll(trial => trial.WinRate);
        return $"{title} | {maps.Count} | {maps.Average(map => map.targetBall.Count):0.0}"
            + $" | {maps.Average(map => map.hp):0.0} | {trials.Average(trial => trial.MeanShots):0.0}"
            + $" | {rates.Average():0%} | {rates.Min():0%} | {rates.Max():0%}"
            + $" | {trials.Average(trial => trial.FlawlessRate):0%}";
    }

    private static string CareerRow(int seed)
    {
        var career = Career.Through(CareerLevels, seed);
        var bands = Enumerable.Range(1, MapPool.BandCount).Select(band => career.Bands.Count(each => each == band));
        return $"{seed} | {career.Tries} | {career.Fees} | {career.Earnings} | {career.LowestPurse}"
            + $" | {career.LevelsPerProp:0.0} | {string.Join(" / ", bands)}";
    }
}
