namespace Tavrino.DB;

/// <summary>Treats a dictionary as counters that start at 0.</summary>
internal static class Counters
{
    /// <summary>Adds one and answers the new count.</summary>
    public static int Increment<TKey>(this Dictionary<TKey, int> counters, TKey key) where TKey : notnull =>
        counters[key] = counters.GetValueOrDefault(key) + 1;
}
