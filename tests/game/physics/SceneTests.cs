/*
 * Plays shots through the full scene and checks results, events and undo, often by comparing
 * captured states exactly. Shoot runs a shot to its result, while DoShoot only starts one and
 * leaves the test to advance time. A bare SimulatedTable given the same layout and shots serves as
 * the reference for the scene's physics. RollBack returns to the state before the shot and has to
 * be run to its end before the next check.
 */
using Marvolen.Engine.Bodies;
using Marvolen.Workbench.Benchmarks;
using Marvolen.Workbench.Levels;
using Newtonsoft.Json.Linq;
using Tavrino.Configs;
using Tavrino.Map;
using Tavrino.PlayCore.Physics;

namespace Marvolen.Tests.Game.Physics;

/// <summary>Shots and their undo through the real scene.</summary>
public class SceneTests
{
    /// <summary>The cue ball and ball 1 in line with the right middle pocket, and a bystander.</summary>
    private static MapInfo InLine => Layouts.Map(new(0, 0), new(4, 0), new(-3, 8));

    [Theory]
    [InlineData(20)]
    [InlineData(144)]
    public void The_scene_gives_the_bits_of_the_bare_simulation_at_any_frame_rate(int framesPerSecond)
    {
        // Frames of 50 ms and of about 6.9 ms must give identical states, so frame length may not
        // leak into the physics.
        using var rig = new TableRig(Layouts.Rack()) { FrameTime = TimeSpan.FromSeconds(1) / framesPerSecond };
        var bare = SimulatedTable.Of(rig.Scene.table.Shape, Layouts.Rack());
        var (random, results) = (new Random(4), 0);
        rig.Scene.OnShootResult += _ => results++;

        // Ends early once the cue ball is potted, because the bare table does not put it back.
        for (var shots = 1; shots <= 6 && bare.CueBall.IsLive; shots++)
        {
            var shot = shots == 1 ? Layouts.Break : SimulatedTableTests.RandomShot(random);
            bare.Play(shot);
            var result = rig.Shoot(shot);

            Assert.Equal(bare.Capture(), rig.Scene.Simulation.Capture());
            Assert.Equal(bare.Pocketed.Select(ball => ball.Id), result.PocketBall.Select(ball => ball.ballId));
            // The counter equals the number of shots only if each raised exactly one result.
            Assert.Equal(shots, results);
        }
    }

    [Fact]
    public void A_pot_is_announced_reported_and_ends_with_the_ball_gone()
    {
        using var rig = new TableRig(InLine);
        List<string> heard = [];
        rig.Root.Listen<ShotInfo>(EventTags.BattleShotHit, _ => heard.Add("strike"));
        rig.Root.Listen<BallBase, BallBase, Vector3>(
            EventTags.BattleBallCollisionBall, (a, b, _) => heard.Add($"{a.ballId}-{b.ballId}"));
        rig.Root.Listen<BallBase, Collider, Vector3>(
            EventTags.BattleBallCollisionBorder, (_, _, _) => heard.Add("cushion"));
        rig.Root.Listen<BallBase, Pocket>(
            EventTags.BattlePocketBall, (ball, pocket) => heard.Add($"{ball.ballId} in {pocket.id}"));
        rig.Scene.OnBallSleeping += ball => heard.Add($"{ball.ballId} rests");

        var result = rig.Shoot(new ShotInfo(Vector3.UnitX, new Vector2(0, -1), 0.3f));
        rig.Advance(1.5);

        var potted = rig.Scene.balls[1];
        // The order is part of the check, and so is what is absent: no "cushion" and no rest for
        // the potted ball. The cue ball comes first in "0-1".
        Assert.Equal(["strike", "0-1", "1 in 2", "0 rests"], heard);
        Assert.Same(potted, result.FirstHitBall);
        Assert.Same(potted, Assert.Single(result.PocketBall));
        Assert.Same(rig.Scene.table.pockets[2], Assert.Single(result.PocketBallPocket));
        Assert.Equal([0, 2], result.LiveBall.Select(ball => ball.ballId));
        Assert.False(potted.Active || rig.Cue.currentCue.Active);
        // The shadows follow the order of the balls, so only the second, that of ball 1, is
        // hidden.
        Assert.Equal([true, false, true], rig.Scene.Find<ShadowSystem>()!.Children.Select(shadow => shadow.Active));
    }

