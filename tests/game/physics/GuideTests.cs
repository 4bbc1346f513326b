/*
 * Checks the guide lines against worked geometry, and the simulated guide against the shot that is
 * then really played. In Simple mode the guide shows the first contact; in RealSimulate it runs
 * the shot ahead, draws a path per ball and keeps frames for the real shot. The mode is set
 * through the static ShotPredictSystem, so the simulated tests choose it before they aim. Pass
 * steps a bare table and ticks off the drawn points as the balls reach them.
 */
using Marvolen.Workbench.Benchmarks;
using Tavrino.Map;
using Tavrino.PlayCore.Physics;

namespace Marvolen.Tests.Game.Physics;

/// <summary>The aim guide in both of its modes.</summary>
public class GuideTests
{
    /// <summary>
    /// A full cue line is 4 long, as in the cushion row. For the half ball the aim misses the
    /// centre by 5 × 0.0995 = 0.4975, and with contact at a distance of 1 that is the sine of
    /// 29.8°, so 4 × 0.4975 = 1.99 remains. A null target length means that no target line is
    /// shown.
    /// </summary>
    [Theory]
    [InlineData(0, 1, BodyTypeEnum.Ball, true, 0, 4.5)] // full on a target
    [InlineData(0.1, 1, BodyTypeEnum.Ball, true, 1.99, 4.5)] // half ball: the cue ball keeps sin 29.8°
    [InlineData(-1, 0, BodyTypeEnum.Ball, false, 0, 1.5)] // no target, and next to a cushion
    [InlineData(0, -1, BodyTypeEnum.Border, true, 4, null)]
    [InlineData(1, 0, BodyTypeEnum.Pocket, false, 0, null)]
    public void The_simple_guide_shows_the_first_contact(
        float x, float y, BodyTypeEnum met, bool isValid, double cueLine, double? targetLine)
    {
        var map = Layouts.Map(new(0, 0), new(0, 5), new(-5.5f, 1.6f)) with { targetBall = [1] };
        using var rig = new TableRig(map);
        // Loaded after the rig is built, so that the expected lengths rest on the default settings
        // and not on those chosen for the map.
        PhysicConfig.LoadConfig(PhysicConfig.Default);
        // Only the row aiming left needs this: it brings the cue ball level with ball 2 at (-5.5,
        // 1.6), which is not in targetBall.
        if (x < 0) rig.Scene.UpdateWhiteBallPos(new Vector3(0, 1.6f, 0));

        rig.Aim(new ShotInfo(new Vector3(x, y, 0).Direction(), default, 1));

        var (after, target) = (rig.Guide.whiteBallLineTracker2, rig.Guide.targetBallLineTracker);
        Assert.Equal((met, isValid), (ShotPredictSystem.predicInfo.bodyType, after.circle.IsValid));
        Assert.Equal(rig.Guide.whiteBallLineTracker1.lineRenderer.Points[^1], after.circle.Position);
        Assert.Equal(cueLine, LengthOf(after), 0.01);
        // Rounded because comparing nullable values takes no tolerance, and null must match a
        // hidden line.
        Assert.Equal(targetLine, target.Active ? Math.Round(LengthOf(target), 2) : null);
    }

    [Theory]
    [InlineData(10, BattleType.Normal)]
    [InlineData(15, BattleType.Normal)]
    [InlineData(12, BattleType.Reward)]
    public void The_real_balls_follow_the_simulated_paths_and_end_as_they_would_unguided(int tableId, BattleType type)
    {
        // Seeding with the table id makes each row replay the same 25 layouts and shots.
        var (shape, random) = (Layouts.Shape(tableId), new Random(tableId));
        using var rig = new TableRig(Layouts.Rack());
        for (var i = 0; i < 25; i++)
        {
            var map = Layouts.Strewn(shape, 14, random) with { tableId = tableId, type = type };
            var (shot, unguided) = (SimulatedTableTests.RandomShot(random), SimulatedTable.Of(shape, map));
            rig.Load(map);
            ShotPredictSystem.SetPredictMode(PredictMode.RealSimulate);
            rig.Aim(shot);
            // The points are copied into queues before the shot, so later changes to the drawn
            // lines cannot affect what must be passed.
            var toPass = rig.Guide.balls.Select(ball => new Queue<Vector2>(ball.trackLine.Points)).ToArray();
            // Without this an empty path would pass, since there would be no points left to tick
            // off.
            Assert.True(toPass[0].Count > 1);

            rig.Shoot(shot);
            unguided.Strike(shot);
            do Pass(unguided, toPass);
            while (!unguided.IsShotOver);
            unguided.Finish();

            // A point left in a queue was never reached, or not in the drawn order.
            Assert.All(toPass, Assert.Empty);
            Assert.Equal(unguided.Capture(), rig.Scene.Simulation.Capture());
        }
    }

