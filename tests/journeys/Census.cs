using Tavrino.UI.Home;

namespace Marvolen.Tests.Journeys;

/// <summary>What is alive while the map is at rest.</summary>
/// <param name="Nodes">Without the map, which gains a page with every league, and the pooled effects.</param>
/// <param name="Pooled">The most that the pool holds of any one effect.</param>
internal sealed record Census(int Nodes, int Pooled, int Subscriptions, int Timers, int Tasks, int Activities)
{
    public static Census Of(Player game)
    {
        const float SettleSeconds = 10;
        game.Advance(SettleSeconds);
        var pool = game.Root.Find(nameof(PoolManager))!;
        return new Census(
            CountBelow(game.Root) - CountBelow(game.Find<CScrollView>()!) - CountBelow(pool),
            pool.Children.CountBy(effect => effect.Name).Max(kind => kind.Value),
            EventBus.SubscriptionCount,
            TimerHelper.LiveTimerCount,
            GameTaskMgr.LiveTaskCount,
            game.Host.ActivityCount);
    }

    /// <summary>Allows for the hints and count-downs that come and go, but not for one more with each level.</summary>
    public void AssertNoMoreThan(Census earlier)
    {
        const int Slack = 6;
        const int MostEffectsAtOnce = 20;
        Assert.InRange(Nodes, 0, earlier.Nodes + Slack);
        Assert.InRange(Pooled, 0, MostEffectsAtOnce);
        Assert.InRange(Subscriptions, 0, earlier.Subscriptions);
        Assert.InRange(Timers, 0, earlier.Timers + 1);
        Assert.InRange(Tasks, 0, earlier.Tasks);
        Assert.InRange(Activities, 0, earlier.Activities + Slack);
    }

    private static int CountBelow(Node node) => node.Descendants().Count();
}
