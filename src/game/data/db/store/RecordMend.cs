using System.Collections.Concurrent;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Framework.DB;

/// <summary>
/// The one walk over the text of a record that holds it to what its fields declare, for a save before it is written
/// and for a load as it reads: whatever the first leaves, the second finds nothing to mend in.
/// </summary>
internal static class RecordMend
{
    private static readonly ConcurrentDictionary<IAttributeProvider, Rules> KnownRules = new();
    private static readonly ConcurrentDictionary<JsonObjectContract, JsonProperty[]> KnownVitals = new();
    private static readonly ConcurrentDictionary<Type, HashSet<string>> KnownNames = new();

    private static IContractResolver Contracts => RecordCheck.Writing.ContractResolver;

    /// <summary>Mends a record's fields; false when it has lost what it is.</summary>
    public static bool Record(JObject record, Type type, List<string> notes) =>
        Fields(record, (JsonObjectContract)Contracts.ResolveContract(type), type.Name, notes);

    // Each answers whether the value may stay, as it was or mended; what it mended it has named. A place is built
    // only for a collection or a note, as most values need neither.
    private static bool Value(JToken token, Type type, Rules rules, bool isElement, Place place, List<string> notes) =>
        Contracts.ResolveContract(type) switch
        {
            JsonDictionaryContract entries => token is JObject map && Entries(map, entries, rules, $"{place}", notes),
            JsonArrayContract items => token is JArray list && Items(list, items, rules, $"{place}", notes),
            JsonObjectContract fields => token is JObject record && Fields(record, fields, $"{place}", notes),
            var contract => PlainValue.Fits(token, type, contract, rules, isElement, place, notes),
        };

    private static bool Entries(JObject map, JsonDictionaryContract contract, Rules rules, string where,
        List<string> notes)
    {
        var (keyType, valueType) = (contract.DictionaryKeyType!, contract.DictionaryValueType!);
        var identity = Contracts.ResolveContract(valueType) is JsonObjectContract fields
            ? Array.Find(VitalsOf(fields), field => field.PropertyType == keyType)
            : null;
        var count = 0;
        for (var entry = map.First as JProperty; entry is not null;)
        {
            var next = entry.Next as JProperty;
            var place = new Place(where, entry.Name);
            if (IsKey(entry.Name, keyType, rules.Keys) && entry.Value.Type != JTokenType.Null
                && (identity is null || IsOwnKey(entry, identity, notes, place))
                && Value(entry.Value, valueType, rules, isElement: true, place, notes) && ++count <= RecordCheck.MostEntries)
            {
                entry = next;
                continue;
            }

            Dropped(notes, $"{place}", entry.Value);
            entry.Remove();
            entry = next;
        }

        return true;
    }

    /// <summary>
    /// An entry is what its key says: the field that says what it is, such as a level's index, is brought to the key.
    /// </summary>
    private static bool IsOwnKey(JProperty entry, JsonProperty identity, List<string> notes, Place place)
    {
        if (entry.Value is not JObject value) return true;
        var name = identity.PropertyName!;
        var key = long.Parse(entry.Name, System.Globalization.CultureInfo.InvariantCulture);
        if (value[name] is JValue { Type: JTokenType.Integer, Value: not BigInteger and var found }
            && Convert.ToInt64(found, System.Globalization.CultureInfo.InvariantCulture) == key)
            return true;
        notes.Add($"{RecordCheck.Quote($"{place}.{name}")} = "
            + $"{RecordCheck.Quote(value[name]?.ToString(Formatting.None) ?? "")}, brought to its key {key}");
        value[name] = key;
        return true;
    }

    private static bool Items(JArray list, JsonArrayContract contract, Rules rules, string where, List<string> notes)
    {
        var itemType = contract.CollectionItemType!;
        var (count, found) = (0, 0);
        for (var i = 0; i < list.Count; i++)
        {
            var item = list[i];
            var place = new Place(where, null, found++);
            if (item.Type != JTokenType.Null && Value(item, itemType, rules, isElement: true, place, notes)
                && ++count <= RecordCheck.MostEntries)
                continue;
            Dropped(notes, $"{place}", item);
            list.RemoveAt(i--);
        }

        return true;
    }

