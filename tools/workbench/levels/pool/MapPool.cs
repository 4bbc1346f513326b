using Tavrino.Map;

namespace Marvolen.Workbench.Levels;

/// <summary>Generates the pool from a seed, and sorts it into bands by the simulated player's win rate.</summary>
internal static class MapPool
{
    public const int BandCount = 4;
    public const int BandSize = 75;

    private const int LeastHp = 4;
    private const int MostHp = 8;
    private const int RankingTries = 100;
    private const double Tolerance = 0.1;
    private const double LeastWinRate = 0.35;

    /// <param name="handLaid">Maps that the pool must not resemble.</param>
    public static List<List<MapInfo>> Bands(int seed, IEnumerable<MapInfo> handLaid)
    {
        var supplies = Enumerable.Range(0, BandCount * BandSize).Select(slot => Supply(seed, slot)).ToList();
        var firsts = supplies.AsParallel().AsOrdered().Select(supply => supply.First()).ToList();

        var taken = handLaid.ToList();
        List<Rated> pool = [];
        foreach (var (first, supply) in firsts.Zip(supplies))
        {
            var chosen = supply.Prepend(first).First(rated => !taken.Exists(map => Resembles(map, rated.Map)));
            taken.Add(chosen.Map);
            pool.Add(chosen);
        }

        var easiestFirst = pool.OrderByDescending(rated => rated.WinRate).Select(rated => rated.Map);
        return [.. easiestFirst.Chunk(BandSize).Select(Varied)];
    }

    /// <summary>Stricter than the audit: a layout that has shifted or gained a ball is still known.</summary>
    private static bool Resembles(MapInfo one, MapInfo other)
    {
        const float Likeness = 2 * MapAudit.Likeness;
        var spareBalls = one.tableId == other.tableId ? 1 : 0;
        return Math.Abs(one.ball.Count - other.ball.Count) <= spareBalls
            && (MapAudit.Covers(one, other, Likeness) || MapAudit.Covers(other, one, Likeness));
    }

    /// <summary>Maps for one slot. Each slot has its own dice, so the result does not depend on the threads.</summary>
    private static IEnumerable<Rated> Supply(int seed, int slot)
    {
        const int SlotsPerSeed = 1000;
        var commission = Commission.For(slot, BandCount * BandSize);
        var layouts = new Composer(commission, new Random(seed * SlotsPerSeed + slot)).Layouts();

        // A commission that is hard to meet is asked a little less of with each layout that fails it.
        return from layout in layouts.Index()
               let fit = Calibration.Fit(layout.Item.ToMap(), commission.WinRate, LeastHp, MostHp)
               where Math.Abs(fit.WinRate - commission.WinRate) <= Tolerance * (1 + layout.Index / 5.0)
               let winRate = new Trial(fit.Map, RankingTries, seed: 2).WinRate
               where winRate >= LeastWinRate
               select new Rated(fit.Map, winRate);
    }

    /// <summary>Keeps a band roughly in order of difficulty, but lets each map differ from the last two.</summary>
    private static List<MapInfo> Varied(MapInfo[] band)
    {
        const int LookAhead = 14;
        var waiting = band.ToList();
        List<MapInfo> order = [];
        while (waiting.Count > 0)
        {
            var next = waiting.Take(LookAhead).Index().MinBy(candidate => Staleness(candidate.Item));
            order.Add(next.Item);
            waiting.RemoveAt(next.Index);
        }

        return order;

        // The last map weighs three times as much as the one before it.
        int Staleness(MapInfo map) => order.TakeLast(2).Reverse().Zip([3, 1], (recent, weight) =>
            weight * Sameness(recent, map)).Sum();
    }

    private static int Sameness(MapInfo one, MapInfo other) =>
        (one.tableId == other.tableId ? 3 : 0)
        + (RuleNames.Of(one).FirstOrDefault() == RuleNames.Of(other).FirstOrDefault() ? 2 : 0)
        + (one.targetBall.Count == other.targetBall.Count ? 1 : 0);

    private sealed record Rated(MapInfo Map, double WinRate);
}
