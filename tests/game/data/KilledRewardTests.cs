using Marvolen.Workbench.Kills;
using Xunit.Abstractions;

namespace Marvolen.Tests.Game.Data;

/// <summary>
/// The game as a process of its own, killed a few times around each action that pays in one save table and marks in
/// another; <c>./workbench kills</c> kills it a hundred times.
/// </summary>
public sealed class KilledRewardTests(ITestOutputHelper output)
{
    private const int KillsEach = 3;

    // Each kill runs a game process of its own; more of them than the cores would slow every other test past its time.
    private static int ActionsAtOnce => Math.Max(2, Environment.ProcessorCount / KillsEach);

    [Fact]
    public void Every_kill_leaves_each_reward_wholly_paid_and_marked_or_not_at_all()
    {
        var tallies = OwnThreads.Select(
            RewardAction.All, ActionsAtOnce, action => new KillTrial(action).Run(KillsEach, parallel: KillsEach));

        foreach (var tally in tallies) output.WriteLine(tally.ToString());
        Assert.All(tallies, tally => Assert.Equal((KillsEach, 0), (tally.Kills, tally.Faulty)));
    }
}
