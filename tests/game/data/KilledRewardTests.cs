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

    [Fact]
    public void Every_kill_leaves_each_reward_wholly_paid_and_marked_or_not_at_all()
    {
        var tallies = RewardAction.All.AsParallel().WithDegreeOfParallelism(RewardAction.All.Count)
            .Select(action => new KillTrial(action).Run(KillsEach, parallel: KillsEach)).ToList();

        foreach (var tally in tallies) output.WriteLine(tally.ToString());
        Assert.All(tallies, tally => Assert.Equal((KillsEach, 0), (tally.Kills, tally.Faulty)));
    }
}
