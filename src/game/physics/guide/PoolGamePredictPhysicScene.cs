/*
 * Draws the guide for the shot being aimed, either as straight lines or by playing the shot on a
 * second simulated table. UpdatePredictInfo stores the latest start and shot, and
 * UpdatePredictDisplay turns them into a guide for the current mode. SetTrackMode ends in the same
 * step, so a new mode is drawn without waiting for the aim to move. Nothing is worked out while
 * the guide is hidden or before a first shot has been given. The simple guide measures against the
 * real table's world, not the copy.
 */
using Tavrino.Map;

namespace Tavrino.PlayCore.Physics;

/// <summary>
/// The aim guide, and the unseen copy of the table on which it can play a shot ahead.
/// This file holds the modes and the simple guide.
/// </summary>
public sealed partial class PoolGamePredictPhysicScene : Node
{
    private readonly ITargetJudge currentBattle;
    /// <summary>
    /// Null until the first UpdatePredictInfo; UpdatePredictDisplay returns early until then.
    /// </summary>
    private ShotInfo? currentShot;
    private Vector3 shotStartPos;

    public PoolGamePredictPhysicScene(PoolGamePhysicScene realScene, ITargetJudge battle)
        : base("PoolGamePhysicPredictScene")
    {
        orginalScene = realScene;
        currentBattle = battle;
        Simulation = new SimulatedTable(realScene.Simulation.Shape, realScene.Simulation.Parms);
        Add(aimGuideLine.With(Trackers));
        BuildScene(realScene.currentMapInfo);
    }

    public PoolGamePhysicScene orginalScene { get; }

    public Node aimGuideLine { get; } = new("GuideLineTracker") { Active = false };

    /// <summary>From the cue ball to its first contact.</summary>
    public LineTracker whiteBallLineTracker1 { get; } = new();

    /// <summary>The cue ball's way on from there; it carries the ghost ball.</summary>
    public LineTracker whiteBallLineTracker2 { get; } = new();

    public LineTracker targetBallLineTracker { get; } = new();

    public PredictMode predictMode { get; private set; }

    public bool predictEnabled => aimGuideLine.Active;

    /// <summary>The last simple guide.</summary>
    public ShotPredictInfo predicInfo { get; private set; }

    /// <summary>
    /// Both the constructor and SetTrackMode go through this list, so a tracker missing from it
    /// would neither join the guide nor switch with the mode.
    /// </summary>
    private LineTracker[] Trackers => [whiteBallLineTracker1, whiteBallLineTracker2, targetBallLineTracker];

    public void SetTrackMode(PredictMode mode)
    {
        // Setting the current mode again leaves trackers and run alone, but still refreshes the
        // display below.
        if (mode != predictMode)
        {
            predictMode = mode;
            foreach (var tracker in Trackers) tracker.Active = mode == PredictMode.Simple;
            foreach (var ball in balls)
            {
                if (mode == PredictMode.RealSimulate) ball.ShowTracker();
                else ball.HideTracker();
            }

            // Reached on a change from None to Simple as well, when no shot has yet been played
            // ahead.
            if (mode != PredictMode.RealSimulate) ForgetRun();
        }

        UpdatePredictDisplay();
    }

    public void UpdatePredictInfo(Vector3 startPos, ShotInfo shotInfo)
    {
        (shotStartPos, currentShot) = (startPos, shotInfo);
        UpdatePredictDisplay();
    }

    public void UpdatePredictDisplay()
    {
        if (!predictEnabled || currentShot is null) return;

        if (predictMode == PredictMode.Simple) SimplePredictShoot(shotStartPos, currentShot);
        else if (predictMode == PredictMode.RealSimulate) StartRun(currentShot);
    }

    /// <summary>
    /// Only sets the flag; the lines are worked out again at the next UpdatePredictInfo,
    /// SetTrackMode or UpdatePredictDisplay.
    /// </summary>
    public void ShowPredictInfo() => aimGuideLine.Active = true;

    public void HidePredictInfo() => aimGuideLine.Active = false;

    public void SimplePredictShoot(Vector3 startPos, ShotInfo shotInfo)
    {
        var info = predicInfo = ShotPredictSystem.GetSimplePredictInfo(orginalScene.World, startPos, shotInfo);
        var target = BallBase.Of(info.hitInfo.Collider);
        targetBallLineTracker.Active = target is not null;
        if (target is not null) DrawTargetLine(info, target);

        var white = ShotPredictSystem.ColourOf(BallIds.CueBall);
        // Without a ball in the way, only a cushion counts as a valid contact; with one, the
        // battle judges the ball.
        var isValid = target is null ? info.bodyType == BodyTypeEnum.Border : currentBattle.IsTargetBallValid(target);
        var length = PhysicConfig.current.BallTrackBaseLength + PhysicConfig.current.WhiteBallTrackLength;
        var approach = Line(info.mainBallShotPos, info.mainBallHitPos);
        var departure = Line(info.mainBallHitPos, info.mainBallHitPos + info.mainBallHitDir * length);
        whiteBallLineTracker1.UpdateTracker(approach, white, showHitCircle: false, fadeOut: false, valid: true);
        // The verdict goes to this line alone because it shows the hit circle; the approach is
        // passed as valid whatever is hit.
        whiteBallLineTracker2.UpdateTracker(departure, white, showHitCircle: true, fadeOut: true, isValid);
    }

    public void Dispose() => Destroy();

    private static Vector2[] Line(Vector3 from, Vector3 to) => [from.Flat(), (from + to).Flat() / 2, to.Flat()];

    /// <summary>The line stops where the ball would touch a cushion, but not before the base length.</summary>
    private void DrawTargetLine(ShotPredictInfo info, BallBase target)
    {
        var (start, direction) = (info.targetBallHitPos, info.targetBallHitDir.Direction());
        var baseLength = PhysicConfig.current.BallTrackBaseLength;
        var length = baseLength + PhysicConfig.current.TargetBallTrackLength;
        var world = orginalScene.World;
        // The cast is as wide as a ball, so the line ends at the ball's centre, not at the
        // cushion. With a base length of 2 and a track length of 8, a cushion at 5 gives 5, one at
        // 1 gives 2, and none gives 10.
        if (world.Cast(start, PhysicConfig.BALL_RADIU, direction, length, BodyLayer.MaskBorderOnly, out var hit))
            length = MathF.Max(hit.Distance, baseLength);

        var (line, colour) = (Line(start, start + direction * length), ShotPredictSystem.ColourOf(target.ballId));
        targetBallLineTracker.UpdateTracker(line, colour, showHitCircle: false, fadeOut: true, valid: true);
    }
}
