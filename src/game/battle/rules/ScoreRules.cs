using Tavrino.Map;

namespace Tavrino.PlayCore.BattleLogic;

/// <summary>What a judged shot costs, and what the level is worth.</summary>
public static class ScoreRules
{
    public const float PerBallScore = 10;

    /// <summary>The change of hit points: 0 for a good pot, otherwise negative.</summary>
    public static int CaculateHpCost(FoulState foul, int ballsPotted) => foul switch
    {
        FoulState.Valid when ballsPotted > 0 => 0,
        FoulState.PocketWhiteBall => -2,
        _ => -1,
    };

    public static bool BreaksCombo(FoulState foul, int ballsPotted) => foul != FoulState.Valid || ballsPotted == 0;

    /// <summary>Each costly shot takes a star, but the last star stays.</summary>
    public static int Stars(int totalStar, int costlyShots) => Math.Max(1, totalStar - costlyShots);

    public static RoundCompleteState Outcome(FoulState foul, int hp, int ballsLeft)
    {
        if (foul == FoulState.PocketWrongBall8) return RoundCompleteState.LoseNeedRollback;
        if (ballsLeft == 0) return RoundCompleteState.Win;
        return hp > 0 ? RoundCompleteState.Continue : RoundCompleteState.LoseNeedMoreHp;
    }

    /// <summary>How many spare hit points make up the part of the full score that the balls do not give.</summary>
    public static int ScoringHp(MapInfo map) => (int)MathF.Floor(map.hpScoreRatio * map.hp);

    /// <summary>The level's full score, and the score of each hit point left at the win.</summary>
    public static (float Total, float PerHp) Worth(MapInfo map, int targetBallCount)
    {
        var ballScore = PerBallScore * targetBallCount;
        var total = ballScore / map.ballScoreRatio;
        return (total, MathF.Ceiling((total - ballScore) / ScoringHp(map)));
    }
}
