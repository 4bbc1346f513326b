/*
 * Checks what Painter.Rehearse makes ready by looking at the Ink of sprites, which stays empty
 * until a sprite has been decoded. Each test hangs a branch under the root of a Rig and starts a
 * rehearsal; with a display, the rig must then run in real time until the rehearsal completes.
 */
namespace Marvolen.Tests.Engine;

public sealed class RehearsalTests
{
    [Fact]
    public void A_rehearsal_ends_once_the_pictures_of_a_hidden_branch_are_decoded_and_draws_nothing_itself()
    {
        using var rig = new Rig(configure: options => options with { HasDisplay = true });
        var (shown, drawnByHand, offstage) =
            (Sprite.Load("kit/panel"), Sprite.Load("kit/card"), Sprite.Load("kit/plaque"));
        // The zero alpha hides the whole branch but leaves it active, so its sprites are due; the
        // plaque sits under a node that is switched off and must stay untouched.
        var branch = new Node { Alpha = 0 }.With(
            new Frost(),
            new Node().With(new Picture(shown)),
            new Hand(drawnByHand),
            new Node { Active = false }.With(new Picture(offstage)));
        rig.Root.Add(branch);

        var rehearsal = Painter.Rehearse(branch);
        rig.RunInRealTimeUntil(() => rehearsal.IsCompleted);
        Assert.False(shown.Ink.IsEmpty);
        Assert.False(drawnByHand.Ink.IsEmpty);
        Assert.True(offstage.Ink.IsEmpty);
        // OnDraw did run, or the card would have no ink, yet it counts only outside a rehearsal.
        // Zero therefore also shows that the hidden branch was not drawn while the rig ran.
        Assert.Equal(0, branch.Children.OfType<Hand>().Single().Draws);
    }

    [Fact]
    public void A_branch_that_is_switched_off_is_made_ready_for_when_it_is_switched_on()
    {
        using var rig = new Rig(configure: options => options with { HasDisplay = true });
        var (banner, confetti, offstage) =
            (Sprite.Load("kit/panel"), new Emitter("fx/confetti"), Sprite.Load("kit/plaque"));
        var branch = rig.Root.Add(new Node { Active = false }.With(
            new Picture(banner), confetti, new Node { Active = false }.With(new Picture(offstage))));

        var rehearsal = Painter.Rehearse(branch);
        rig.RunInRealTimeUntil(() => rehearsal.IsCompleted);
        Assert.False(banner.Ink.IsEmpty);
        Assert.False(confetti.Sprite.Ink.IsEmpty);
        Assert.True(offstage.Ink.IsEmpty);
    }

    [Fact]
    public void Without_a_display_there_is_nothing_to_wait_for()
    {
        using var rig = new Rig();
        var branch = rig.Root.Add(new Node().With(new Picture("kit/panel")));

        // The rig is not run here, so the rehearsal must be complete as it is returned.
        Assert.True(Painter.Rehearse(branch).IsCompleted);
    }

    /// <summary>Draws a sprite of its own, as skins do, and counts what it really drew.</summary>
    private sealed class Hand(Sprite sprite) : Node
    {
        public int Draws { get; private set; }

        protected internal override void OnDraw(Painter painter)
        {
            painter.DrawSprite(sprite, new Rect(0, 0, 100, 100));
            if (!painter.IsRehearsal) Draws++;
        }
    }
}
