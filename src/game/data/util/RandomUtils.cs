namespace Tavrino.Utils;

/// <summary>Random picks that accept an empty list.</summary>
public static class RandomUtils
{
    public static T? RandomElement<T>(IReadOnlyList<T>? list) =>
        list is { Count: > 0 } ? RandomUtil.RandomElement(list) : default;

    /// <summary>Shuffles in place: each position trades with one drawn from all but the last.</summary>
    /// <remarks>
    /// The shuffle has a generator of its own, seeded by the time, so it draws nothing from the shared one. The time
    /// is the host's, so that a test's clock repeats it.
    /// </remarks>
    public static List<T> RandomSort<T>(List<T> list)
    {
        var random = new Random(unchecked((int)TimeUtils.GetCurrentTimeUnix()));
        for (var i = 0; i < list.Count; i++)
        {
            var j = random.Next(list.Count - 1);
            (list[i], list[j]) = (list[j], list[i]);
        }

        return list;
    }
}
