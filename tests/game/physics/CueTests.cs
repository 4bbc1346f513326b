/*
 * Works the cue through taps, drags and control events on a table with two balls, then reads back
 * the aim, power and ball position. Aiming sets up the same layout for each test, with only the
 * starting direction differing. Touches are given as table points and turned into screen points
 * first, so the expected numbers can be worked out in table units.
 */
using Marvolen.Workbench.Benchmarks;
using Tavrino.Map;
using Tavrino.PlayCore.Physics;
using Tavrino.UI.Common;
using static Marvolen.Workbench.Harness.TableRig;

namespace Marvolen.Tests.Game.Physics;

/// <summary>The cue under the player's finger and the panel's controls.</summary>
public class CueTests
{
    /// <summary>
    /// The first point lies about 0.36 from the ball at (3, 4), so the aim snaps to that centre.
    /// The last row keeps the starting aim, straight down, which neither of the other rows expects.
    /// </summary>
    [Theory]
    [InlineData(3.3f, 4.2f, 3, 4)] // on a ball: its centre
    [InlineData(-4, 3, -4, 3)] // on the cloth: the point
    [InlineData(0, 0, 0, -1)] // on the very middle of the cue ball: no direction, so no change
    public void A_tap_aims(float x, float y, float aimX, float aimY)
    {
        using var rig = Aiming(-Vector3.UnitY);

        rig.TapAt(ScreenPointOf(new(x, y)));

        Assert.InRange(Vector3.Distance(new Vector3(aimX, aimY, 0).Direction(), rig.Cue.currentShotInfo.Dir), 0, 1e-4);
    }

    /// <summary>
    /// Seen from the cue ball at the origin, the finger goes from (5, 0) to (5, 5), a turn of 45
    /// degrees. An aim at (-3, -4) meets no ball and follows fully; one at (3, 4) meets the ball
    /// and turns a fifth as far, 9 degrees.
    /// </summary>
    [Theory]
    [InlineData(-3, -4, 45)]
    [InlineData(3, 4, 9)]
    public void A_drag_turns_the_aim_with_the_finger_and_slower_on_a_ball(float x, float y, float degrees)
    {
        var aim = new Vector3(x, y, 0).Direction();
        using var rig = Aiming(aim);

        rig.Drag(ScreenPointOf(new(5, 0)), ScreenPointOf(new(5, 5)));

        Assert.Equal(degrees, float.RadiansToDegrees(aim.Flat().AngleTo(rig.Cue.currentShotInfo.Dir.Flat())), 0.01);
    }

    [Fact]
    public void The_cue_ball_is_carried_over_the_cloth_only_and_disturbs_nothing()
    {
        using var rig = Aiming(Vector3.UnitY);
        rig.Cue.SetMoveAble(true);

        rig.Drag(ScreenPointOf(new(1, 0)), ScreenPointOf(new(3.2f, 4)));
        Assert.False(rig.Cue.currentCue.Active || rig.Guide.predictEnabled);

        rig.Drag(ScreenPointOf(new(3, 4)), ScreenPointOf(new(7.3f, 0)));
        rig.Scene.PhysicStep();
        // Held in line with the right middle pocket, the ball must not count as potted even after
        // a physics step, only as wrongly placed.
        Assert.Equal((BallState.OnTable, false), (rig.Scene.WhiteBall.state, rig.Scene.WhiteBall.IsPositionValid));

        // Four equal moves take the finger through (3, 2), (-1, 4) and (-5, 6) to (-9, 8). The
        // last is off the cloth, so the ball stays at (-5, 6).
        rig.Drag(ScreenPointOf(new(7, 0)), ScreenPointOf(new(-9, 8)), frames: 4);
        Assert.InRange(Vector2.Distance(new(-5, 6), rig.Scene.WhiteBallPos.Flat()), 0, 1e-3);
        Assert.Equal(new Vector3(3, 4, 0), rig.Scene.balls[1].body.Position);
        Assert.True(rig.Cue.currentCue.Active && rig.Guide.predictEnabled);
    }

    [Fact]
    public void A_locked_cue_ignores_touches()
    {
        using var rig = Aiming(Vector3.UnitY);
        rig.Cue.intracable = false;

        rig.TapAt(ScreenPointOf(new(-4, 3)));

        Assert.Equal(Vector3.UnitY, rig.Cue.currentShotInfo.Dir);
    }

    [Fact]
    public void The_controls_set_power_and_spin_until_the_scene_is_gone()
    {
        using var rig = Aiming(Vector3.UnitY);
        // The same object is read after every event, so the controls must change the current shot
        // in place.
        var shot = rig.Cue.currentShotInfo;

        EventBus.Dispatch(EventTags.UIBattleSpinChange, new Vector2(1, 0));
        EventBus.Dispatch(EventTags.UIBattlePowerChange, UITouchState.TouchMove, 0.5f);
        Assert.Equal((0.5f, new Vector2(0.3f, 12.75f)), (shot.power, rig.Cue.currentCue.Position));

        // Letting go at 0.02 leaves the power at 1. Were the disposed scene still listening, the
        // next event would make it 0.5.
        EventBus.Dispatch(EventTags.UIBattlePowerChange, UITouchState.TouchUp, 0.02f);
        rig.Scene.Dispose();
        EventBus.Dispatch(EventTags.UIBattlePowerChange, UITouchState.TouchMove, 0.5f);
        Assert.Equal(1, shot.power);
    }

    /// <summary>
    /// The turn is a sideways 0.025 divided by the reach: 12.9 gives about 0.0019 radians. At no
    /// distance the divisor is held at 0.5 and the fifth for aiming at a ball applies, giving 0.01.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.025f / 12.9f)]
    [InlineData(3, 3, 0.2f * 0.025f / 0.5f)] // touching the other ball, so at no distance
    public void The_wheel_turns_the_aim_by_less_the_further_it_reaches(float x, float y, float radians)
    {
        using var rig = Aiming(Vector3.UnitY);
        rig.Scene.UpdateWhiteBallPos(new Vector3(x, y, 0));
        rig.Cue.UpdateShotInfo(UITouchState.None);

        EventBus.Dispatch(EventTags.UIBattleDegreeChange, 0.01f);

        Assert.Equal(MathF.PI / 2 + radians, rig.Cue.currentShotAngle, 1e-5);
    }

    /// <summary>
    /// Puts the cue ball at the origin and ball 1 at (3, 4), a distance of 5. The caller must
    /// dispose the rig.
    /// </summary>
    private static TableRig Aiming(Vector3 direction)
    {
        var rig = new TableRig(Layouts.Map(new(0, 0), new(3, 4)));
        rig.Aim(new ShotInfo(direction, default, 1));
        return rig;
    }
}
