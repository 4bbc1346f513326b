using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Framework.DB;

/// <summary>
/// Holds a record in memory to the ranges that its fields declare, before it is written: a number outside its range
/// is brought to the end of it, and an element outside it is dropped. These are the declarations that
/// <see cref="RecordCheck"/> reads a file by, applied to values whose kinds are already right, so that what a save
/// writes always loads as it was written.
/// </summary>
public static class RecordKeeper
{
    private static readonly ConcurrentDictionary<Type, Field[]> Fields = new();

    /// <summary>Keeps the record to its ranges, and names each value that it changed or dropped.</summary>
    public static List<string> Keep(object record)
    {
        var notes = new List<string>();
        if (!KeepFields(record, record.GetType().Name, notes)) notes.Add($"{RecordCheck.Quote(record.GetType().Name)} lost what it is");
        return notes;
    }

    // Each answers whether the value may stay, as it was or kept; what it changed it has named.
    private static bool KeepValue(ref object? value, Type type, Field? rules, bool isElement, string where,
        List<string> notes)
    {
        switch (value)
        {
            case null:
                return true;
            case string text:
                return rules?.Pattern?.Allows(text) != false;
            case Enum kind:
                return Enum.IsDefined(type, kind);
            case int or long:
                var whole = Convert.ToInt64(value);
                var (least, most) = RecordCheck.WholeBounds(type, rules?.Range);
                if (whole >= least && whole <= most) return true;
                if (isElement) return false;
                value = Convert.ChangeType(Math.Clamp(whole, least, most), type);
                break;
            case float or double:
                var real = Convert.ToDouble(value);
                var (lowest, highest) = RecordCheck.RealBounds(type, rules?.Range);
                if (!double.IsFinite(real)) return false;
                if (real >= lowest && real <= highest) return true;
                if (isElement) return false;
                value = Convert.ChangeType(Math.Clamp(real, lowest, highest), type);
                break;
            case IDictionary entries:
                KeepEntries(entries, type, rules, where, notes);
                return true;
            case IList items:
                KeepItems(items, type, rules, where, notes);
                return true;
            case bool:
                return true;
            default:
                return KeepFields(value, where, notes);
        }

        notes.Add($"{RecordCheck.Quote(where)} brought to {value}");
        return true;
    }

    private static void KeepEntries(IDictionary entries, Type type, Field? rules, string where, List<string> notes)
    {
        var (keyType, valueType) = (type.GetGenericArguments()[0], type.GetGenericArguments()[1]);
        var (count, dropped) = (0, new List<object>());
        foreach (DictionaryEntry entry in entries)
        {
            var value = entry.Value;
            var place = $"{where}.{entry.Key}";
            if (IsKey(entry.Key, keyType, rules?.Keys) && value is not null
                && KeepValue(ref value, valueType, rules, isElement: true, place, notes) && ++count <= RecordCheck.MostEntries)
                continue;
            notes.Add($"{RecordCheck.Quote(place)} dropped");
            dropped.Add(entry.Key);
        }

        foreach (var key in dropped) entries.Remove(key);
    }

    private static void KeepItems(IList items, Type type, Field? rules, string where, List<string> notes)
    {
        var itemType = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];
        var (count, found) = (0, 0);
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var place = $"{where}[{found++}]";
            if (item is not null && KeepValue(ref item, itemType, rules, isElement: true, place, notes)
                && ++count <= RecordCheck.MostEntries)
                continue;
            notes.Add($"{RecordCheck.Quote(place)} dropped");
            items.RemoveAt(i--);
        }
    }

    private static bool KeepFields(object record, string where, List<string> notes)
    {
        foreach (var field in Fields.GetOrAdd(record.GetType(), Declared))
        {
            var value = field.Info.GetValue(record);
            var before = value;
            var place = $"{where}.{field.Info.Name}";
            if (KeepValue(ref value, field.Info.FieldType, field, isElement: false, place, notes))
            {
                if (!Equals(value, before)) field.Info.SetValue(record, value);
                continue;
            }

            if (field.IsVital) return false;
            notes.Add($"{RecordCheck.Quote(place)} = {RecordCheck.Quote(before?.ToString() ?? "")}, left to its default");
            field.Info.SetValue(record, field.Info.FieldType.IsValueType ? Activator.CreateInstance(field.Info.FieldType) : null);
        }

        return true;
    }

    private static bool IsKey(object key, Type type, KeysAttribute? range) => key switch
    {
        Enum kind => Enum.IsDefined(type, kind),
        int number => range is null || (number >= range.Least && number <= range.Most),
        _ => true,
    };

    // A field that is set once, such as one worked out from another, is written only to be seen.
    private static Field[] Declared(Type type) =>
    [
        .. type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => !field.IsInitOnly)
            .Select(field => new Field(field, field.GetCustomAttribute<BetweenAttribute>(),
                field.GetCustomAttribute<KeysAttribute>(), field.GetCustomAttribute<PatternAttribute>(),
                field.GetCustomAttribute<VitalAttribute>() is not null)),
    ];

    /// <summary>A stored field and what it declares.</summary>
    private sealed record Field(
        FieldInfo Info,
        BetweenAttribute? Range,
        KeysAttribute? Keys,
        PatternAttribute? Pattern,
        bool IsVital);
}
