namespace Framework.Events;

/// <summary>Counts the subscriptions of every signature's table that a host has made.</summary>
internal static class BusTables
{
    private static readonly PerHost<List<Func<int>>> Counters = new(() => []);

    public static int SubscriptionCount => Counters.Value.Sum(count => count());

    public static void Count(Func<int> subscriptions) => Counters.Value.Add(subscriptions);
}
