/*
 * Checks that launching starts a shot rehearsal that completes without error, is not started again
 * on returning home, and leaves the first level playable.
 */
using Tavrino.PlayCore.BattleLogic;
using Tavrino.Shell;

namespace Marvolen.Tests.Game.Shell;

public sealed class ShotRehearsalTests
{
    [Fact]
    public void The_home_screen_rehearses_a_break_on_its_own_table_and_the_first_battle_plays_as_ever()
    {
        using var game = Player.Launch();
        var rehearsal = ShotRehearsal.Current;
        Assert.NotNull(rehearsal);
        // The rehearsal needs real time to finish, which advancing the game's clock would not give
        // it.
        game.RunInRealTimeUntil(() => rehearsal.IsCompleted);
        Assert.True(rehearsal.IsCompletedSuccessfully);

        game.GoHome();
        Assert.Same(rehearsal, ShotRehearsal.Current);
        game.Tap("Level 1").Tap("Play").WaitForTurn();
        game.AimAt(ball: 1).PullPower(1).WaitForTurn();
        Assert.NotEqual(BattleState.RoundShot, game.Battle.State);
    }
}
