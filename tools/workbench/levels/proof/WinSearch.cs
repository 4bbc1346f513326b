using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;

namespace Marvolen.Workbench.Levels;

/// <summary>Finds a win by letting the simulated player take back its bad shots.</summary>
internal static class WinSearch
{
    private const int Attempts = 30;
    private const int IdeasPerTurn = 60;

    /// <summary>The strokes of a win in which the cue ball is never potted, or null if none was found.</summary>
    public static List<Stroke>? Find(MapInfo map)
    {
        var match = new Match(map);
        var player = new SimulatedPlayer(match, new Random(1));
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            match.Restart();
            List<Stroke> strokes = [];
            while (!match.IsOver && BestStroke(match, player) is { } stroke)
            {
                match.Play(stroke);
                strokes.Add(stroke);
            }

            if (match.IsWon) return strokes;
        }

        return null;
    }

    /// <summary>The first idea that costs nothing, or else one that leaves the match alive.</summary>
    private static Stroke? BestStroke(Match match, SimulatedPlayer player)
    {
        var before = match.Capture();
        Stroke? best = null;
        foreach (var stroke in player.Ideas().Take(IdeasPerTurn))
        {
            match.Play(stroke);
            var isFree = match.HpLost == before.Tally.HpLost;
            if (!match.IsCueBallInHand && match.Outcome is RoundCompleteState.Continue or RoundCompleteState.Win)
                best = stroke;
            match.Restore(before);
            if (isFree) break;
        }

        return best;
    }
}