    [Fact]
    public void A_ball_that_rolls_past_a_pocket_is_a_near_miss()
    {
        // The balls' centres can reach x = 6.2, so at 6.15 ball 1 rolls up almost along the
        // cushion and across the mouth of the right middle pocket.
        using var rig = new TableRig(Layouts.Map(new(6.15f, -8), new(6.15f, -5)));
        List<(int, int, bool)> exits = [];
        rig.Scene.OnBallExitPocketRange += (ball, pocket) =>
            exits.Add((ball.ballId, pocket.id, ball.hasEnterPocketRange));

        rig.Shoot(new ShotInfo(Vector3.UnitY, new Vector2(0, -1), 0.15f));

        // Exactly one exit is expected, and hasEnterPocketRange must still be set when the handler
        // runs.
        Assert.Equal([(1, 2, true)], exits);
    }

    [Fact]
    public void A_second_shot_drops_the_running_one_without_a_result()
    {
        using var rig = new TableRig(InLine);
        List<int> results = [];
        rig.Scene.OnShootResult += result => results.Add(result.ShootId);
        rig.Aim(new ShotInfo(Vector3.UnitY, default, 0.2f));

        rig.Scene.DoShoot(1, 1);
        rig.Advance(0.5);
        // Half a second is too short for the first shot to end, so it is still running when the
        // second begins. Only id 2 may then report.
        rig.Scene.DoShoot(2, 1);
        rig.Advance(10);

        Assert.Equal([2], results);
    }

    [Theory]
    [InlineData(BattleType.Normal)]
    [InlineData(BattleType.Reward)]
    public void An_undo_puts_every_ball_exactly_at_its_snapshot_and_the_shot_then_repeats(BattleType type)
    {
        using var rig = new TableRig(Layouts.Rack() with { type = type });
        // The state is captured once, before the loop. Every round has to return to it, so an
        // error left by one undo would show in the next.
        var (start, random) = (rig.Scene.Simulation.Capture(), new Random(5));
        for (var i = 0; i < 12; i++)
        {
            var shot = i == 0 ? Layouts.Break : SimulatedTableTests.RandomShot(random);
            rig.Shoot(shot);
            var outcome = rig.Scene.Simulation.Capture();
            // A potted cue ball is put on the centre first, as if the player had already placed
            // it. The undo has to override that position too.
            if (rig.Scene.WhiteBall.state == BallState.IntoHole) rig.Scene.UpdateWhiteBallPos(Vector3.Zero);

            rig.Run(rig.Scene.RollBack());
            rig.Advance(1.5);

            Assert.Equal(start, rig.Scene.Simulation.Capture());
            // Compares where the balls are drawn with the captured positions, which the simulation
            // check alone would not cover.
            Assert.Equal(start.Select(state => state.Pos), rig.Scene.balls.Select(ball => ball.ShownPosition));
            Assert.Equal(Enumerable.Range(0, 16), rig.Scene.liveBalls.Select(ball => ball.ballId));
            Assert.All(rig.Scene.balls, ball => Assert.True(ball.Active));

            rig.Shoot(shot);
            // Repeating the shot shows that the undo left nothing behind that could change the
            // outcome, even if the captured states agree.
            Assert.Equal(outcome, rig.Scene.Simulation.Capture());
            // Clears away the repeated shot so that the next round begins from the start state.
            rig.Run(rig.Scene.RollBack());
        }
    }

    [Fact]
    public void A_replay_goes_back_by_way_of_the_cushion()
    {
        using var rig = new TableRig(Layouts.Map(new Vector2(0, -12)));
        rig.Shoot(new ShotInfo(Vector3.UnitY, default, 0.35f));
        var (ball, furthest) = (rig.Scene.WhiteBall, float.MinValue);
        // The ball has to come to rest at 9 or below after meeting the far cushion, or the last
        // check would prove nothing.
        Assert.InRange(ball.Y, -12, 9);

        var undo = rig.Scene.RollBack();
        // The condition is evaluated as time runs, so it also serves to record the highest point
        // of the way back.
        rig.RunUntil(() =>
        {
            furthest = MathF.Max(furthest, ball.Y);
            return undo.IsCompleted;
        });

        // A straight return from 9 or below to -12 would never climb to 10. Only retracing the
        // bounce does, and the cushion limits it to 12.9.
        Assert.InRange(furthest, 10, 12.9f);
    }

