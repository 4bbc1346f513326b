/*
 * Plays whole shots on the simulated table and checks what must hold during and after them: balls
 * neither overlap nor get lost, equal shots give equal bits, and the motion agrees with the aiming
 * guide. Each test builds a table from a layout, strikes, and then either steps by hand until some
 * condition is met or lets Play run the shot to its end. PlayWatched is the hand-stepped form that
 * inspects the balls after each step and calls Finish before it checks the outcome. The random
 * numbers come from fixed seeds, so a failing case can be run again unchanged.
 */
using Marvolen.Workbench.Benchmarks;
using Tavrino.Map;
using Tavrino.PlayCore.Physics;

namespace Marvolen.Tests.Game.Physics;

/// <summary>Whole shots on the bare simulation.</summary>
public class SimulatedTableTests
{
    private const float Radius = PhysicConfig.BALL_RADIU;
    /// <summary>
    /// Allowance for rounding, in units in which the centres of two touching balls are 1 apart.
    /// </summary>
    private const float Slack = 1e-3f;

    private static readonly TableShape Standard = Layouts.Shape(Layouts.StandardTable);

    public static TheoryData<int, BattleType> TablesAndSets
    {
        get
        {
            var cases = new TheoryData<int, BattleType>();
            for (var id = 10; id <= 17; id++)
                foreach (var type in new[] { BattleType.Normal, BattleType.Reward }) cases.Add(id, type);
            return cases;
        }
    }

    /// <summary>Sixteen cases of 625 shots: ten thousand in all.</summary>
    [Theory]
    [MemberData(nameof(TablesAndSets))]
    public void No_shot_loses_a_ball_or_drives_one_into_another(int tableId, BattleType type)
    {
        var (shape, random) = (Layouts.Shape(tableId), new Random(tableId + 100 * (int)type));
        for (var layout = 0; layout < 125; layout++)
        {
            var map = Layouts.Strewn(shape, random.Next(2, 17), random) with { type = type };
            var table = SimulatedTable.Of(shape, map);
            var start = table.Capture();
            for (var shot = 0; shot < 5; shot++)
            {
                // Shots follow one another from wherever the balls came to rest; only a cue ball
                // that is no longer live sends the table back to its first layout.
                if (!table.CueBall.IsLive) table.Restore(start);
                PlayWatched(table, RandomShot(random));
            }
        }
    }

    [Fact]
    public void The_same_shot_gives_the_same_bits_whatever_the_table_played_before()
    {
        var random = new Random(1);
        var used = SimulatedTable.Of(Standard, Layouts.Rack());
        var start = used.Capture();
        for (var i = 0; i < 20; i++)
        {
            // The fresh table has no past, while the used one carries the shots of earlier rounds.
            // After Restore both must reach equal step numbers and captures, with no tolerance.
            var (fresh, shot) = (SimulatedTable.Of(Standard, Layouts.Rack()), RandomShot(random));
            used.Restore(start);

            fresh.Play(shot);
            used.Play(shot);

            Assert.Equal(fresh.StepNumber, used.StepNumber);
            Assert.Equal(fresh.Capture(), used.Capture());
        }
    }

    [Fact]
    public void The_struck_ball_leaves_within_a_tenth_of_a_degree_of_the_guide()
    {
        var random = new Random(2);
        for (var i = 0; i < 500; i++)
        {
            var map = Layouts.Map(new(random.Next(-5, 6), random.Next(-12, -1)), Vector2.Zero);
            var table = SimulatedTable.Of(Standard, map);
            var (cue, target) = (table.CueBall.Body, table.Balls[1].Body);
            // The target sits at the origin, so a sideways offset of at most 0.98 keeps the aim
            // line nearer than the 1 unit at which balls touch, and the shot cannot pass the
            // target by.
            var across = Vector3.Cross(Vector3.UnitZ, cue.Position.Direction()) * (random.NextSingle() * 1.96f - 0.98f);
            var shot = new ShotInfo((across - cue.Position).Direction(), default, 0.2f + 0.8f * random.NextSingle());
            var guide = ShotPredictInfo.Cast(table.World, cue.Position, shot.Dir);

            table.Strike(shot);
            while (target.Position.Length() < 3 && !table.IsShotOver) table.Step();

            Assert.Equal(BodyTypeEnum.Ball, guide.bodyType);
            // A target that never moved has no direction to compare. Since it started at the
            // origin, its position doubles as its direction of travel.
            Assert.NotEqual(Vector3.Zero, target.Position);
            Assert.InRange(TableVectors.DegreesBetween(guide.targetBallHitDir, target.Position), 0, 0.1);
        }
    }

    [Fact]
    public void The_cue_ball_first_touches_what_the_guide_shows_even_among_frozen_balls()
    {
        var random = new Random(3);
        for (var i = 0; i < 1000; i++)
        {
            var table = SimulatedTable.Of(Standard, Layouts.Strewn(Standard, 10, random));
            var (shot, first) = (RandomShot(random), new FirstTouch());
            // A weaker shot might come to rest before it meets anything, which would leave Touched
            // null.
            shot.power = MathF.Max(shot.power, 0.5f);
            var guide = ShotPredictInfo.Cast(table.World, table.CueBall.Body.Position, shot.Dir);
            table.CueBall.Observer = first;

            table.Strike(shot);
            while (first.Touched is null && !table.IsShotOver) table.Step();

            // The guide's collider gets the same fallback from owner to collider as in FirstTouch;
            // otherwise the two could name one object differently.
            Assert.Equal(guide.hitInfo.Collider.Owner ?? guide.hitInfo.Collider, first.Touched);
        }
    }

