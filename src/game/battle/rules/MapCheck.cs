using Tavrino.Map;
using Tavrino.PlayCore.Physics;

namespace Tavrino.PlayCore.BattleLogic;

/// <summary>Refuses a map that cannot be played before anything is built from it.</summary>
public static class MapCheck
{
    /// <exception cref="InvalidDataException">The message names the map and the field at fault.</exception>
    public static void EnsurePlayable(MapInfo map)
    {
        Require(Enum.IsDefined(map.battleMode), nameof(map.battleMode), $"holds the unknown mode {map.battleMode}");

        // The ring table lays out the lucky shot's balls and aim by itself.
        if (map.battleMode == BattleMode.LuckyShot) return;
        var cueBalls = map.ball?.Count(ball => ball.id == BallIds.CueBall) ?? 0;
        Require(cueBalls == 1, nameof(map.ball), $"holds {cueBalls} cue balls instead of one");

        if (map.battleMode == BattleMode.EndLess) return;
        Require(map.defaultShot is not null, nameof(map.defaultShot), "is missing");

        if (map.battleMode == BattleMode.Guide) return;
        Require(map.targetBall is not null, nameof(map.targetBall), "is missing");
        Require(map.ballScoreRatio != 0, nameof(map.ballScoreRatio), "is zero");
        Require(ScoreRules.ScoringHp(map) >= 1, nameof(map.hpScoreRatio), $"times {map.hp} hit points is below one");

        void Require(bool holds, string field, string fault)
        {
            if (!holds) throw new InvalidDataException($"Map \"{map.name}\" cannot be played: {field} {fault}.");
        }
    }
}
