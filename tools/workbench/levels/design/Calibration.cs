using Tavrino.Map;

namespace Marvolen.Workbench.Levels;

/// <summary>Gives a map the hit points with which the simulated player wins it about as often as wanted.</summary>
internal static class Calibration
{
    private const int Tries = 40;

    /// <returns>The map with its hit points, and the win rate that they gave.</returns>
    public static (MapInfo Map, double WinRate) Fit(MapInfo map, double wantedRate, int leastHp, int mostHp)
    {
        var trial = new Trial(map with { hp = mostHp }, Tries, seed: 1);
        var hp = Enumerable.Range(leastHp, mostHp - leastHp + 1)
            .MinBy(count => Math.Abs(trial.WinRateWith(count) - wantedRate));
        return (map with { hp = hp }, trial.WinRateWith(hp));
    }
}
