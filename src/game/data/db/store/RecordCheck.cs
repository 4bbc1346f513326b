using System.Collections.Concurrent;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Framework.DB;

/// <summary>
/// Brings the text of a record to what its fields declare, changing as little as it can: a number outside its
/// <see cref="BetweenAttribute"/> is brought into it, a field of the wrong kind is left out to take its default, a
/// bad element of a list or a dictionary is dropped, a key that no field has is dropped, or read as the field that it
/// is one slip away from. Every save first holds the record to the same declarations (<see cref="RecordKeeper"/>), so
/// the game never writes what it would repair when it reads.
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

    /// <summary>A null where the record has a collection must not replace that collection.</summary>
    public static readonly JsonSerializer Reading = JsonSerializer.Create(new JsonSerializerSettings
    {
        NullValueHandling = NullValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
    });

    private const int MostQuoted = 120;

    private static readonly ConcurrentDictionary<(IAttributeProvider Rules, Type Kind), Attribute?> KnownRules = new();
    private static readonly ConcurrentDictionary<Type, HashSet<string>> KnownNames = new();

    // The fields whose range a value has been kept to in this run: each is told once.
    private static readonly PerHost<HashSet<string>> Told = new(() => []);

    private static IContractResolver Contracts => Writing.ContractResolver;

    /// <summary>Mends the text of a record of that type in place, and names each value that it changed.</summary>
    public static List<string> Mend(JObject record, Type type)
    {
        var notes = new List<string>();
        if (!MendFields(record, (JsonObjectContract)Contracts.ResolveContract(type), type.Name, notes))
        {
            notes.Add($"{Quote(type.Name)} lost what it is");
            record.RemoveAll();
        }

        return notes;
    }

    /// <summary>Whether a value, such as a stack about to be stored, is within every range of its type.</summary>
    public static bool Fits<T>(T value) where T : class => RecordKeeper.Keep(value) is [];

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

    // Each answers whether the value may stay, as it was or mended; what it mended it has named.
    private static bool MendValue(JToken token, Type type, IAttributeProvider? rules, bool isElement, string where,
        List<string> notes) => Contracts.ResolveContract(type) switch
        {
            JsonDictionaryContract entries => token is JObject map && MendEntries(map, entries, rules, where, notes),
            JsonArrayContract items => token is JArray list && MendItems(list, items, rules, where, notes),
            JsonObjectContract fields => token is JObject record && MendFields(record, fields, where, notes),
            var contract => MendPlain(token, type, contract, rules, isElement, where, notes),
        };

    private static bool MendEntries(JObject map, JsonDictionaryContract contract, IAttributeProvider? rules,
        string where, List<string> notes)
    {
        var (keyType, valueType) = (contract.DictionaryKeyType!, contract.DictionaryValueType!);
        var keys = Rule<KeysAttribute>(rules);
        var count = 0;
        foreach (var entry in map.Properties().ToList())
        {
            var place = $"{where}.{entry.Name}";
            if (IsKey(entry.Name, keyType, keys) && entry.Value.Type != JTokenType.Null
                && MendValue(entry.Value, valueType, rules, isElement: true, place, notes) && ++count <= MostEntries)
                continue;
            Dropped(notes, place, entry.Value);
            entry.Remove();
        }

        return true;
    }

    private static bool MendItems(JArray list, JsonArrayContract contract, IAttributeProvider? rules, string where,
        List<string> notes)
    {
        var itemType = contract.CollectionItemType!;
        var (count, found) = (0, 0);
        for (var i = 0; i < list.Count; i++)
        {
            var item = list[i];
            var place = $"{where}[{found++}]";
            if (item.Type != JTokenType.Null && MendValue(item, itemType, rules, isElement: true, place, notes)
                && ++count <= MostEntries)
                continue;
            Dropped(notes, place, item);
            list.RemoveAt(i--);
        }

        return true;
    }

    private static bool MendFields(JObject record, JsonObjectContract contract, string where, List<string> notes)
    {
        object? defaults = null;
        foreach (var entry in record.Properties().ToList())
        {
            var place = $"{where}.{entry.Name}";
            var field = contract.Properties.GetProperty(entry.Name, StringComparison.Ordinal)
                ?? Misspelt(entry.Name, record, contract);
            if (field is null)
            {
                notes.Add($"{Quote(place)}, a key that no field has, dropped");
                entry.Remove();
                continue;
            }

            var value = entry.Value;
            if (field.PropertyName != entry.Name)
            {
                notes.Add($"{Quote(place)}, read as {field.PropertyName}");
                entry.Replace(new JProperty(field.PropertyName!, value));
                place = $"{where}.{field.PropertyName}";
            }

            var usable = value.Type == JTokenType.Null
                ? field.PropertyType == typeof(string) && DefaultOf(contract, field, ref defaults) is null
                : MendValue(value, field.PropertyType!, field.AttributeProvider, isElement: false, place, notes);
            if (usable) continue;
            if (Rule<VitalAttribute>(field.AttributeProvider) is not null) return false;
            notes.Add($"{Quote(place)} = {Quote(value.ToString(Formatting.None))}, left to its default");
            record.Remove(field.PropertyName!);
        }

        return true;
    }

    private static bool MendPlain(JToken token, Type type, JsonContract contract, IAttributeProvider? rules,
        bool isElement, string where, List<string> notes)
    {
        if (type == typeof(string))
            return token.Type == JTokenType.String && Rule<PatternAttribute>(rules)?.Allows((string)token!) != false;
        if (type == typeof(bool)) return token.Type == JTokenType.Boolean;
        if (type.IsEnum) return IsEnumerator(token, type, contract);
        if (token is not JValue { Value: var raw } value) return false;

        var range = Rule<BetweenAttribute>(rules);
        if (type == typeof(int) || type == typeof(long))
        {
            if (token.Type != JTokenType.Integer) return false;
            var number = raw is BigInteger big ? big : new BigInteger(Convert.ToInt64(raw));
            var (least, most) = WholeBounds(type, range);
            if (number >= least && number <= most) return true;
            if (isElement) return false;
            value.Value = (long)BigInteger.Clamp(number, least, most);
        }
        else if (type == typeof(double) || type == typeof(float))
        {
            if (token.Type is not (JTokenType.Float or JTokenType.Integer)) return false;
            var number = raw is BigInteger big ? (double)big : Convert.ToDouble(raw);
            var (least, most) = RealBounds(type, range);
            if (!double.IsFinite(number)) return false;
            if (number >= least && number <= most)
            {
                // A whole number too long for 64 bits is still a number that the field can hold.
                if (raw is BigInteger) value.Value = number;
                return true;
            }

            if (isElement) return false;
            value.Value = Math.Clamp(number, least, most);
        }
        else
        {
            return true;
        }

        notes.Add($"{Quote(where)} = {Quote(raw?.ToString() ?? "")}, brought to {value.Value}");
        return true;
    }

    private static bool IsEnumerator(JToken token, Type type, JsonContract contract)
    {
        // A record's own value may be held as its enumeration; one read from a file is a number.
        if (token.Type == JTokenType.Integer)
            return token is JValue { Value: not BigInteger and var raw }
                && Convert.ToInt64(raw) is >= int.MinValue and <= int.MaxValue and var number
                && Enum.IsDefined(type, Enum.ToObject(type, number));
        return token.Type == JTokenType.String && contract.Converter is StringEnumConverter
            && NamesOf(type).Contains((string)token!);
    }

    /// <summary>Whether a key is written as the game writes keys of its type.</summary>
    private static bool IsKey(string key, Type type, KeysAttribute? range)
    {
        if (type == typeof(string)) return true;
        if (type.IsEnum) return NamesOf(type).Contains(key);
        if (type != typeof(int)) return false;
        return int.TryParse(key, System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out var number)
            && number.ToString(System.Globalization.CultureInfo.InvariantCulture) == key
            && (range is null || (number >= range.Least && number <= range.Most));
    }

    /// <summary>The one missing field whose name is a single slip away: a letter changed, added or lost.</summary>
    private static JsonProperty? Misspelt(string key, JObject record, JsonObjectContract contract)
    {
        var near = contract.Properties
            .Where(field => record.Property(field.PropertyName!) is null && IsOneSlipAway(key, field.PropertyName!))
            .ToList();
        return near is [var only] ? only : null;
    }

    private static bool IsOneSlipAway(string first, string second)
    {
        if (Math.Abs(first.Length - second.Length) > 1 || first == second) return false;
        var (shorter, longer) = first.Length <= second.Length ? (first, second) : (second, first);
        var start = 0;
        while (start < shorter.Length && shorter[start] == longer[start]) start++;
        var rest = shorter.Length == longer.Length ? start + 1 : start;
        return shorter[rest..] == longer[(start + 1)..];
    }

    private static object? DefaultOf(JsonObjectContract contract, JsonProperty field, ref object? defaults)
    {
        if (contract.DefaultCreator is null) return null;
        defaults ??= contract.DefaultCreator();
        return field.ValueProvider!.GetValue(defaults);
    }

    private static void Dropped(List<string> notes, string where, JToken value) =>
        notes.Add($"{Quote(where)} = {Quote(value.ToString(Formatting.None))}, dropped");

    // Looked up for every value of every save, so each answer is kept.
    private static T? Rule<T>(IAttributeProvider? rules) where T : Attribute => rules is null
        ? null
        : (T?)KnownRules.GetOrAdd((rules, typeof(T)),
            key => key.Rules.GetAttributes(key.Kind, inherit: true) is [Attribute rule, ..] ? rule : null);

    private static HashSet<string> NamesOf(Type type) => KnownNames.GetOrAdd(type, kind => [.. Enum.GetNames(kind)]);
}
