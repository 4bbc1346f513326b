namespace Tavrino.Configs;

/// <summary>Adds and multiplies coins, stopping at the most that a count holds rather than wrapping or throwing.</summary>
public static class CoinMath
{
    public static int Add(int coins, int more) => Saturate((long)coins + more);

    public static int Sum(IEnumerable<int> coins) => Saturate(coins.Aggregate(0L, (sum, each) => Saturated(sum + each)));

    public static int Times(int coins, int factor) => Saturate((long)coins * factor);

    private static int Saturate(long coins) => (int)Math.Clamp(coins, int.MinValue, int.MaxValue);

    /// <summary>Keeps a running sum of counts far from the end of its own range.</summary>
    private static long Saturated(long sum) => Math.Clamp(sum, int.MinValue, (long)int.MaxValue);
}
