namespace Tavrino.Utils;

/// <summary>Walks a list with a callback that may be absent.</summary>
internal static class Visiting
{
    public static void Visit<T>(this List<T> items, Action<T>? action)
    {
        if (action is not null) items.ForEach(action);
    }

    public static void VisitUntil<T>(this List<T> items, Predicate<T>? isDone)
    {
        if (isDone is not null) _ = items.Exists(isDone);
    }
}
