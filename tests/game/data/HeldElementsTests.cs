/*
 * Compares HeldElements, which remembers elements between saves, with RecordCheck.Hold, which
 * walks the whole record each time. For each of 300 seeds a record goes through ten saves with
 * random changes in between, and text, notes and kept record must agree after every save. Change
 * picks the collection, the element and the kind of change by reflection, so it works on the
 * record of any table.
 */
using System.Collections;
using System.Reflection;
using Framework.DB;
using Marvolen.Workbench.Saves;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tavrino.DataModels;
using Tavrino.DB;

namespace Marvolen.Tests.Game.Data;

/// <summary>
/// A save that writes again the text of elements it has walked before gives what the whole walk gives, however the
/// game changes those elements in memory between saves: in place, moved, shared, copied, dropped or out of range.
/// </summary>
public sealed class HeldElementsTests
{
    /// <summary>
    /// Values at and beyond the edges of usual ranges, and of several types; OddOf rejects a draw
    /// that does not suit the field.
    /// </summary>
    private static readonly object?[] Odd =
        [null, int.MinValue, -1, 0, 1, 3, 10_001, int.MaxValue, "", "map_7", "\u2028"];

    [Fact]
    public void EverySaveWritesMendsAndKeepsWhatTheWholeWalkDoes()
    {
        using var rig = new DataRig();
        DataBase.Initialize();
        // A list of factories and not of records: every seed parses afresh, so changes made under
        // one seed do not reach another. The generated map record is added as the last one.
        var records = DataBase.TABLE_LIST
            .Select(table => (Type: RecordOf(table.GetType()), Text: PlayedGame.Files[$"{table.Name}"]))
            .Select(file => (Func<object>)(() => JObject.Parse(file.Text).ToObject(file.Type, RecordCheck.Reading)!))
            .Append(() => Map(40))
            .ToList();
        for (var seed = 0; seed < 300; seed++)
        {
            var random = new Random(seed);
            var record = records[seed % records.Count]();
            // One instance serves all ten saves of a seed, since only from the second save on is
            // there something remembered to go stale.
            var held = new HeldElements();
            for (var save = 0; save < 10; save++)
            {
                for (var changes = random.Next(0, 4); changes > 0; changes--) Change(record, random);
                var whole = RecordCheck.Hold(record);
                var (text, kept, notes) = held.Hold(record);
                Assert.Equal(whole.Text, text);
                Assert.Equal(whole.Notes, notes);
                Assert.Equal(JsonConvert.SerializeObject(whole.Kept), JsonConvert.SerializeObject(kept));
                // A mended record takes the place of the damaged one, so later changes go to it;
                // null means going on with the same record.
                record = kept ?? record;
            }
        }
    }

    /// <summary>
    /// Spreads the levels over three dictionaries. Of 40 levels, the 8 multiples of 5 go to the
    /// boss record, 7, 14, 21 and 28 to the next, and 28 to the ordinary one; 35 is a boss level,
    /// as 5 is tested first.
    /// </summary>
    private static BattleRecord Map(int levels)
    {
        var record = new BattleRecord();
        for (var index = 1; index <= levels; index++)
        {
            var slots = index % 5 == 0 ? record.BossLevelRecord
                : index % 7 == 0 ? record.RwLevelRecord
                : record.LevelRecord;
            slots[index] = new MapLevelModel(index, LevelUnlockType.Stars, index % 4)
            {
                LevelId = $"map_{index}",
                Hp = index,
            };
        }

        return record;
    }

    /// <summary>Changes one element of a list or a dictionary of the record whose elements are plain records.</summary>
    private static void Change(object record, Random random)
    {
        var collections = record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Select(field => field.GetValue(record))
            .Where(value => value is IList or IDictionary && PlainRecord.Of(ElementOf(value.GetType())) is not null)
            .ToList();
        if (collections.Count == 0) return;
        var collection = collections[random.Next(collections.Count)]!;
        // Gives lists and dictionaries the same access by position; for a dictionary the position
        // is looked up among its keys, so a set replaces a value and adds no key.
        var (get, set, count) = collection switch
        {
            IDictionary entries => ((Func<int, object?>)(at => entries[Key(entries, at)]),
                (Action<int, object?>)((at, value) => entries[Key(entries, at)] = value), entries.Count),
            var items => (at => ((IList)items)[at], (at, value) => ((IList)items)[at] = value, ((IList)items).Count),
        };
        if (count == 0) return;
        var (at, to) = (random.Next(count), random.Next(count));
        var element = get(at);
        // A case whose guard fails falls to the default: a field change or a copy of a null
        // element, or a removal from a list, becomes one more play.
        switch (random.Next(6))
        {
            case 0 when element is not null:
                var fields = element.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance);
                var field = fields[random.Next(fields.Length)];
                if (OddOf(field.FieldType, random, out var odd)) field.SetValue(element, odd);
                break;
            // Puts the same object in two places, so that a later change to it shows in both; it
            // changes nothing when both positions are equal.
            case 1:
                set(to, element);
                break;
            case 2 when element is not null:
                set(at, PlainRecord.Copy(element));
                break;
            case 3:
                set(at, null);
                break;
            case 4 when collection is IDictionary entries:
                entries.Remove(Key(entries, at));
                break;
            default:
                // Most changes of play are in range.
                if (element?.GetType().GetField(nameof(MapLevelModel.PlayTimes)) is { } played)
                    played.SetValue(element, (int)played.GetValue(element)! + 1);
                break;
        }
    }

    private static object Key(IDictionary entries, int at) => entries.Keys.Cast<object>().ElementAt(at);

    /// <summary>A value of that type, often out of a field's range; false for a type that the test leaves alone.</summary>
    private static bool OddOf(Type type, Random random, out object? odd)
    {
        // The draw may not suit the type. A long field takes 3 widened to a long, but "map_7"
        // returns false and the field is left alone. Enums get numbers from -3 to 29, defined or
        // not.
        odd = Odd[random.Next(Odd.Length)];
        if (type.IsEnum) odd = Enum.ToObject(type, random.Next(-3, 30));
        else if (type == typeof(bool)) odd = random.Next(2) == 0;
        else if (type == typeof(long) && odd is int wide) odd = (long)wide;
        else if (type == typeof(string)) return odd is null or string;
        else return type == typeof(int) && odd is int;
        return true;
    }

    /// <summary>
    /// The last type argument is the element of a list and the value of a dictionary.
    /// </summary>
    private static Type ElementOf(Type collection) => collection.GetGenericArguments()[^1];

    /// <summary>
    /// Climbs the base types to BaseTable and takes its type argument; a type that does not derive
    /// from it would run out of bases and throw.
    /// </summary>
    private static Type RecordOf(Type table)
    {
        var type = table;
        while (!type.IsGenericType || type.GetGenericTypeDefinition() != typeof(BaseTable<>)) type = type.BaseType!;
        return type.GetGenericArguments()[0];
    }
}
