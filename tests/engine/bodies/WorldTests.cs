/*
 * Steps small worlds of balls, walls and zones and compares the outcome with results worked out by
 * hand, then checks listeners, casts, overlaps, separation and allocation. A test takes its world
 * from NewWorld, fills it through AddBall or Box and advances it with Run, whose steps have a
 * fixed length, so the number of steps sets the time that passes. Moving results go through
 * AssertNear, which allows an error of one percent.
 */
using Marvolen.Engine.Bodies;

namespace Marvolen.Tests.Engine.Bodies;

/// <summary>The rigid bodies against closed forms, and what a world reports and finds.</summary>
public class WorldTests
{
    private const float Radius = 0.5f;
    private const float StepTime = 0.004f;
    private const int Solid = 0;
    private const int Ghost = 1;
    /// <summary>
    /// Has every bit set and so accepts each layer; a mask for one layer is 1 shifted by its
    /// number.
    /// </summary>
    private const int All = ~0;

    [Fact]
    public void Ball_struck_at_its_centre_ends_up_rolling_at_five_sevenths()
    {
        var world = NewWorld(floorFriction: 2);
        var ball = AddBall(world, 0, 0);

        ball.ApplyImpulse(new Vector3(6, 8, 0));
        Run(world, 100);

        // Friction turns part of the slide into spin until the ball rolls, and a solid ball then
        // keeps 5/7 of its speed: (6, 8) becomes about (4.29, 5.71). The spin is that speed over
        // the radius, about an axis at a right angle to the path.
        AssertNear(new Vector3(6, 8, 0) * 5 / 7, ball.Velocity);
        AssertNear(new Vector3(8, -6, 0) * 5 / 7 / Radius, ball.AngularVelocity);
    }

    [Fact]
    public void Ball_struck_two_fifths_above_its_centre_rolls_at_once_and_turns_with_its_path()
    {
        var world = NewWorld(floorFriction: 2);
        var ball = AddBall(world, 0, 0);

        // Up is negative Z. A solid ball struck 2/5 of its radius above the centre starts with the
        // spin that rolling needs, so friction changes nothing. The 250 steps last one unit of
        // time, in which it covers a quarter of its circumference.
        ball.ApplyImpulse(new Vector3(MathF.PI / 2 * Radius, 0, 0), new Vector3(0, 0, -0.4f * Radius));
        Run(world, 250);

        AssertNear(new Vector3(MathF.PI / 2 * Radius, 0, 0), ball.Position);
        // After a quarter turn the point that was on top faces forward, along X.
        AssertNear(Vector3.UnitX, Vector3.Transform(-Vector3.UnitZ, ball.Rotation));
    }

