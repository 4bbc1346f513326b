using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Tavrino.Utils;

/// <summary>Small helpers for collections, vectors and bit sets.</summary>
public static partial class CommonUtil
{
    public static bool IsNullOrEmpty([NotNullWhen(false)] string? text) => string.IsNullOrEmpty(text);

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] IReadOnlyCollection<T>? collection) =>
        collection is not { Count: > 0 };

    public static T? FindItemByCondition<T>(IEnumerable<T>? items, Func<T, bool> predicate) =>
        (items ?? []).FirstOrDefault(predicate);

    public static T? LastElement<T>(IReadOnlyList<T> list) => list.Count > 0 ? list[^1] : default;

    /// <summary>Adds every pair of the source; a key that the target already has is an error.</summary>
    public static void AddRange<TKey, TValue>(IDictionary<TKey, TValue> target, IDictionary<TKey, TValue> source)
    {
        foreach (var pair in source) target.Add(pair);
    }

    public static List<T> CopyList<T>(IEnumerable<T>? list) => [.. list ?? []];

    public static bool EqualElement<T>(IReadOnlyCollection<T> first, IReadOnlyCollection<T> second) =>
        first.Count == second.Count && first.All(second.Contains);

    /// <summary>Reads "(x, y, z)"; a text without the brackets gives the zero vector.</summary>
    public static Vector3 String2Vector3(string text)
    {
        if (text is not ['(', .. var inner, ')']) return Vector3.Zero;
        var numbers = Array.ConvertAll(inner.Split(','), part => float.Parse(part, CultureInfo.InvariantCulture));
        return new Vector3(numbers);
    }

    public static Vector3 TransformV3zToV3y(Vector3 v) => new(v.X, v.Z, 0);

    public static Vector3 CloneV3(Vector3 v) => v;

    public static bool BitCheck(int state, int pos) => (state & Bit(pos)) != 0;

    public static int BitOpen(int state, int pos) => state | Bit(pos);

    public static int BitClose(int state, int pos) => state & ~Bit(pos);

    // Positions count from 1.
    private static int Bit(int pos) => 1 << (pos - 1);
}
