namespace Tavrino.Utils;

/// <summary>Random picks that accept an empty list.</summary>
public static class RandomUtils
{
    public static T? RandomElement<T>(IReadOnlyList<T>? list) =>
        list is { Count: > 0 } ? RandomUtil.RandomElement(list) : default;

    /// <summary>Shuffles in place: each position trades with one drawn from all but the last.</summary>
    public static List<T> RandomSort<T>(List<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var j = Host.Current.Random.Next(list.Count - 1);
            (list[i], list[j]) = (list[j], list[i]);
        }

        return list;
    }
}
