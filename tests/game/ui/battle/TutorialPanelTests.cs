/*
 * Plays the tutorial level from the home screen's entry and checks its hints, its end and what it
 * leaves behind. The hints move the same finger and slider that the player uses, so the tests
 * watch for a demonstration being taken for real input, and for tutorial rules reaching ordinary
 * levels.
 */
using Tavrino.DB;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.UI.Battle;
using static Marvolen.Tests.Game.UI.Battle.BattleSteps;

namespace Marvolen.Tests.Game.UI.Battle;

public class TutorialPanelTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_tutorial_is_finished_or_skipped_and_leaves_later_shots_alone(bool skips)
    {
        using var game = Player.Launch().Tap("Entry_HowToPlay").WaitFor(ViewId.GuideBattlePanel);

        if (skips) game.Tap("Hud_Skip");
        else game.AimAsTaught().PullPower(0.7f);
        game.Tap("Guide_End_Go").WaitFor(ViewId.HomeView);
        Assert.True(DataBase.Battle.GuideLevelPass);

        // In an ordinary level a pull of 0.2 must count as 0.2, whereas in the tutorial the same
        // pull gives 0.5.
        game.ReachMap().Enter(LevelOf(1, 2)).PullPower(0.2f, release: false);
        Assert.Equal(0.2f, game.Battle.physicScene.cueController.currentShotInfo.power, 0.01f);
    }

    [Fact]
    public void Holding_the_handle_does_not_shoot_with_the_power_that_the_hint_shows()
    {
        using var game = Player.Launch().Tap("Entry_HowToPlay").AimAsTaught();
        game.Advance(1);
        // Just short of the slider's start, so the press holds the handle without pulling it.
        var top = game.WaitFor<PowerSlider>().ScreenPointOf(-0.02f);

        game.Host.Input.Press(top);
        game.Advance(0.6);
        game.Host.Input.Release(top);
        game.Step();

        Assert.Equal(BattleState.RoundStart, game.Battle.State);
    }

    [Fact]
    public void The_hints_move_until_the_player_takes_over()
    {
        using var game = Player.Launch().Tap("Entry_HowToPlay");
        var panel = game.WaitFor<GuideBattlePanel>();
        // Steps 200 frames and reads the value after each, so that the extremes of a looping hint
        // can be checked without knowing its phase.
        List<float> Watch(Func<float> read) => [.. Enumerable.Range(0, 200).Select(_ =>
        {
            game.Step();
            return read();
        })];

        Assert.Equal(-150, Watch(() => panel.fingerTrans.X).Min(), 5f);
        game.AimAsTaught();
        Assert.False(panel.fingerTrans.Active);
        Assert.Equal(0.72f, Watch(() => panel.powerSlider.Value).Max(), 1e-3f);

        game.PullPower(0.2f, release: false);
        Assert.Equal(
            (false, 0.5f),
            (panel.powerGuide.Active, game.Battle.physicScene.cueController.currentShotInfo.power));
    }
}
