using System.Drawing;

namespace Framework.Utilities;

/// <summary>Random numbers in inclusive ranges, and weighted picks.</summary>
public static class RandomUtil
{
    private static Random Shared => Host.Current.Random;

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static int GenerateInt(int min, int max) =>
        (int)Shared.NextInt64(Math.Min(min, max), Math.Max(min, max) + 1L);

    public static float GenerateFloat(float min, float max) => RandomRange(Shared, min, max);

    /// <summary>An index drawn by weight: -1 without weights, 0 when none of them counts.</summary>
    public static int GenerateInt(IReadOnlyList<int>? weights) =>
        weights is { Count: > 0 } ? Math.Max(RandomIndexByWeight(weights), 0) : -1;

    /// <summary>An index drawn by weight, or -1 when there is none to draw.</summary>
    public static int RandomIndexByWeight(IReadOnlyList<int>? weights)
    {
        if (weights is null) return -1;
        var left = Shared.NextInt64(Math.Max(weights.Sum(weight => (long)weight), 0));
        for (var i = 0; i < weights.Count; i++)
        {
            left -= weights[i];
            if (left < 0) return i;
        }
        return -1;
    }

    /// <summary>True with a chance of <paramref name="percent"/> in 101.</summary>
    public static bool RandomByProbability(float percent) => GenerateInt(0, 100) < percent;

    /// <summary>An index drawn by share, or 0 when there is none to draw.</summary>
    public static int RandomIndexByProbability(IReadOnlyList<int> shares)
    {
        var drawn = GenerateFloat(0, shares.Sum());
        var total = 0f;
        for (var i = 0; i < shares.Count; i++)
        {
            total += shares[i];
            if (drawn <= total) return i;
        }
        return 0;
    }

    public static T RandomElement<T>(IReadOnlyCollection<T> items) => RandomElement(Shared, items);

    public static T RandomElement<T>(Random generator, IReadOnlyCollection<T> items) =>
        items.ElementAt(generator.Next(items.Count));

    public static T RandomElementByProbability<T>(IReadOnlyList<T> items, IReadOnlyList<int> shares) =>
        items[RandomIndexByProbability(shares)];

    public static float RandomRange(Random generator, float min, float max) =>
        (float)(min + (max - min) * generator.NextDouble());

    /// <summary>A point in the plane z = 0 with both other coordinates in the range.</summary>
    public static Vector3 GetRandomVector3(Random generator, float min, float max) =>
        new(RandomRange(generator, min, max), RandomRange(generator, min, max), 0);

    public static Vector2 RandomPointInRect(RectangleF rect) =>
        new(GenerateFloat(rect.Left, rect.Right), GenerateFloat(rect.Top, rect.Bottom));

    public static Vector3 RandomPointInRectV3(RectangleF rect) => new(RandomPointInRect(rect), 0);
}
