/*
 * Pins down how tweens, sequences, waits, eases and splines behave over time. Most tests build a
 * Rig, whose clock moves only as the test steps it, start animations on its nodes and compare
 * exact positions and counts afterwards. The last two work on the curves alone, without a rig.
 */
namespace Marvolen.Tests.Engine;

public sealed class AnimationTests
{
    [Fact]
    public void Nothing_that_a_node_started_outlives_it()
    {
        using var rig = new Rig();
        var node = rig.Root.Add(new Node());
        var (resumed, cleanedUp) = (false, 0);

        // Tells apart the two ways out of a wait: resumed is set only if the code after it runs,
        // while cleanedUp also counts a cancelled one.
        async Task WaitOn(Task wait)
        {
            try
            {
                await wait;
                resumed = true;
            }
            finally
            {
                cleanedUp++;
            }
        }

        WaitOn(node.Delay(100)).Detach();
        WaitOn(node.MoveXTo(100, 1).OnComplete(() => resumed = true).Completion).Detach();
        WaitOn(node.Await(Wait.Delay(200))).Detach();
        node.Run(routine => WaitOn(routine.Until(() => rig.Host.Time > 0.5)));
        node.RotateTo(360, 1).Loop();
        // Comes before any time has passed, so nothing started above has had a chance to finish or
        // move the node.
        node.Destroy();
        rig.Advance(2);

        // Four waits were wrapped, so four clean-ups must have run. The looped rotation has no
        // wait to count and shows only in the number of activities.
        Assert.Equal((false, 4, 0f, 0), (resumed, cleanedUp, node.X, rig.Host.ActivityCount));
    }

    [Fact]
    public void A_delay_ends_on_the_frame_that_it_falls_due()
    {
        using var rig = new Rig();
        rig.Run(Wait.Delay(500));
        // Half a second at the rig's default frame time is 30 frames; ending a frame late would
        // give 31.
        Assert.Equal(30, rig.Host.Frame);
    }

    [Fact]
    public void A_looped_sequence_plays_every_step_in_every_lap_however_long_the_frames()
    {
        // A lap lasts 0.2 + 0.1 + 0.2 = 0.5 s, so the calls fall due at 0.2, 0.7 and 1.2 s while
        // frames come at 0.3, 0.6, 0.9 and 1.2 s. The first two lie between frames and must still
        // see the node exactly at (10, 5).
        using var rig = new Rig { FrameTime = TimeSpan.FromSeconds(0.3) };
        var node = rig.Root.Add(new Node());
        var seen = new List<Vector2>();

        rig.Run(node.Sequence()
            .Then(node.MoveXTo(10, 0.2f))
            .With(node.MoveYTo(5, 0.1f))
            .Call(() => seen.Add(node.Position))
            .Wait(0.1f)
            .Then(node.MoveXTo(20, 0.2f))
            .Loop(3)
            .Completion);

        Assert.Equal(Enumerable.Repeat(new Vector2(10, 5), 3), seen);
        Assert.Equal(20, node.X);
    }

    [Fact]
    public void Completing_a_tween_jumps_to_its_end_and_killing_it_leaves_it_where_it_is()
    {
        using var rig = new Rig();
        var node = rig.Root.Add(new Node());
        var completions = 0;
        var across = node.MoveXTo(100, 1, Ease.Linear).OnComplete(() => completions++);
        var up = node.MoveYTo(100, 1, Ease.Linear).OnComplete(() => completions++);

        rig.Advance(0.5);
        across.Complete();
        // Killed halfway through a linear second, so Y stays near 50 and its completion does not
        // run; only the completed tween adds to the count.
        up.Kill();
        rig.Advance(1);

        Assert.Equal((100, 1), (node.X, completions));
        Assert.Equal(50, node.Y, 0.1);
    }

    [Fact]
    public void A_call_may_complete_its_own_sequence()
    {
        using var rig = new Rig();
        var node = rig.Root.Add(new Node());
        // The call ends the sequence that is running it. The move behind it would take 5 s, yet
        // must be at its end after a single step.
        node.Sequence().Call(() => node.StopTweens(complete: true)).Then(node.MoveXTo(10, 5));
        rig.Step();
        Assert.Equal(10, node.X);
    }

    [Fact]
    public void A_tween_that_fails_hands_its_own_error_to_code_that_tidies_up()
    {
        using var rig = new Rig();

        async Task Play()
        {
            try
            {
                await rig.Root.Animate(1, _ => throw new ArithmeticException());
            }
            finally
            {
                // Stopping the tweens while the error passes through must not replace it with a
                // cancellation.
                rig.Root.StopTweens();
            }
        }

        Assert.Throws<ArithmeticException>(() => rig.Run(Play()));
    }

    [Fact]
    public void Every_ease_runs_from_0_to_1_without_a_jump()
    {
        const int Steps = 2000;
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // One value more than there are steps, so that both 0 and 1 are sampled. With steps of
            // 1/2000, the limit of 0.04 allows a slope of up to 80, steep but not a break.
            var values = Enumerable.Range(0, Steps + 1).Select(step => ease.At((float)step / Steps)).ToList();
            Assert.Equal((0, 1), (values[0], values[^1]));
            Assert.True(values.Zip(values.Skip(1), (a, b) => Math.Abs(a - b)).Max() < 0.04f, $"{ease} jumps");
        }
    }

    [Fact]
    public void A_spline_passes_through_its_points_and_advances_by_length()
    {
        var spline = new Spline(new(0, 0), new(4, 3), new(8, 0), new(12, 3));
        // Four points make three spans, so a third of the way is the second point.
        Assert.Equal(0, Vector2.Distance(new Vector2(4, 3), spline.At(1 / 3f)), 1e-4);

        var progress = 0.2f;
        var from = spline.At(progress);
        // Advance moves progress on and returns the new point. Its distance is measured straight
        // while the spline curves, hence the tolerance.
        Assert.Equal(0.5, Vector2.Distance(from, spline.Advance(ref progress, 0.5f)), 0.02);
    }
}
