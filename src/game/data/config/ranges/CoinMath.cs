namespace Tavrino.Configs;

/// <summary>Adds and multiplies coins, stopping at the most that a count holds rather than overflowing.</summary>
public static class CoinMath
{
    public static int Add(int coins, int more) => Saturate((long)coins + more);

    public static int Sum(IEnumerable<int> coins) => coins.Aggregate(0, Add);

    public static int Times(int coins, int factor) => Saturate((long)coins * factor);

    private static int Saturate(long coins) => (int)Math.Clamp(coins, int.MinValue, int.MaxValue);
}
