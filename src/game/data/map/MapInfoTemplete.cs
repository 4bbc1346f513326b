/*
 * Supplies a target-ball level with only the cue ball, which MapLayoutCheck refuses while its
 * target list is empty.
 */
namespace Tavrino.Map;

/// <summary>The level definition that map authoring starts from.</summary>
public static class MapInfoTemplete
{
    /// <summary>
    /// Each read builds new lists; copies of one MapInfo share theirs, so a cached value would
    /// carry edits between levels.
    /// </summary>
    public static MapInfo Default => new()
    {
        type = BattleType.Normal,
        battleMode = BattleMode.TargetBall,
        hp = 8,
        defaultShot = new ShotInfo(Vector3.UnitY, Vector2.Zero, 1),
        timeLimit = 90,
        shootLimit = 10,
        tableId = 10,
        ball = [new BallInfo()],
        targetBall = [],
        ballScoreRatio = 0.5f,
        hpScoreRatio = 0.8f,
        totalStar = 3,
        autoAimCueCount = 1,
    };
}
