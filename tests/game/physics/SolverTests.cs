/*
 * Checks the shot solver's helpers against the guide, the simulation and hand-worked geometry.
 * Most tests lay out balls through a TableRig, ask a helper for paths or shots, and then cast or
 * play the result on that same rig. The helpers receive no table argument, so the rig has to
 * exist, with its balls in place, before they are called.
 */
using Marvolen.Workbench.Benchmarks;
using Tavrino.Map;
using Tavrino.PlayCore.Physics;
using static Tavrino.PlayCore.Physics.PoolPhysicsHelper;

namespace Marvolen.Tests.Game.Physics;

/// <summary>The shot solver, held against what the balls really do.</summary>
public class SolverTests
{
    [Fact]
    public void The_best_solution_pots_its_ball_whenever_the_guide_shows_a_clean_line_into_the_pocket()
    {
        var (shape, random) = (Layouts.Shape(Layouts.StandardTable), new Random(6));
        using var rig = new TableRig(Layouts.Rack());
        var cleanLines = 0;
        for (var i = 0; i < 100; i++)
        {
            rig.Load(Layouts.Strewn(shape, 6, random));
            var solutions = GetSolutions(rig.Scene.balls.Skip(1), checkDirect: true, checkCushion: false);
            if (solutions.Count == 0) continue;

            solutions.Sort();
            var (best, path) = (solutions[0], solutions[0].ballToPocketInfo!);
            // Sorting must put the highest priority first, which is what lets solutions[0] be
            // taken as the best.
            Assert.Equal(solutions.Max(solution => solution.CalPriority()), best.CalPriority());

            // The solver also offers glances off a cushion, which a ball leaves flatter than a mirror would, and
            // ways that brush a frozen neighbour. Those may miss.
            var shot = new ShotInfo(best.shootDir, default, 1);
            rig.Aim(shot);
            var touchesItFirst = rig.Guide.predicInfo.hitInfo.Collider == path.ball.body;
            // Only clean lines are held to potting: the guide must meet the chosen ball first, and
            // the ball's own direction must lead into the pocket with no iterations allowed.
            if (!touchesItFirst || !DirCanToPocket(path.ballPos, path.hitDir, iterations: 0)) continue;

            cleanLines++;
            Assert.Contains(path.ball.ballId, rig.Shoot(shot).PocketBall.Select(ball => ball.ballId));
        }

        // Skipped layouts prove nothing, so at least half of the hundred must have been played for
        // the test to count.
        Assert.InRange(cleanLines, 50, 100);
    }

    [Fact]
    public void A_hidden_centre_gives_way_to_the_nearest_open_point_of_the_mouth()
    {
        using var rig = new TableRig(Layouts.Map(new(-5, 5), new(2, 0), new(-3, -8)));
        var (ball, pocket) = (rig.Scene.balls[1], rig.Scene.table.pockets[2]);
        Assert.Equal(pocket.Centre, Assert.Single(BallHasPathToPocket(ball, pocket, true, false)).pocketPoint);

        // A ball rolling along y = 0 needs 1 unit between centres to pass another. At y = 0.95 the
        // blocker closes the straight line by 0.05, so the path has to shift to the negative side.
        rig.Scene.balls[2].MoveTo(new Vector3(5, 0.95f, 0));
        var path = Assert.Single(BallHasPathToPocket(ball, pocket, true, false));

        Assert.Equal(-0.1f * (pocket.Radius + 0.5f), path.pocketPoint.Y, 1e-4);
        // The search must leave the ball on its usual layer, or later casts that select by layer
        // could miss it.
        Assert.Equal(BodyLayer.Ball, ball.body.Layer);
    }

    [Theory]
    [InlineData(84, true)]
    [InlineData(86, false)]
    public void A_cut_of_85_degrees_or_more_is_not_offered(float cut, bool isOffered)
    {
        // The ghost is the cue ball's centre at contact, 1 unit short of the target at x = 3, so
        // the target leaves along the x axis. Starting 5 units back at the cut angle makes that
        // angle the cut itself.
        var ghost = new Vector2(2, 0);
        var start = ghost - TableVectors.AtAngle(float.DegreesToRadians(cut)).Flat() * 5;
        using var rig = new TableRig(Layouts.Map(start, new(3, 0)));

        var solutions = GetSolutions([rig.Scene.balls[1]], checkDirect: true, checkCushion: false);

        Assert.Equal(isOffered, solutions.Exists(solution => solution.ballToPocketInfo!.pocket.id == 2));
    }

    [Fact]
    public void Random_aims_and_placements_all_reach_the_ball()
    {
        using var rig = new TableRig(Layouts.Map(new(0, -8), new(2, 3)));
        var (start, ball) = (rig.Scene.WhiteBallPos, rig.Scene.balls[1]);
        rig.Aim(Layouts.Break);

        var aims = Enumerable.Range(0, 50).Select(_ => GetShootBallRandomDir(start, ball.body.Position)).ToList();
        var (placed, direct) = (GetWhiteBallDirectShootSolutions([ball]), GetDirectShootBallSolutions([1]));
        var anywhere = GetRandomWhiteBallCanHitBallSolution([1]);

        Assert.Equal((6, 4), (placed.Count, anywhere.Count));
        Assert.InRange(direct.Count, 8, 11);
        Assert.All(aims, aim => AssertReaches(start, aim));
        Assert.All(placed.Concat(direct).Concat(anywhere), shot => AssertReaches(shot.whiteBallPos, shot.shootDir));

        // The first collider along the aim must be the target's own body, so an aim that meets
        // something else on the way fails.
        void AssertReaches(Vector3 from, Vector3 aim) =>
            Assert.Same(ball.body, ShotPredictInfo.Cast(rig.Scene.World, from, aim).hitInfo.Collider);
    }

    /// <summary>
    /// Touching centres are 1 apart: 0.9995 overlaps by 0.0005 and passes, 0.9985 overlaps by
    /// 0.0015 and does not. The last case puts the spot at x = 2 - 8.2 = -6.2, where a ball of
    /// radius 0.5 just touches a rail at -6.7.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(0.9995f, 0, true)]
    [InlineData(0.9985f, 0, false)]
    [InlineData(-8.2f, -3, true)]
    public void A_spot_is_free_unless_a_ball_or_the_rail_lies_more_than_a_thousandth_inside_it(
        float dx, float dy, bool isFree)
    {
        using var rig = new TableRig(Layouts.Map(new(0, -8), new(2, 3)));

        Assert.Equal(isFree, CheckPosValid(rig.Scene.balls[1].body.Position + new Vector3(dx, dy, 0)));
    }

    [Fact]
    public void A_bank_point_follows_the_mirror_rule()
    {
        var point = GetXDirectionReflectPoint(isRight: false, new(1.5f, -5, 0), new(-1, -7.5f, 0));

        Assert.Equal(15.5f, point.X);
        // The x distances to the line at 15.5 are 14 and 16.5, together 30.5. The bank point
        // therefore takes 14/30.5 of the 2.5 drop in y, giving about -6.15.
        Assert.Equal(-5 - 2.5 * 14 / 30.5, point.Y, 1e-4);
        Assert.Equal(new Vector3(2, 7.5f, 0), GetZDirectionReflectPoint(isUp: true, new(0, 1, 0), new(4, 1, 0)));
    }
}
