/*
 * Drives the power slider, the aiming wheel and the spin picker with simulated pointer input and
 * compares the result with the cue controller's state. Each test launches its own game and enters
 * a level, usually the shared three-position Level, whose index of 30 is high enough for spin to
 * be allowed. Gestures made with release: false leave the pointer down, so that the shot can be
 * inspected before it is played. The last test checks the layout instead, for both hands.
 */
using Marvolen.Workbench.Benchmarks;
using Tavrino.ConfigModels;
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.Physics;
using Tavrino.PlayCore.Props;
using Tavrino.UI.Battle;
using Tavrino.UI.Common;

namespace Marvolen.Tests.Game.UI.Battle;

public class ShotControlTests
{
    private static MapInfo Level => Layouts.Map(new(0, -4), new(4, 9), new(-4, 9)) with { index = 30, LeagueIndex = 2 };

    /// <summary>
    /// The cases sit on both sides of the 0.05 threshold: 0.045 is dropped and 0.055 shoots. A pull
    /// of 1.2 goes past the end of the slider and must arrive as power 1.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(0.045f, false)]
    [InlineData(0.055f, true)]
    [InlineData(1.2f, true)]
    public void The_slider_shoots_only_from_a_twentieth_of_its_travel_and_springs_back(float pull, bool shoots)
    {
        using var game = Player.Launch().Enter(Level);
        List<float> shots = [];
        game.Root.Listen<float>(EventTags.UIBattleShoot, shots.Add);

        game.PullPower(pull);

        Assert.Equal(shoots, game.Battle.State == BattleState.RoundShot);
        // A refused pull must raise no event at all, and an accepted one exactly one, which a
        // check of the battle state alone would not show.
        Assert.Equal(shoots ? [MathF.Min(pull, 1)] : [], shots, (a, b) => MathF.Abs(a - b) < 1e-3f);
        Assert.Equal(0, game.WaitFor<PowerSlider>().Value);
    }

    [Fact]
    public void The_slider_shows_the_speed_ignores_tremors_and_is_deaf_during_a_shot()
    {
        using var game = Player.Launch().Enter(Level);
        var slider = game.WaitFor<PowerSlider>();

        game.PullPower(0.5f, release: false);
        // Moving from 0.5 to 0.508 is a tremor: the power must stay at 0.5 within 0.001, although
        // the pointer is 0.008 further on.
        game.Host.Input.Move(slider.ScreenPointOf(0.508f));
        game.Step();
        Assert.True(game.Sees("40"));
        Assert.Equal(0.5f, game.Battle.physicScene.cueController.currentShotInfo.power, 1e-3f);

        // Letting go plays the shot, so the drag that follows falls within it and must leave the
        // slider at zero.
        game.Host.Input.Release(slider.ScreenPointOf(0.508f));
        game.Drag(slider.ScreenPointOf(0.2f), slider.ScreenPointOf(0.9f), release: false);
        Assert.Equal(0, slider.Value);
    }

    [Fact]
    public void The_wheel_turns_the_aim_with_the_drag_and_further_for_a_fast_one()
    {
        using var game = Player.Launch().Enter(Level);
        var (cue, wheel) = (game.Battle.physicScene.cueController, game.WaitFor<DegreeRotate>().ScreenBounds.Centre);
        // Resets the aim before each measurement, so that every turn starts from the same
        // direction and the differences can be compared.
        float Turn(float distance, int frames)
        {
            game.AimAlong(Vector2.UnitY);
            var before = cue.currentShotAngle;
            game.Drag(wheel, wheel + new Vector2(distance, 0), frames);
            return cue.currentShotAngle - before;
        }

        var slow = Turn(100, frames: 100);

        Assert.InRange(slow, 0.006f, 0.008f);
        Assert.Equal(-slow, Turn(-100, frames: 100), 1e-4f);
        // The distance is the same 100 units, but covered at 50 a frame instead of 1, and the aim
        // must turn 2.5 to 3 times as far.
        Assert.InRange(Turn(100, frames: 2) / slow, 2.5f, 3);
    }

