/*
 * Lets a seeded Adventurer play far into the game and checks that nothing piles up on the way.
 * Both tests take one Census early and one much later, and the later may exceed the earlier only
 * by the slack in AssertNoMoreThan. CensusAfter goes back to the map before it counts, so that the
 * two are comparable.
 */
using Marvolen.Workbench.Roaming;
using Tavrino.DB;

namespace Marvolen.Tests.Journeys;

public sealed class LongPlayTests
{
    [Fact]
    public void A_hundred_levels_of_ups_and_downs_leave_nothing_behind()
    {
        using var installation = new Installation(seed: 2);
        var player = new Adventurer(installation, seed: 2);
        // The time away grows with the level, from 3 hours to 25, and all restarts come before the
        // first census, so none falls between the two that are compared.
        foreach (var level in (int[])[3, 12, 25])
        {
            player.PlayUntil(() => DataBase.Battle.MaxUnlockLevelIndex > level);
            installation.Restart(away: TimeSpan.FromHours(level));
        }

        var early = CensusAfter(level: 32, player, installation);
        CensusAfter(level: 102, player, installation).AssertNoMoreThan(early);

        HashSet<ViewId> expected =
        [
            ViewId.RevivalView, ViewId.PropBuyView, ViewId.PropUseView, ViewId.ChestPopView,
            ViewId.SpinGetRewardPopView, ViewId.BossSettlementView,
        ];
        // The first argument is the required subset: views beyond these six may have been seen
        // too.
        Assert.Superset(expected, installation.Seen);
    }

    [Fact]
    public void The_game_goes_on_past_the_ends_of_its_tables()
    {
        using var installation = new Installation(seed: 3);
        var player = new Adventurer(installation, seed: 3);
        installation.Game.ReachMap().SkipToLevel(294);
        installation.Restart();

        var early = CensusAfter(level: 302, player, installation);
        CensusAfter(level: 342, player, installation).AssertNoMoreThan(early);
        Assert.Equal(18, DataBase.Battle.MaxUnlockLeagueIndex);
    }

    private static Census CensusAfter(int level, Wayfinder player, Installation installation)
    {
        player.PlayUntil(() => DataBase.Battle.MaxUnlockLevelIndex > level);
        player.ReturnToMap();
        return Census.Of(installation.Game);
    }
}
