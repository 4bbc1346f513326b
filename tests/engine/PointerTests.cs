/*
 * Feeds presses, moves, releases and wheel turns into a rig's input and checks which node reacts.
 * Input is handed over first and takes effect as the rig steps, so the order of calls around Step
 * and Advance is part of what is tested. The cases cover what blocks a click, how a scroll view
 * takes a drag over from a button, and what happens to a held pointer when input is cancelled,
 * switched off or paused.
 */
namespace Marvolen.Tests.Engine;

public sealed class PointerTests
{
    private static readonly Vector2 Spot = new(100, 200);

    /// <summary>
    /// The names also steer the test, which compares them literally and matches the covers by their
    /// common start, so a renamed case would silently lay no obstacle.
    /// </summary>
    public static TheoryData<string, bool> Obstacles => new()
    {
        { "nothing", true },
        { "a cover", false },
        { "a cover sorted behind", true },
        { "a cover without input", true },
        { "a mask elsewhere", false },
        { "a lock", false },
        { "being disabled", false },
        { "input off", false },
    };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void A_press_and_release_within_one_frame_click_unless_something_is_in_the_way(string obstacle, bool clicks)
    {
        using var rig = new Rig();
        var clicked = false;
        // The mask is 50 wide and doubled by the zoom, so it reaches 50 units from the centre; the
        // spot at (100, 200) lies outside it.
        var holder = rig.Root.Add(obstacle == "a mask elsewhere" ? new Mask { Size = new Vector2(50) } : new Node());
        holder.Zoom = 2;
        holder.InputLocked = obstacle == "a lock";
        // The position is halved because the holder's zoom of 2 doubles it again: (50, 100) lands
        // on the spot at (100, 200).
        var button = holder.Add(new Button(() => clicked = true) { Size = new Vector2(20), Position = Spot / 2 });
        button.Enabled = obstacle != "being disabled";
        // Added after the holder, so it lies on top unless sorted to -1. It fills the screen in
        // every case but is interactive just for the covers.
        rig.Root.Add(new Node
        {
            Stretch = Axes.Both,
            Interactive = obstacle.StartsWith("a cover", StringComparison.Ordinal),
            SortOrder = obstacle == "a cover sorted behind" ? -1 : null,
            InputEnabled = obstacle != "a cover without input",
        });
        rig.Host.Input.Enabled = obstacle != "input off";

        rig.Host.Input.Press(Spot);
        rig.Host.Input.Release(Spot);
        rig.Step();

        Assert.Equal(clicks, clicked);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_the_list_instead_and_coasts_to_its_end()
    {
        using var rig = new Rig();
        var clicked = false;
        // The content is 1000 high in a view of 400, so it can scroll by 600, which is where the
        // coasting must end with no velocity left.
        var button = new Button(() => clicked = true) { Size = new Vector2(400, 1000), Dock = Align.Top };
        var list = rig.Root.Add(new ScrollView(button) { Size = new Vector2(400, 400) });

        rig.Drag(new Vector2(0, -100), new Vector2(0, 100));
        Assert.False(clicked || button.IsPressed);
        Assert.InRange(button.Y, 200, 260);

        rig.Advance(3);
        Assert.Equal((600, 0), (button.Y, list.Velocity));

        rig.Host.Input.Scroll(Vector2.Zero, notches: 1);
        // One notch up moves the content back by about 150 from 600, and the second gives the
        // movement time to finish.
        rig.Advance(1);
        Assert.InRange(button.Y, 440, 460);
    }

    [Fact]
    public void Neither_a_press_beside_the_screen_nor_a_cancelled_one_clicks()
    {
        using var rig = new Rig();
        var clicks = 0;
        // Twice the screen's size, so the tap 10 units beyond the right edge still lies on the
        // button and can be refused just for being off the screen.
        rig.Root.Add(new Button(() => clicks++) { Size = 2 * Screen.Size });

        rig.TapAt(new Vector2(Screen.Bounds.Right + 10, 0));
        rig.Host.Input.Press(Spot);
        rig.Host.Input.Cancel();
        rig.Host.Input.Release(Spot);
        // A plain tap at the end gives the single expected click, which shows that the button
        // still works after the cancelled press.
        rig.TapAt(Spot);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void What_a_drag_moved_while_input_was_off_is_not_made_up_for()
    {
        using var rig = new Rig();
        var content = new Node { Size = new Vector2(400, 1000), Dock = Align.Top };
        rig.Root.Add(new ScrollView(content) { Size = new Vector2(400, 400) });
        rig.Drag(Vector2.Zero, new Vector2(0, 50), release: false);

        // The drag has moved the content by 50 and is still held. The 100 units up to 150 pass
        // with input off and are lost; the next 10 count, giving 60.
        foreach (var (enabled, y) in new[] { (false, 150), (true, 160) })
        {
            rig.Host.Input.Enabled = enabled;
            rig.Host.Input.Move(new Vector2(0, y));
            rig.Step();
        }

        Assert.Equal(60, content.Y, 0.01);
    }

    [Fact]
    public void Going_to_the_background_lets_go_of_a_held_button_without_a_click()
    {
        using var rig = new Rig();
        var clicked = false;
        var button = rig.Root.Add(new Button(() => clicked = true) { Size = new Vector2(100) });
        rig.Host.Input.Press(Vector2.Zero);
        // Lets the button take the press before the pause, so there is a held state to let go of.
        rig.Step();

        rig.Host.SetPaused(true);
        rig.Host.SetPaused(false);
        // The release comes after the game has resumed and input works again, but its press was
        // dropped by the pause, so it must not complete a click.
        rig.Host.Input.Release(Vector2.Zero);
        rig.Step();

        Assert.False(clicked || button.IsPressed);
    }
}
