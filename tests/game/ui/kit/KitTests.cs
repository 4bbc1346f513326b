/*
 * Tests the kit's controls on a bare Rig, without a whole game: taps go to screen positions, and
 * time moves only as the rig is run. AssertInside compares the bounds on the screen for the layout
 * checks.
 */
using Tavrino.Shell;
using Tavrino.UI.Common;

namespace Marvolen.Tests.Game.UI;

/// <summary>The kit's buttons, dialog and turning card.</summary>
public sealed class KitTests
{
    [Fact]
    public void AButtonClicksAloudUnlessItIsDisabled()
    {
        using var rig = new Rig();
        var (clicks, sounds) = (0, 0);
        EventBus.Subscribe(EventTags.Audio_BtnClick, () => sounds++);
        var button = rig.Root.Add(Kit.PrimaryButton("Kit_Play", () => clicks++));

        rig.TapAt(Vector2.Zero);
        button.Enabled = false;
        rig.TapAt(Vector2.Zero);

        // One of each: the tap on the disabled button adds neither a click nor a sound.
        Assert.Equal((1, 1), (clicks, sounds));
    }

    [Fact]
    public void ADialogWrapsItsContentAndALongCaptionStaysOnItsButton()
    {
        using var rig = new Rig();
        MarvolenGame.SetStage();
        var button = Kit.AdvertButton("Guide_RollBack", null).WithPrice(12_500);
        var dialog = rig.Root.Add(new Dialog("Guide_RollBack", () => { }, Kit.Crest()) { button });
        // Taken before the paragraph is added, so that the growth can be checked as exactly one
        // medium gap and the text's own height.
        var shortHeight = dialog.Height;

        var text = dialog.Add(Kit.Paragraph("Guide_RollBack"));
        rig.Render(0.25f).Dispose();

        Assert.Equal(shortHeight + Spacing.Medium + text.Height, dialog.Height, 0.01f);
        AssertInside(dialog, text);
        AssertInside(dialog.Ribbon, dialog.Title);
        AssertInside(button, button.Icon!);
        AssertInside(button, button.Price!);
        AssertInside(rig.Root, dialog.CloseButton!);
    }

    [Fact]
    public void ACardChangesFaceEdgeOnAndTakesNoPressUntilItHasTurned()
    {
        using var rig = new Rig();
        var pressed = new List<string>();
        var card = rig.Root.Add(new TurningCard(
            Kit.PrimaryButton("Kit_Play", () => pressed.Add("front")),
            Kit.AdvertButton("Kit_Play", () => pressed.Add("back"))));

        var turning = card.Turn();
        // This press falls in the turn and must reach neither face; the list at the end holds only
        // the later one.
        rig.TapAt(Vector2.Zero);
        rig.RunUntil(() => card.ShowsBack);
        // The faces change after a quarter turn, when the card's width is close to nothing and the
        // swap cannot be seen.
        Assert.Equal(TurningCard.QuarterTurnSeconds, rig.Host.Time, 0.04);
        Assert.InRange(card.Scale.X, 0, 0.06f);

        rig.Run(turning);
        rig.TapAt(Vector2.Zero);
        Assert.Equal(["back"], pressed);
        Assert.Equal(Vector2.One, card.Scale);
    }

    private static void AssertInside(Node outer, Node inner)
    {
        var (room, bounds) = (outer.ScreenBounds, inner.ScreenBounds);
        // Both bounds are rectangles, so two opposite corners inside are enough.
        Assert.True(room.Contains(bounds.Min) && room.Contains(bounds.Max), $"{inner} sticks out of {outer}");
    }
}