    [Fact]
    public void The_cue_balls_path_ends_at_its_fourth_contact_and_the_run_stops_there()
    {
        using var rig = new TableRig(Layouts.Map(new(0, 5), new(0, -5)));
        ShotPredictSystem.SetPredictMode(PredictMode.RealSimulate);

        rig.Aim(new ShotInfo(Vector3.UnitX, default, 1));

        var path = rig.Guide.balls[0].posList;
        // The ball's centre turns back at x = 6.2 on either side. Three such points are the first
        // three cushions; the path then stops just short of the fourth, which the next check
        // places between -6.2 and -5.4.
        Assert.Equal(3, path.Count(point => MathF.Abs(MathF.Abs(point.X) - 6.2f) < 1e-4f));
        Assert.InRange(path[^1].X, -6.2f, -5.4f);
        Assert.InRange(rig.Guide.Simulation.StepNumber, 100, 500);
        Assert.Empty(rig.Guide.balls[1].posList);
        Assert.Equal(3, rig.Guide.frameBuffer.Count);

        ShotPredictSystem.SetPredictMode(PredictMode.Simple);
        Assert.Empty(rig.Guide.frameBuffer);
        Assert.False(rig.Guide.balls[0].trackLine.Active);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0.5f, false)]
    public void Recorded_frames_are_forced_only_on_the_shot_that_was_simulated(float power, bool isForced)
    {
        using var rig = new TableRig(Layouts.Rack());
        ShotPredictSystem.SetPredictMode(PredictMode.RealSimulate);
        rig.Aim(Layouts.Break);

        // The power is changed without aiming again, so the recorded run is still that of the
        // break. At 0.5 it no longer fits the shot, and no frame may be forced.
        rig.Cue.currentShotInfo.power = power;
        rig.Scene.DoShoot(1, power);
        rig.Advance(2);

        Assert.Equal(isForced, rig.Lines.Any(line => line.Contains("SyncFrame")));
    }

    [Fact]
    public void On_a_slow_machine_a_run_is_spread_over_frames_with_the_same_result()
    {
        using var rig = new TableRig(Layouts.Rack());
        ShotPredictSystem.SetPredictMode(PredictMode.RealSimulate);
        rig.Aim(Layouts.Break);
        // The path is copied because the next run fills the same list again.
        var (steps, path) = (rig.Guide.Simulation.StepNumber, rig.Guide.balls[0].posList.ToArray());

        // Each reading of the clock now moves it on by 1 ms, so the time allowed per frame is used
        // up after a few steps. At most 16 may be done in the first call.
        rig.Clock.AutoAdvanceAmount = TimeSpan.FromMilliseconds(1);
        rig.Guide.UpdatePredictDisplay();
        Assert.InRange(rig.Guide.Simulation.StepNumber, 1, 16);

        rig.Advance(3);
        Assert.Equal(steps, rig.Guide.Simulation.StepNumber);
        Assert.Equal(path, rig.Guide.balls[0].trackLine.Points);
    }

    /// <summary>
    /// Measures straight from the first point to the last, which is the line's length only while it
    /// has no bend.
    /// </summary>
    private static float LengthOf(LineTracker tracker) =>
        Vector2.Distance(tracker.lineRenderer.Points[0], tracker.lineRenderer.Points[^1]);

    /// <summary>Takes one step, and ticks off the drawn points that each ball is at or has just been at.</summary>
    private static void Pass(SimulatedTable table, Queue<Vector2>[] toPass)
    {
        var before = table.Balls.Select(ball => ball.FrameState).ToArray();
        table.Step();
        foreach (var ball in table.Balls)
        {
            var (from, to) = (before[ball.Index], ball.FrameState);
            // The reach uses the fastest ball on the table, not this one. A resting ball struck
            // within the step has no speed of its own beforehand, yet may move as far as the
            // striker's speed allows.
            var reach = 1e-3f + table.Parms.StepTime * table.Balls.Max(other => before[other.Index].velocity.Length());
            // One step may pass several points, hence the loop. Only the front of the queue is
            // tested, which enforces the order. A point at the step's end must match exactly; near
            // its start the reach applies.
            while (toPass[ball.Index].TryPeek(out var point)
                && (point == to.Pos.Flat() || Vector2.Distance(point, from.Pos.Flat()) <= reach))
            {
                toPass[ball.Index].Dequeue();
            }
        }
    }
}
