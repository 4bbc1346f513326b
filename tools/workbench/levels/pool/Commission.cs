using static Marvolen.Workbench.Levels.Challenge;

namespace Marvolen.Workbench.Levels;

/// <summary>What is wanted of one map of the pool.</summary>
/// <param name="Balls">About how many balls there are to pot.</param>
internal sealed record Commission(int Table, Challenge Challenge, int Balls, double WinRate)
{
    private const double EasiestWinRate = 0.98;
    private const double HardestWinRate = 0.42;

    // Of a length that shares no factor with the number of tables, so that every pairing comes round.
    private static readonly Challenge[] Rota =
    [
        ClearAll, Blockers, InOrder, ClearAll, EightBall, CalledPockets, Blockers, ClearAll, Break, EightBall, ClearAll,
    ];

    /// <summary>The commissions grow longer and harder from the first slot to the last.</summary>
    public static Commission For(int slot, int slots)
    {
        var progress = slot / (slots - 1.0);
        var challenge = Rota[slot % Rota.Length];
        var balls = double.Lerp(4.6, 10.5, progress) + (slot % 3 - 1);
        var share = challenge switch
        {
            InOrder => 0.75,
            Blockers or EightBall => 0.72,
            _ => 1,
        };
        return new Commission(
            Tables.All[slot % Tables.All.Length],
            challenge,
            Math.Max(3, (int)Math.Round(balls * share)),
            double.Lerp(EasiestWinRate, HardestWinRate, Math.Pow(progress, 1.25)));
    }
}
