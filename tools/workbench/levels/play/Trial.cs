using Tavrino.Map;

namespace Marvolen.Workbench.Levels;

/// <summary>
/// How the simulated player fared in many tries of a map. Hit points do not change how it plays, so one trial gives
/// the win rate for every number of them up to the map's own.
/// </summary>
internal sealed class Trial
{
    private readonly List<Try> tries = [];

    public Trial(MapInfo map, int count, int seed)
    {
        var match = new Match(map);
        var player = new SimulatedPlayer(match, new Random(seed));
        while (tries.Count < count)
        {
            player.PlayOut();
            tries.Add(new Try(match.IsWon, match.HpLost, match.Shots));
        }
    }

    public double WinRate => tries.Average(each => each.IsWon ? 1 : 0);

    public double FlawlessRate => WinRateWith(1);

    public double MeanShots => tries.Average(each => each.Shots);

    /// <remarks>Slightly low, since a foul on the winning shot may take the last hit point.</remarks>
    public double WinRateWith(int hp) => tries.Average(each => each.IsWon && each.HpLost < hp ? 1 : 0);

    private readonly record struct Try(bool IsWon, int HpLost, int Shots);
}