    [Fact]
    public void Putting_the_cue_ball_back_onto_another_moves_neither_and_is_reported_invalid()
    {
        using var rig = new TableRig(Layouts.Map(new(4, 0), new(0.3f, 0)));
        List<bool> reports = [];
        rig.Root.Listen<bool>(EventTags.BattleWhiteBallPosValidChange, reports.Add);
        // The cue ball is potted here, leaving only ball 1 live, so it has to be placed again.
        Assert.Equal(1, Assert.Single(rig.Shoot(new ShotInfo(Vector3.UnitX, default, 0.2f)).LiveBall).ballId);

        rig.Cue.SetMoveAble(true);
        rig.Scene.UpdateWhiteBallPos(Vector3.Zero);
        rig.Scene.PhysicStep();
        // The centre is 0.3 from ball 1 while touching balls are 1 apart, so both placings
        // overlap. The second must not repeat the report, hence a single false.
        rig.Scene.UpdateWhiteBallPos(Vector3.Zero);
        rig.Advance(2);

        // Exact positions after two seconds show that the overlap pushes neither ball away. The
        // cue ball is last because it rejoined the live balls last.
        Assert.Equal([new(0.3f, 0), Vector2.Zero], rig.Scene.liveBalls.Select(ball => ball.body.Position.Flat()));
        Assert.True(rig.Scene.WhiteBall.Active);
        Assert.Equal([false], reports);
    }

    [Fact]
    public void A_lifted_ball_is_out_of_play_until_it_is_put_back()
    {
        using var rig = new TableRig(InLine);
        var ball = rig.Scene.balls[1];

        ball.state = BallState.IntoHole;
        // Lifts the ball by hand: the state is set first, then the pocket handlers are told, with
        // null because no pocket is involved.
        ball.OnPocket?.Invoke(ball, null);
        var without = rig.Shoot(new ShotInfo(Vector3.UnitX, default, 0.07f));
        // The undo returns the cue ball to its starting place, so both shots differ only in
        // whether ball 1 is in play.
        rig.Run(rig.Scene.RollBack());
        ball.RevertFromHole();
        var with = rig.Shoot(new ShotInfo(Vector3.UnitX, default, 0.07f));

        Assert.Null(without.FirstHitBall);
        // A lifted ball belongs to neither list, as it was not potted by this shot and is not
        // live.
        Assert.Equal([0, 2], without.PocketBall.Concat(without.LiveBall).Select(each => each.ballId).Order());
        Assert.Same(ball, with.FirstHitBall);
    }

    [Fact]
    public void Guide_lengths_follow_the_band_without_adding_up_over_battles()
    {
        using var rig = new TableRig(InLine with { mapLv = 4 });
        // Loading the same map again is the point: scaling an already scaled value would give 3 ×
        // scale × scale.
        rig.Load(InLine with { mapLv = 4 });
        var scale = Config.GetDefConfModel().DLevelTrackLengthScale;
        Assert.Equal(3 * scale, PhysicConfig.current.TargetBallTrackLength, 0.005);

        // A reward map of the same level has to return to the unscaled length of 3.
        rig.Load(InLine with { mapLv = 4, type = BattleType.Reward });
        Assert.Equal((1002, 3), (PhysicConfig.current.version, PhysicConfig.current.TargetBallTrackLength));
    }

    [Fact]
    public void The_shot_command_plays_each_line_from_the_start_of_the_map()
    {
        using var rig = new TableRig(InLine);
        using var output = new StringWriter();

        // A line holds the direction, the power and the spin. The direction need not have length
        // 1, as in "2 0", and the empty line in between is skipped.
        ShotCommand.Play(rig, InLine, new StringReader("2 0 0.3 0 -1\n\n0 -1 0.05 0 0\n"), output);

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(JObject.Parse).ToList();
        Assert.Equal([1, null], lines.Select(line => (int?)line["firstHit"]));
        Assert.Equal([[1], []], lines.Select(line => line["pocketed"]!.Values<int>().ToArray()));
        // The first shot pots ball 1 and leaves two balls. Three after the second show that the
        // map was set up anew.
        Assert.Equal([2, 3], lines.Select(line => line["balls"]!.Count()));
        // Text in place of the power has to stop the command with an exception.
        Assert.Throws<FormatException>(() => ShotCommand.Play(rig, InLine, new StringReader("1 0 x 0 0"), output));
    }
}