    private static bool Fields(JObject record, JsonObjectContract contract, string where, List<string> notes)
    {
        object? defaults = null;
        for (var entry = record.First as JProperty; entry is not null;)
        {
            var next = entry.Next as JProperty;
            Field(record, entry, contract, where, notes, ref defaults, out var isLost);
            if (isLost) return false;
            entry = next;
        }

        // What a file leaves out takes its default, and no default says what an element is.
        return Array.TrueForAll(VitalsOf(contract), field => record.Property(field.PropertyName!) is not null);
    }

    private static void Field(JObject record, JProperty entry, JsonObjectContract contract, string where,
        List<string> notes, ref object? defaults, out bool isLost)
    {
        isLost = false;
        var place = new Place(where, entry.Name);
        var field = contract.Properties.GetProperty(entry.Name, StringComparison.Ordinal)
            ?? Misspelt(entry.Name, record, contract);
        if (field is null)
        {
            notes.Add($"{RecordCheck.Quote($"{place}")}, a key that no field has, dropped");
            entry.Remove();
            return;
        }

        var value = entry.Value;
        if (field.PropertyName != entry.Name)
        {
            notes.Add($"{RecordCheck.Quote($"{place}")}, read as {field.PropertyName}");
            entry.Replace(new JProperty(field.PropertyName!, value));
            place = new Place(where, field.PropertyName);
        }

        var rules = RulesOf(field.AttributeProvider);
        if (value.Type == JTokenType.Null
                ? IsNullable(field, contract, ref defaults)
                : Value(value, field.PropertyType!, rules, isElement: false, place, notes))
            return;
        if (rules.IsVital)
        {
            isLost = true;
            return;
        }

        notes.Add($"{RecordCheck.Quote($"{place}")} = {RecordCheck.Quote(value.ToString(Formatting.None))}, left to its default");
        record.Remove(field.PropertyName!);
    }

    /// <summary>
    /// A null is what the game writes for a text it has not set, and for any field whose default is none; it reads
    /// back as written.
    /// </summary>
    private static bool IsNullable(JsonProperty field, JsonObjectContract contract, ref object? defaults)
    {
        if (field.PropertyType == typeof(string)) return true;
        if (field.PropertyType!.IsValueType || contract.DefaultCreator is null) return false;
        defaults ??= contract.DefaultCreator();
        return field.ValueProvider!.GetValue(defaults) is null;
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

    private static void Dropped(List<string> notes, string where, JToken value) =>
        notes.Add($"{RecordCheck.Quote(where)} = {RecordCheck.Quote(value.ToString(Formatting.None))}, dropped");

    // Looked up for every value of every save, so each answer is kept.
    private static Rules RulesOf(IAttributeProvider? provider) => provider is null
        ? Rules.None
        : KnownRules.GetOrAdd(provider, Rules.Of);

    private static JsonProperty[] VitalsOf(JsonObjectContract contract) => KnownVitals.GetOrAdd(contract,
        fields => [.. fields.Properties.Where(field => RulesOf(field.AttributeProvider).IsVital)]);

    internal static HashSet<string> NamesOf(Type type) => KnownNames.GetOrAdd(type, kind => [.. Enum.GetNames(kind)]);

    /// <summary>Where a value stands in its record, spelt out only when a note needs it.</summary>
    internal readonly record struct Place(string Where, string? Name, int Index = 0)
    {
        public override string ToString() => Name is null ? $"{Where}[{Index}]" : $"{Where}.{Name}";
    }

    /// <summary>What a field declares of its values.</summary>
    internal sealed record Rules(BetweenAttribute? Range, KeysAttribute? Keys, PatternAttribute? Pattern, bool IsVital)
    {
        public static readonly Rules None = new(null, null, null, false);

        public static Rules Of(IAttributeProvider provider) => new(One<BetweenAttribute>(provider),
            One<KeysAttribute>(provider), One<PatternAttribute>(provider), One<VitalAttribute>(provider) is not null);

        private static T? One<T>(IAttributeProvider provider) where T : Attribute =>
            provider.GetAttributes(typeof(T), inherit: true) is [T rule, ..] ? rule : null;
    }
}
