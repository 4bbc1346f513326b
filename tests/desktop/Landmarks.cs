/*
 * Finds the screen points that the process tests click and drag, by playing the same first steps
 * in a game inside the test process. Seed 1 keeps that game repeatable.
 */
using Marvolen.Workbench.Roaming;
using Tavrino.DB;
using Tavrino.UI.Battle;

namespace Marvolen.Tests.Desktop;

/// <summary>Where a player's first controls are on the screen, as a game without a window shows them.</summary>
internal sealed record Landmarks(Vector2 Play, Vector2 SliderAtRest, Vector2 SliderPulled, Vector2 SignIn)
{
    public static Landmarks Find()
    {
        using var installation = new Installation(seed: 1);
        var play = PlaceOf("Play", ViewId.LevelStartPopViewV3);
        var slider = installation.Game.Tap("Play").WaitForTurn().WaitFor<PowerSlider>();
        var (atRest, pulled) = (slider.ScreenPointOf(0), slider.ScreenPointOf(0.5f));
        DataBase.System.SkipNetwork = true;
        // The sign-in view greets a returning player, so its button can be located only after this
        // restart, and the other points must be read before it.
        installation.Restart();
        return new Landmarks(play, atRest, pulled, PlaceOf("SignIn_Claim", ViewId.SevenDaySignInView));

        Vector2 PlaceOf(string name, ViewId view)
        {
            installation.Game.WaitFor(view).Advance(1);
            return installation.Game.Controls().First(control => control.Name == name).ScreenBounds.Centre;
        }
    }
}
