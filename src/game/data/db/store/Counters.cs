namespace Tavrino.DB;

/// <summary>Counts that start at 0 and stop at the largest number rather than turn negative.</summary>
internal static class Counters
{
    /// <summary>Adds one and answers the new count.</summary>
    public static int Increment<TKey>(this Dictionary<TKey, int> counters, TKey key) where TKey : notnull =>
        counters[key] = Plus(counters.GetValueOrDefault(key), 1);

    /// <summary>The sum of two counts, or the largest number where it would pass that.</summary>
    public static int Plus(int count, int more) => (int)Math.Clamp((long)count + more, 0, int.MaxValue);
}
