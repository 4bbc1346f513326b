/*
 * Pockets the cue ball on a table where ball 1 occupies the spot it returns to, and reads from the
 * power slider whether a shot is allowed. CentreTaken supplies the layout, Scratch plays the
 * losing shot, and CanShootAfterCarrying drags the cue ball to a table point before asking the
 * slider.
 */
using Tavrino.ConfigModels;
using Tavrino.Map;
using Tavrino.PlayCore.Props;
using Tavrino.UI.Battle;
using static Marvolen.Tests.Game.UI.Battle.BattleSteps;

namespace Marvolen.Tests.Game.UI.Battle;

/// <summary>A cue ball on a forbidden spot can never be struck, and can always be taken off it.</summary>
public class BallInHandTests
{
    [Fact]
    public void A_cue_ball_put_down_in_a_pocket_can_be_picked_up_again_on_a_called_pocket_level()
    {
        using var game = Player.Launch().Enter(CentreTaken() with { callPocketType = CallPocketType.All });
        // The pocket is called again for the new turn, so that a missing call cannot be what
        // disables the slider below.
        Scratch(game.CallPocket(2)).WaitForTurn().CallPocket(2);

        Assert.False(CanShootAfterCarrying(game, to: new Vector2(7.2f, 13.9f)));
        Assert.True(CanShootAfterCarrying(game, to: new Vector2(0, -4)));
    }

    [Fact]
    public void A_revival_does_not_let_the_cue_ball_be_struck_from_inside_another()
    {
        // With two hearts this one scratch ends the battle and brings up the revival offer.
        using var game = Player.Launch().Enter(CentreTaken() with { hp = 2 });
        Coins = 1000;

        Scratch(game).Tap("Kit_Continue").PlayOnAfter<RevivalView>();

        Assert.False(CanShoot(game));
        Assert.True(CanShootAfterCarrying(game, to: new Vector2(0, -4)));
    }

    [Fact]
    public void The_spot_is_free_as_soon_as_the_hand_has_lifted_the_ball_that_was_on_it()
    {
        using var game = Player.Launch().Enter(CentreTaken() with { shotOrderEnabled = true });
        Assert.False(CanShoot(Scratch(game).WaitForTurn()));

        // The hand removes ball 1 while the cue ball stays put; the slider is read straight
        // afterwards, without waiting for another turn.
        game.Run(PropSystem.Use(PropType.HAND, UsePropChannel.DEFAULT));

        Assert.True(CanShoot(game));
    }

    /// <summary>Ball 1 lies where a pocketed cue ball comes back, and the cue ball before a side pocket.</summary>
    private static MapInfo CentreTaken()
    {
        var level = LevelOf(1, 2, 3);
        // Index 0 is the cue ball. From here a gentle shot along +X drops it into the side pocket.
        level.ball[0] = new BallInfo { Pos = new Vector3(4, 0, 0) };
        level.ball[1] = new BallInfo { id = 1, Pos = new Vector3(0, 0.3f, 0) };
        level.ball[3] = new BallInfo { id = 3, Pos = new Vector3(-3, 6, 0) };
        return level;
    }

    private static Player Scratch(Player game) => game.AimAlong(Vector2.UnitX).PullPower(0.2f);

    private static bool CanShoot(Player game) => game.WaitFor<PowerSlider>().IsInteractable;

    private static bool CanShootAfterCarrying(Player game, Vector2 to)
    {
        game.Drag(game.Battle.physicScene.WhiteBall.ScreenPosition, TableRig.ScreenPointOf(to));
        return CanShoot(game);
    }
}
