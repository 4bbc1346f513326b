using Marvolen.Workbench.Roaming;
using Xunit.Abstractions;

namespace Marvolen.Tests.Journeys;

/// <summary>
/// Twenty hours of random play. Only classes run side by side, hence one for each share of the seeds.
/// <c>./workbench monkey SEED 1</c> repeats a failure and keeps a picture of it.
/// </summary>
public abstract class MonkeyTests(int firstSeed, ITestOutputHelper output)
{
    private const int SeedsEach = 4;

    [Fact]
    public void Random_play_breaks_nothing_and_never_loses_the_way_to_the_map()
    {
        HashSet<ViewId> seen = [];
        foreach (var seed in Enumerable.Range(firstSeed, SeedsEach))
        {
            output.WriteLine($"Seed {seed}");
            using var monkey = new Monkey(seed);
            monkey.Play(TimeSpan.FromHours(1));
            seen.UnionWith(monkey.Seen);
        }

        // A monkey that stays on the map proves little.
        output.WriteLine($"Came to {string.Join(' ', seen.Order())}");
        Assert.Superset(new HashSet<ViewId> { ViewId.SettingView, ViewId.PauseView, ViewId.SettlementView }, seen);
    }

    public sealed class From1(ITestOutputHelper output) : MonkeyTests(1, output);

    public sealed class From5(ITestOutputHelper output) : MonkeyTests(5, output);

    public sealed class From9(ITestOutputHelper output) : MonkeyTests(9, output);

    public sealed class From13(ITestOutputHelper output) : MonkeyTests(13, output);

    public sealed class From17(ITestOutputHelper output) : MonkeyTests(17, output);
}