    [Theory]
    [InlineData(-1, -13, -1)]
    [InlineData(1, 1, 13)]
    public void Backspin_draws_and_topspin_follows(float spin, float least, float most)
    {
        var table = SimulatedTable.Of(Standard, Layouts.Map(new(0, -8), new(0, -5)));

        table.Strike(new ShotInfo(Vector3.UnitY, new Vector2(0, spin), 0.4f));
        while (table.StepNumber < 250) table.Step();

        // The target's centre is at y = -5 and touching centres are 1 apart, so contact happens at
        // y = -6. By step 250 spin -1 must have the cue ball 1 to 13 units behind that point, and
        // spin 1 as far beyond it.
        const float ContactY = -6;
        Assert.InRange(table.CueBall.Body.Position.Y - ContactY, least, most);
    }

    [Fact]
    public void A_shot_ends_on_the_first_step_of_a_frame_or_at_the_step_limit()
    {
        var gentle = SimulatedTable.Of(Standard, Layouts.Map(new Vector2(0, -12.5f)));
        var endless = SimulatedTable.Of(Standard, Layouts.Map(new Vector2(0, 5)) with { type = BattleType.Reward });

        gentle.Play(new ShotInfo(Vector3.UnitY, default, 0.2f));
        endless.Play(new ShotInfo(Vector3.UnitX, default, 1));

        // Steps come four to a frame, so a remainder of 1 marks a frame's first step. The endless
        // shot is cut off at 1924, a multiple of 4, and its ball must have no velocity even so.
        Assert.Equal(1, gentle.StepNumber % 4);
        Assert.InRange(gentle.CueBall.Body.Position.Y, 9, 12.9f);
        Assert.Equal(1924, endless.StepNumber);
        Assert.Equal(Vector3.Zero, endless.CueBall.Body.Velocity);
    }

    [Fact]
    public void A_drop_that_the_step_limit_interrupts_is_finished_and_takes_no_recorded_frame()
    {
        var table = SimulatedTable.Of(Standard, Layouts.Map(new Vector2(5, 0)));
        var start = table.CueBall.FrameState;
        table.Strike(new ShotInfo(Vector3.UnitX, default, 0.08f));
        while (table.CueBall.State == BallState.OnTable && !table.IsShotOver) table.Step();

        // The drop has begun but not ended here. Finish has to complete it although an older frame
        // state was just put back: a ball still at its starting x of 5 would fail the range below.
        table.CueBall.SyncFrameState(start);
        table.Finish();

        Assert.Equal([table.CueBall], table.Pocketed);
        Assert.InRange(table.CueBall.Body.Position.X, 6, 8);
    }

    /// <summary>
    /// Spin is scaled by 0, 0.5 or 1, and power is full in one case of three, otherwise between
    /// 0.05 and 1. The draws happen in argument order, so reordering them changes the shots of
    /// every seeded test here that calls this.
    /// </summary>
    internal static ShotInfo RandomShot(Random random) => new(
        TableVectors.AtAngle(random.NextSingle() * MathF.Tau),
        TableVectors.AtAngle(random.NextSingle() * MathF.Tau).Flat() * random.Next(3) / 2,
        random.Next(3) == 0 ? 1 : 0.05f + 0.95f * random.NextSingle());

    private static void PlayWatched(SimulatedTable table, ShotInfo shot)
    {
        var playing = table.Balls.Where(ball => ball.IsLive).ToArray();
        var places = new Vector3[playing.Length];
        table.Strike(shot);
        do
        {
            table.Step();
            for (var i = 0; i < playing.Length; i++)
            {
                places[i] = playing[i].Body.Position;
                for (var j = 0; j < i; j++)
                {
                    // Squaring 1 - Slack gives about 1 - 2 * Slack, so centres may come as near as
                    // 0.999. Each pair is met once, with places[j] already refreshed for this
                    // step.
                    if (Vector3.DistanceSquared(places[i], places[j]) < 1 - 2 * Slack && places[i].Z == 0)
                        Assert.Fail($"Balls at {places[i]} and {places[j]} overlap in step {table.StepNumber}.");
                }
            }
        }
        while (!table.IsShotOver);
        table.Finish();

        var dropped = playing.Where(ball => ball.State == BallState.IntoHole);
        // The dropped balls come in the order of table.Balls, so this equality also relies on that
        // order being by Index.
        Assert.Equal(dropped, table.Pocketed.OrderBy(ball => ball.Index));
        foreach (var ball in playing)
        {
            var place = ball.Body.Position.Flat();
            Assert.Equal(ball.State == BallState.OnTable, ball.IsLive);
            Assert.True(table.Shape.Contains(place) && table.Shape.Clearance(place) > Radius - Slack, $"at {place}");
        }
    }

    /// <summary>Notes the first ball, cushion or pocket that a ball meets.</summary>
    private sealed class FirstTouch : IBallObserver
    {
        public object? Touched { get; private set; }

        public void _OnCollisionEnter(Marvolen.Engine.Bodies.Collider other, Vector3 relativeVelocity) =>
            Touched ??= other.Owner ?? other;

        public void OnDropStart(int pocketId) => Touched ??= pocketId;
    }
}
