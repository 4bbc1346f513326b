using Tavrino.Map;

namespace Marvolen.Workbench.Levels;

/// <summary>Generates the pool's maps from a seed, and sorts them into bands by the simulated player's win rate.</summary>
internal static class MapPool
{
    public const int BandCount = 4;
    public const int BandSize = 75;

    private const int LeastHp = 4;
    private const int MostHp = 8;
    private const int RankingTries = 100;
    private const double Tolerance = 0.1;
    private const double LeastWinRate = 0.35;

    /// <summary>Twice what the audit asks, since a player would still know the layout.</summary>
    private const float Likeness = 2 * MapAudit.Likeness;

    /// <param name="handLaid">Maps that the pool must not resemble.</param>
    public static List<List<MapInfo>> Bands(int seed, IEnumerable<MapInfo> handLaid)
    {
        var supplies = Enumerable.Range(0, BandCount * BandSize).Select(slot => Supply(seed, slot)).ToList();
        var firsts = supplies.AsParallel().AsOrdered().Select(supply => supply.First()).ToList();

        var taken = handLaid.ToList();
        List<Rated> pool = [];
        foreach (var (first, supply) in firsts.Zip(supplies))
        {
            var chosen = supply.Prepend(first).First(rated => IsNew(rated.Map));
            taken.Add(chosen.Map);
            pool.Add(chosen);
        }

        var easiestFirst = pool.OrderByDescending(rated => rated.WinRate).Select(rated => rated.Map);
        return [.. easiestFirst.Chunk(BandSize).Select(Varied)];

        bool IsNew(MapInfo map) => !taken.Exists(other => MapAudit.AreAlike(map, other, Likeness));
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

    /// <summary>Keeps a band roughly in order of difficulty, but lets each map differ from the ones before it.</summary>
    private static List<MapInfo> Varied(MapInfo[] band)
    {
        const int LookAhead = 14;
        var waiting = band.ToList();
        List<MapInfo> order = [];
        while (waiting.Count > 0)
        {
            var next = waiting.Take(LookAhead).Index().MinBy(candidate =>
                order.TakeLast(2).Index().Sum(recent => (1 + 2 * recent.Index) * Sameness(recent.Item, candidate.Item)));
            order.Add(next.Item);
            waiting.RemoveAt(next.Index);
        }

        return order;
    }

    private static int Sameness(MapInfo one, MapInfo other) =>
        (one.tableId == other.tableId ? 3 : 0)
        + (RuleNames.Of(one).FirstOrDefault() == RuleNames.Of(other).FirstOrDefault() ? 2 : 0)
        + (one.targetBall.Count == other.targetBall.Count ? 1 : 0);

    private sealed record Rated(MapInfo Map, double WinRate);
}
