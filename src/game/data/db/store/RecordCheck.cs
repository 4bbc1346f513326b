using System.Collections;
using System.Reflection;

namespace Framework.DB;

/// <summary>
/// What every loaded record must be, whatever its table: no holes in its lists, enumerations that name something,
/// finite numbers and no more entries than a long life of play makes. The record's own rules come after.
/// </summary>
public static class RecordCheck
{
    /// <summary>More entries in one list than years of play make.</summary>
    public const int MostEntries = 10_000;

    /// <summary>The last millisecond that the calendar has.</summary>
    public static readonly long LatestTimeMs = DateTimeOffset.MaxValue.ToUnixTimeMilliseconds();

    /// <summary>Why a record cannot be used, or null when it can.</summary>
    public static string? FaultOf(IDataRecord record) =>
        FaultIn(record, record.GetType().Name) ?? (record.IsValid() ? null : "a value is out of its range");

    /// <summary>Whether each is a time in Unix milliseconds that the calendar can name.</summary>
    public static bool AreTimes(params ReadOnlySpan<long> values)
    {
        foreach (var value in values)
        {
            if (value < 0 || value > LatestTimeMs) return false;
        }

        return true;
    }

    public static bool NoneNegative(params ReadOnlySpan<long> values)
    {
        foreach (var value in values)
        {
            if (value < 0) return false;
        }

        return true;
    }

    public static bool NoneNegative<TKey>(Dictionary<TKey, int> counts) where TKey : notnull =>
        counts.Values.All(count => count >= 0);

    private static string? FaultIn(object? value, string where) => value switch
    {
        null => $"{where} is missing",
        string or bool or int or long => null,
        Enum kind when !Enum.IsDefined(kind.GetType(), kind) => $"{where} names no {kind.GetType().Name}",
        Enum => null,
        double number when !double.IsFinite(number) => $"{where} is no number",
        float number when !float.IsFinite(number) => $"{where} is no number",
        double or float => null,
        IDictionary entries => FaultInEntries(entries, where),
        IList items => FaultInItems(items, where),
        _ => FaultInFields(value, where),
    };

    private static string? FaultInItems(IList items, string where)
    {
        if (items.Count > MostEntries) return $"{where} holds {items.Count} entries";
        for (var i = 0; i < items.Count; i++)
        {
            if (FaultIn(items[i], $"{where}[{i}]") is { } fault) return fault;
        }

        return null;
    }

    private static string? FaultInEntries(IDictionary entries, string where)
    {
        if (entries.Count > MostEntries) return $"{where} holds {entries.Count} entries";
        foreach (DictionaryEntry entry in entries)
        {
            if ((FaultIn(entry.Key, $"{where} key") ?? FaultIn(entry.Value, $"{where}[{entry.Key}]")) is { } fault)
                return fault;
        }

        return null;
    }

    // Only the public fields are saved, so only they can be damaged. A text may be null; nothing else may.
    private static string? FaultInFields(object value, string where)
    {
        foreach (var field in value.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var content = field.GetValue(value);
            if (content is null && field.FieldType == typeof(string)) continue;
            if (FaultIn(content, $"{where}.{field.Name}") is { } fault) return fault;
        }

        return null;
    }
}