    [Theory]
    [InlineData(0.2f, 5)]
    [InlineData(0.5f, 80)]
    [InlineData(0.95f, 120)]
    public void Stun_shot_parts_at_a_right_angle_along_the_line_of_centres(float offset, float speed)
    {
        var world = NewWorld();
        var (cue, target) = (AddBall(world, offset, 0), AddBall(world, 0, 3));

        // At 120 the cue ball moves 0.48 in one step, almost its radius, so the angle comes out
        // right only if the hit is resolved where the balls first touch.
        cue.Velocity = new Vector3(0, speed, 0);
        Run(world, 200);

        var parting = Vector3.Normalize(target.Velocity);
        // At the touch the centres are two radii, or 1, apart, with the offset as the sideways
        // part. An offset of 0.2 sends the target along (-0.2, 0.98).
        AssertNear(new Vector3(-offset, MathF.Sqrt(1 - offset * offset), 0), parting);
        Assert.Equal(0, Vector3.Dot(Vector3.Normalize(cue.Velocity), parting), 0.001);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0.98f)]
    [InlineData(0.5f)]
    public void Head_on_hit_shares_the_speed_by_the_bounce(float bounce)
    {
        var world = NewWorld();
        var (cue, target) = (AddBall(world, 0, 0, bounce), AddBall(world, 0, 3, bounce));

        cue.Velocity = new Vector3(0, 80, 0);
        Run(world, 20);

        // With equal masses the target takes (1 + bounce) / 2 of the speed: a bounce of 0.5 gives
        // it 60 and leaves the cue ball 20. The sum stays 80 at any bounce.
        AssertNear(new Vector3(0, 80 * (1 + bounce) / 2, 0), target.Velocity);
        Assert.Equal(80, cue.Velocity.Y + target.Velocity.Y, 0.001);
    }

    [Theory]
    [InlineData(0, 30)]
    [InlineData(1, 30f * 5 / 7)]
    public void Wall_returns_the_normal_speed_times_its_bounce_and_may_rub(float friction, float speedAlong)
    {
        var world = NewWorld();
        // The minimum blend lets the wall's 0.75 win over the ball's bounce of 1, so 120 comes
        // back as 90. With friction 1 the ball leaves rolling along the wall and keeps 5/7 of its
        // 30.
        world.Add(Box(5, new Surface(friction, friction, 0.75f, Blend.Maximum, Blend.Minimum)));
        var ball = AddBall(world, 0, -4);

        ball.Velocity = new Vector3(120, 30, 0);
        Run(world, 15);

        AssertNear(new Vector3(-90, speedAlong, 0), ball.Velocity);
    }

    [Theory]
    [InlineData(Blend.Average, Blend.Average, 0.5f)]
    [InlineData(Blend.Average, Blend.Minimum, 0.2f)]
    [InlineData(Blend.Multiply, Blend.Minimum, 0.16f)]
    [InlineData(Blend.Multiply, Blend.Maximum, 0.8f)]
    public void The_blend_of_higher_rank_decides(Blend first, Blend second, float expected)
    {
        // From 0.2 and 0.8 each blend gives a different number, so the result tells which one was
        // used. Together the rows rank Average lowest, then Minimum, Multiply and Maximum.
        var met = new Surface(0.2f, 0.2f, 0.2f, first, first).Against(new Surface(0.8f, 0.8f, 0.8f, second, second));

        Assert.All([met.SlidingFriction, met.StaticFriction, met.Bounce], value => Assert.Equal(expected, value, 1e-6));
    }

    [Fact]
    public void Drag_brings_a_ball_to_sleep_after_its_speed_over_its_drag()
    {
        var world = NewWorld();
        var ball = AddBall(world, 0, 0);
        (ball.Drag, ball.Velocity) = (1, new Vector3(20, 0, 0));

        Run(world, 2000);

        Assert.True(ball.IsAsleep);
        // Under drag the speed decays exponentially and the whole path is speed over drag, 20 / 1.
        // After 2000 steps, or 8 units of time, less than a thousandth of it is left.
        AssertNear(new Vector3(20, 0, 0), ball.Position);
    }

    [Fact]
    public void Meetings_are_reported_in_order_even_when_a_zone_is_crossed_within_one_step()
    {
        var world = NewWorld();
        var (ball, diary) = (AddBall(world, 0, 0), new Diary());
        ball.Listener = diary;
        // The ball covers 4 in a step and so passes the zone at x = 2 between two positions. The
        // zone's centre lies 0.55 off the path, beyond the ball's radius, so only its own extent
        // of 0.1 makes them meet.
        world.Add(new Zone(new Vector2(2, 0.55f), 0.1f) { Tag = "zone" });
        var post = new Body(Radius) { IsKinematic = true, Tag = "post", Surface = ball.Surface };
        post.Position = new Vector3(9, 0, 0);
        world.Add(post);

        ball.Velocity = new Vector3(1000, 0, 0);
        Run(world, 3);

        Assert.Equal(["enter zone", "exit zone", "begin post", "end post"], diary.Lines);
        // Three steps cover 12: 8 to where the ball touches the post, then 4 back.
        AssertNear(new Vector3(4, 0, 0), ball.Position);
    }

    [Fact]
    public void Sweep_reports_only_the_first_body_of_a_layer_that_is_passed_through()
    {
        var world = NewWorld();
        var (ghost, near, diary) = (AddBall(world, 0, 0), AddBall(world, 3, 0), new Diary());
        AddBall(world, 6, 0);
        (ghost.Layer, ghost.SweepMask, ghost.Listener) = (Ghost, 1 << Solid, diary);

        ghost.Velocity = new Vector3(80, 0, 0);
        Run(world, 50);

        // The centres are 1 apart at the touch, with the ghost at 2 and the point halfway at 2.5.
        // The ball at 6 is passed too but adds no line.
        Assert.Equal(["swept at 2.50"], diary.Lines);
        Assert.True(near.IsAsleep);
    }

    [Fact]
    public void Cast_skips_what_it_starts_inside_but_not_what_it_starts_against()
    {
        var world = NewWorld();
        var wall = Box(5, default);
        world.Add(wall);
        // The first ball touches the wall at x = 5 and the second ball at x = 4, so both contacts
        // are exact, without overlap.
        var (own, touching) = (AddBall(world, 4.5f, 0), AddBall(world, 3.5f, 0));

        Assert.True(world.Cast(own.Position, Radius, Vector3.UnitY, 100, All, out var alongWall));
        Assert.True(world.Cast(own.Position, Radius, -Vector3.UnitX, 100, All, out var ahead));

        // The cast slides along the side wall that it touches from the start and stops at the top
        // one, 4.5 further on. Casting 4.4, as below, falls short.
        Assert.Equal(new Hit(wall, new Vector3(4.5f, 5, 0), -Vector3.UnitY, 4.5f), alongWall);
        Assert.Equal(new Hit(touching, new Vector3(4, 0, 0), Vector3.UnitX, 0), ahead);
        Assert.False(world.Cast(own.Position, Radius, Vector3.UnitY, 4.4f, All, out _));
        Assert.False(world.Cast(own.Position, Radius, Vector3.UnitY, 100, 1 << Ghost, out _));
        // Touching does not count as overlapping; the wider radius of 0.6 brings in the neighbour
        // and the wall. The order of the list is checked too.
        Assert.Equal([own], world.Overlapping(own.Position, Radius, All));
        Assert.Equal([own, touching, wall], world.Overlapping(own.Position, 0.6f, All));
    }

    [Fact]
    public void Only_separate_moves_bodies_that_were_placed_overlapping()
    {
        var world = NewWorld();
        world.Add(Box(5, default));
        // The first ball reaches 0.3 into the wall, and the other two share one position, so their
        // centres give no direction in which to part them.
        Body[] heap = [AddBall(world, 4.8f, 0), AddBall(world, 4.2f, 0), AddBall(world, 4.2f, 0)];

        Run(world, 10);
        Assert.Equal(new Vector3(4.8f, 0, 0), heap[0].Position);

        world.Separate();
        Assert.All(heap, body => Assert.Equal([body], world.Overlapping(body.Position, Radius, All)));
    }

    [Fact]
    public void Steps_allocate_nothing()
    {
        var world = NewWorld(floorFriction: 0.2f);
        world.Add(Box(5, new Surface(Bounce: 1)));
        world.Add(new Zone(Vector2.Zero, 1));
        for (var i = 0; i < 8; i++) AddBall(world, i - 4, i - 4).Velocity = new Vector3(40, 7 * i, 0);
        // Warms up first, so that the one-time costs of the first steps stay out of the
        // measurement.
        Run(world, 100);

        // The runtime may allocate on this thread once, as it recompiles a hot method; a step that allocates does so
        // every time.
        var allocated = Enumerable.Range(0, 3).Min(_ =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Run(world, 500);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The maximum blend lets the floor's friction hold wherever it is the larger of the two.
    /// </summary>
    private static World NewWorld(float floorFriction = 0) =>
        new(new LayerRules().Join(Solid, Solid), new Surface(floorFriction, floorFriction, 0, Blend.Maximum));

    /// <summary>
    /// Only the sides are solid: balls live inside the square without overlapping it.
    /// </summary>
    private static Wall Box(float half, Surface surface) =>
        new([new(-half, -half), new(half, -half), new(half, half), new(-half, half)]) { Surface = surface };

    private static Body AddBall(World world, float x, float y, float bounce = 1)
    {
        var body = new Body(Radius) { Position = new Vector3(x, y, 0), Surface = new Surface(Bounce: bounce) };
        world.Add(body);
        return body;
    }

    private static void Run(World world, int steps)
    {
        for (var i = 0; i < steps; i++) world.Step(StepTime);
    }

    /// <summary>
    /// The tolerance is a share of the expected length, so an expected zero would demand an exact
    /// match.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) <= expected.Length() / 100, $"{actual} is not {expected}");

    /// <summary>Writes down what a body hears.</summary>
    private sealed class Diary : IBodyListener
    {
        public List<string> Lines { get; } = [];

        public void OnContactBegin(Collider other, Vector3 relativeVelocity) => Lines.Add($"begin {other.Tag}");

        public void OnContactEnd(Collider other) => Lines.Add($"end {other.Tag}");

        public void OnSwept(Hit hit) => Lines.Add($"swept at {hit.Point.X:0.00}");

        public void OnZoneEnter(Zone zone) => Lines.Add($"enter {zone.Tag}");

        public void OnZoneExit(Zone zone) => Lines.Add($"exit {zone.Tag}");
    }
}
