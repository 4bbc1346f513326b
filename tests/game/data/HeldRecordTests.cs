/*
 * Puts odd values into the records of a played game and checks that saving settles them. Each seed
 * reads one table's record from its file, Change alters it by reflection, and RecordCheck.Hold
 * turns it into text. That text must need no mending and must read back to the same content that
 * Hold left in memory. Change picks the spot and OddOf fits a value to its type. Both draw from
 * the seed's one Random, so a failing seed repeats only while the order of draws stays as it is.
 */
using System.Collections;
using System.Reflection;
using Framework.DB;
using Marvolen.Workbench.Saves;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tavrino.DB;

namespace Marvolen.Tests.Game.Data;

/// <summary>
/// Whatever a record holds in memory, what a save writes of it is what a load accepts: values put out of range, of
/// no enumerator, or null, anywhere in the records of a played game.
/// </summary>
public sealed class HeldRecordTests
{
    private static readonly object?[] Odd =
        [null, int.MinValue, -1, 0, int.MaxValue, long.MinValue, long.MaxValue, double.NaN, 1e300, "", "(1.0, x)", 77];

    [Fact]
    public void WhatASaveWritesLoadsWithNothingToMendAsTheSaveLeftItInMemory()
    {
        using var rig = new DataRig();
        DataBase.Initialize();
        var records = DataBase.TABLE_LIST.Select(table => (Type: RecordOf(table.GetType()), File: $"{table.Name}")).ToList();
        for (var seed = 0; seed < 900; seed++)
        {
            var random = new Random(seed);
            // Seeds take the tables in turn, and each parses its file anew, so no change leaks
            // into a later seed.
            var (type, file) = records[seed % records.Count];
            var record = JObject.Parse(PlayedGame.Files[file]).ToObject(type, RecordCheck.Reading)!;
            // The upper bound is exclusive, so this makes one to five calls, some of which may
            // change nothing.
            for (var changes = random.Next(1, 6); changes > 0; changes--) Change(record, random);

            // What the save leaves in memory is what the next start reads.
            var (text, kept, _) = RecordCheck.Hold(record);
            var read = JObject.Parse(text);
            Assert.Empty(RecordCheck.Mend(read, type));
            // A null kept means that the record itself stands. Comparing JSON text compares
            // content, not object identity.
            Assert.Equal(JsonConvert.SerializeObject(kept ?? record), JsonConvert.SerializeObject(read.ToObject(type, RecordCheck.Reading)));
        }
    }

    private static Type RecordOf(Type table)
    {
        // Climbs the base types to the closed BaseTable<> and takes its argument. A type that does
        // not derive from it would end in a null reference.
        var type = table;
        while (!type.IsGenericType || type.GetGenericTypeDefinition() != typeof(BaseTable<>)) type = type.BaseType!;
        return type.GetGenericArguments()[0];
    }

    /// <summary>Sets one field somewhere in the record, or one element of a list, to an odd value of its kind.</summary>
    private static void Change(object record, Random random)
    {
        // Each of up to four steps either moves the target deeper, sets an element and goes on
        // from the same target, or sets a field and ends.
        var target = record;
        for (var depth = 0; depth < 4; depth++)
        {
            var fields = Stored(target.GetType());
            if (fields.Length == 0) return;
            var field = fields[random.Next(fields.Length)];
            var value = field.GetValue(target);
            if (value is IList { Count: > 0 } items && random.Next(2) == 0)
            {
                var index = random.Next(items.Count);
                if (items[index] is { } item && !IsPlain(item.GetType())) target = item;
                else if (OddOf(ElementOf(field.FieldType), random, out var odd)) items[index] = odd;
                else return;
                continue;
            }

            if (value is IDictionary { Count: > 0 } entries && random.Next(2) == 0)
            {
                var key = entries.Keys.Cast<object>().ElementAt(random.Next(entries.Count));
                if (entries[key] is { } entry && !IsPlain(entry.GetType())) target = entry;
                else if (OddOf(field.FieldType.GetGenericArguments()[1], random, out var odd)) entries[key] = odd;
                else return;
                continue;
            }

            if (value is not null && !IsPlain(field.FieldType) && value is not IEnumerable && random.Next(2) == 0)
            {
                target = value;
                continue;
            }

            // A list or nested record that gets this far can only become null, as OddOf offers
            // nothing else for its type.
            if (OddOf(field.FieldType, random, out var changed)) field.SetValue(target, changed);
            return;
        }
    }

    /// <summary>An odd value that a field of that type can hold, such as a number outside its range.</summary>
    private static bool OddOf(Type type, Random random, out object? odd)
    {
        odd = Odd[random.Next(Odd.Length)];
        // Nullable<T> is a value type too, so null is refused for it here.
        if (odd is null) return !type.IsValueType;
        if (type.IsEnum) return Set(out odd, Enum.ToObject(type, random.Next(-3, 200)));
        // Odd holds no bool, so a bool field is never changed; a string field takes only the
        // strings.
        if (type == typeof(bool) || type == typeof(string)) return type == odd.GetType() || Set(out odd, null);
        if (type == typeof(float) || type == typeof(double))
            return Set(out odd, Convert.ChangeType(odd is string ? float.PositiveInfinity : Convert.ToDouble(odd), type));
        if (type != typeof(int) && type != typeof(long)) return false;
        var whole = odd is double real ? (long)Math.Clamp(real, long.MinValue, long.MaxValue) : odd is string ? 0 : Convert.ToInt64(odd);
        // The cast to object keeps the boxed value an int. Without it both branches would widen to
        // long, which an int field does not accept. For example, long.MaxValue becomes
        // int.MaxValue.
        return Set(out odd, type == typeof(int) ? (object)(int)Math.Clamp(whole, int.MinValue, int.MaxValue) : whole);
    }

    private static bool Set(out object? odd, object? value)
    {
        odd = value;
        return value is not null;
    }

    private static FieldInfo[] Stored(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(field => !field.IsInitOnly).ToArray();

    /// <summary>
    /// An array is an IList as well, but has no generic arguments to read.
    /// </summary>
    private static Type ElementOf(Type list) => list.IsArray ? list.GetElementType()! : list.GetGenericArguments()[0];

    private static bool IsPlain(Type type) => type.IsPrimitive || type.IsEnum || type == typeof(string);
}
