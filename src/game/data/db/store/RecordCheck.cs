using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Framework.DB;

/// <summary>
/// Brings the text of a record to what its fields declare, changing as little as it can: a number outside its
/// <see cref="BetweenAttribute"/> is brought into it, a field of the wrong kind is left out to take its default, a
/// bad element of a list or a dictionary is dropped, a key that no field has is dropped, or read as the field that it
/// is one slip away from. Every save first mends the text that it writes the same way (<see cref="Hold{T}"/>), so the
/// game never writes what it would repair when it reads.
/// </summary>
public static class RecordCheck
{
    /// <summary>More entries in one list than years of play make.</summary>
    public const int MostEntries = 10_000;

    /// <summary>The last millisecond that the calendar has, in Unix time.</summary>
    public const long LatestTimeMs = 253_402_300_799_999;

    /// <summary>The shifted clock runs this far behind Unix time.</summary>
    public const long ShiftSeconds = 8 * 60 * 60;

    /// <summary>The shifted clock, in seconds, when a clock without a battery starts: 1970-01-01 00:00 UTC.</summary>
    public const long EarliestShiftedSeconds = -ShiftSeconds;

    public const long LatestShiftedSeconds = LatestTimeMs / 1000 - ShiftSeconds;

    /// <summary>How the game writes a record; <see cref="Reading"/> reads it back.</summary>
    public static readonly JsonSerializer Writing = JsonSerializer.CreateDefault();

    /// <summary>
    /// A null where the record has a collection must not replace that collection; a text that was written as null
    /// reads back as null.
    /// </summary>
    public static readonly JsonSerializer Reading = JsonSerializer.Create(new JsonSerializerSettings
    {
        NullValueHandling = NullValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
        ContractResolver = new ReadingContracts(),
    });

    private const int MostQuoted = 120;

    // The fields whose range a value has been kept to in this run: each is told once.
    private static readonly PerHost<HashSet<string>> Told = new(() => []);

    /// <summary>Mends the text of a record of that type in place, and names each value that it changed.</summary>
    public static List<string> Mend(JObject record, Type type)
    {
        var notes = new List<string>();
        if (!RecordMend.Record(record, type, notes))
        {
            notes.Add($"{Quote(type.Name)} lost what it is");
            record.RemoveAll();
        }

        return notes;
    }

    /// <summary>
    /// The text that a save writes of a record, mended as a load mends it, so that a load finds nothing to repair in
    /// it; and where that changed anything, the record as the text reads back, to take the place of the one in memory.
    /// </summary>
    public static (string Text, T? Kept, List<string> Notes) Hold<T>(T record) where T : class
    {
        var root = JObject.FromObject(record, Writing);
        var notes = Mend(root, record.GetType());
        return (root.ToString(Formatting.None), notes.Count > 0 ? (T?)root.ToObject(record.GetType(), Reading) : null, notes);
    }

    /// <summary>Whether a value, such as a stack about to be stored, is within every range of its type.</summary>
    public static bool Fits<T>(T value) where T : class => Mend(JObject.FromObject(value, Writing), typeof(T)) is [];

    /// <summary>The whole numbers that a field of that type and range may hold.</summary>
    public static (long Least, long Most) WholeBounds(Type type, BetweenAttribute? range)
    {
        var (least, most) = type == typeof(int) ? (int.MinValue, int.MaxValue) : (long.MinValue, long.MaxValue);
        return range is null ? (least, most) : (Math.Max(least, range.Least), Math.Min(most, range.Most));
    }

    /// <summary>The finite numbers that a field of that type and range may hold.</summary>
    public static (double Least, double Most) RealBounds(Type type, BetweenAttribute? range)
    {
        var widest = type == typeof(float) ? float.MaxValue : double.MaxValue;
        return (Math.Max(-widest, range?.LeastReal ?? -widest), Math.Min(widest, range?.MostReal ?? widest));
    }

    /// <summary>Keeps a value that is about to be stored in a field to the field's range.</summary>
    public static long Keep<TRecord>(string field, long value)
    {
        var range = typeof(TRecord).GetField(field)?.GetCustomAttribute<BetweenAttribute>()
            ?? throw new ArgumentException($"{typeof(TRecord).Name}.{field} declares no range.", nameof(field));
        var kept = Math.Clamp(value, range.Least, range.Most);
        var what = $"{typeof(TRecord).Name}.{field}";
        if (kept != value && Told.Value.Add(what)) Log.Warning($"{what}: kept {value} to {kept}, the end of its range");
        return kept;
    }

    /// <inheritdoc cref="Keep{TRecord}(string, long)"/>
    public static int Keep<TRecord>(string field, int value) => (int)Keep<TRecord>(field, (long)value);

    /// <summary>
    /// Keeps each whole number of a value about to be stored, such as a slot made from a downloaded row, to its range.
    /// </summary>
    public static T KeepNumbers<T>(T value) where T : class
    {
        foreach (var field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.IsInitOnly || field.GetCustomAttribute<BetweenAttribute>() is null) continue;
            if (field.GetValue(value) is int whole) field.SetValue(value, Keep<T>(field.Name, whole));
            else if (field.GetValue(value) is long wide) field.SetValue(value, Keep<T>(field.Name, wide));
        }

        return value;
    }

    /// <summary>A value as a log line may show it: quoted, escaped, and cut short.</summary>
    public static string Quote(string text) =>
        LogText.Quote(text, MostQuoted);
}