    /// <summary>
    /// 200 units from the centre make a full spin, so (100, -50) gives (0.5, -0.25). Longer offsets
    /// are cut to length 1 with their direction kept: (-150, 200) is (-0.75, 1), of length 1.25,
    /// and becomes (-0.6, 0.8).
    /// </summary>
    [Theory]
    [InlineData(100, -50, 0.5f, -0.25f)]
    [InlineData(-150, 200, -0.6f, 0.8f)]
    [InlineData(240, -240, 0.70710677f, -0.70710677f)]
    public void The_picker_sets_the_spin_as_it_closes_and_the_button_shows_it_until_the_shot(
        float x, float y, float spinX, float spinY)
    {
        using var game = Player.Launch().Enter(Level);
        var (button, spin) = (game.WaitFor<BattlePanel>().spinButton, new Vector2(spinX, spinY));

        game.Tap(button).WaitFor<SpinView>();
        game.Advance(0.5);
        game.TapAt(new Vector2(x, y));
        game.WaitUntilGone<SpinView>();
        Assert.True(Vector2.Distance(spin, game.Battle.physicScene.cueController.currentShotInfo.Spin.Flat()) < 1e-3f);

        game.Tap(button).WaitFor<SpinView>();
        game.Advance(0.5);
        // This tap lands far outside the picker, so it closes the view and must leave the chosen
        // spin as it was.
        game.TapAt(new Vector2(0, -600));
        game.WaitUntilGone<SpinView>();
        // The dot moves 20 units for a full spin: (0.5, -0.25) puts it at (10, -5). The shot below
        // returns it to the centre.
        Assert.True(Vector2.Distance(spin * 20, button.spinDot.Position) < 0.01f);

        game.PullPower(0.3f);
        Assert.Equal(Vector2.Zero, button.spinDot.Position);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void Spin_is_held_back_on_the_first_levels(int level, bool allowed)
    {
        using var game = Player.Launch().Enter(Level with { index = level });

        Assert.Equal(allowed, game.CanTap(game.WaitFor<BattlePanel>().spinButton));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_control_covers_the_table_or_another_control(bool leftHanded)
    {
        using var game = Player.Launch();
        DataBase.System.IsOperateAreaInLeft = leftHanded;
        // The prop is registered for the start of a level, so this has to come before Enter.
        PropSystem.AddPropToLevelStart(PropType.EXTENDSION_LINE);
        var panel = game.Enter(Level).WaitFor<BattlePanel>();
        var table = game.Battle.physicScene.table;
        var woodwork = Rect.Centred(Vector2.Zero, new Vector2(16.7f, 30.1f)).Transformed(table.ScreenMatrix);

        // Gathers what the player can press or read. Nodes inside an interactive one are dropped,
        // since they would overlap their own parent, and the slider is measured by its first child
        // instead of its whole area.
        var controls = panel.Descendants()
            .Where(node => node.IsActiveInTree && (node.Interactive || node is CounterPill || node.Name == "Plaque"))
            .Where(node => !node.Lineage().Skip(1).Any(above => above.Interactive))
            .Select(node => (Name: $"{node}", Area: (node is PowerSlider ? node.Children[0] : node).ScreenBounds))
            .ToList();

        Assert.Equal(leftHanded, panel.powerSlider.ScreenBounds.Centre.X < 0);
        Assert.All(controls, control =>
        {
            Assert.False(control.Area.Overlaps(woodwork), $"{control} covers the table");
            // Each control overlaps itself, so the list of overlapping controls must hold that one
            // entry and no other.
            Assert.Equal([control], controls.Where(other => other.Area.Overlaps(control.Area)));
            Assert.True(Screen.Bounds.Contains(control.Area.Min) && Screen.Bounds.Contains(control.Area.Max));
        });
    }
}
