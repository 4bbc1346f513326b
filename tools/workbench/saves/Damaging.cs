using System.Text;
using Framework.DB;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tavrino.DB;

namespace Marvolen.Workbench.Saves;

/// <summary>Damages the text of a save file in one way, at places that a seed picks.</summary>
public static class Damaging
{
    private const string GarbageCharacters = "{}[]\",:-.0123456789eEtrufalsn \0\\é中";

    private static readonly JToken[] Strangers =
        [new JValue("text"), new JValue(true), new JValue(1.5), new JArray(), new JObject(), new JValue("12"),
            new JArray(1), new JObject { ["a"] = 1 }, JValue.CreateNull()];

    private static readonly JToken[] Negatives = [new JValue(-1), new JValue(int.MinValue), new JValue(-123456789L)];

    private static readonly JToken[] Huge =
    [
        new JValue(int.MaxValue), new JValue(long.MaxValue), new JValue(1e300),
        new JRaw("99999999999999999999999999"), new JValue(int.MaxValue + 1L),
    ];

    /// <summary>What stands for the whole file as what a damage may cost.</summary>
    public const string WholeFile = "*";

    /// <summary>
    /// Whether every file damaged so must be refused: it does not parse, or holds more than a save.
    /// </summary>
    public static bool IsAlwaysRefused(Damage damage) => damage is Damage.CutShort or Damage.LargeFile;

    /// <summary>
    /// The damaged text, and the path of the one value of the original that the damage may cost: none for a value
    /// added, <see cref="WholeFile"/> for damage to the file as a whole.
    /// </summary>
    public static (string Text, string? Lost) Apply(string text, Damage damage, Random random)
    {
        var root = JToken.Parse(text);
        return damage switch
        {
            Damage.CutShort => (text[..random.Next(text.Length)], WholeFile),
            Damage.Garbage => (Scramble(text, random), WholeFile),
            Damage.UnknownKeysOnly => (new JObject { ["retired"] = 1, ["zz"] = new JArray(JValue.CreateNull()) }
                .ToString(Formatting.None), WholeFile),
            Damage.LargeFile => (Grown(root, random), WholeFile),
            _ => Changed(root, damage, random),
        };
    }

    /// <summary>
    /// Whether damage of this kind has somewhere to go in the file: a list to fill, a number to turn.
    /// </summary>
    public static bool Fits(string text, Damage damage)
    {
        var tokens = Tokens(JToken.Parse(text));
        return damage switch
        {
            Damage.NullInList or Damage.LongList => tokens.OfType<JArray>().Any(),
            Damage.KeySlip => tokens.OfType<JProperty>().Any(),
            Damage.NullInDictionary => Dictionaries(tokens).Any(),
            Damage.Negative or Damage.Huge => tokens.Any(IsInteger),
            _ => true,
        };
    }

    private static (string, string?) Changed(JToken root, Damage damage, Random random)
    {
        var tokens = Tokens(root);
        string? lost = null;
        switch (damage)
        {
            case Damage.NullInList:
                var list = Pick(tokens.OfType<JArray>(), random);
                list.Insert(random.Next(list.Count + 1), JValue.CreateNull());
                break;
            case Damage.NullInDictionary:
                var dictionary = Pick(Dictionaries(tokens), random);
                var isKnown = random.Next(2) == 0 && dictionary.Count > 0;
                var key = isKnown ? Pick(dictionary.Properties(), random).Name : "7";
                if (dictionary.ContainsKey(key)) lost = dictionary[key]!.Path;
                dictionary[key] = JValue.CreateNull();
                break;
            case Damage.WrongType:
                lost = Replace(Pick(tokens.Where(token => token != root && token is not JProperty), random),
                    Pick(Strangers, random));
                break;
            case Damage.Negative:
                lost = Replace(Pick(tokens.Where(IsInteger), random), Pick(Negatives, random));
                break;
            case Damage.Huge:
                lost = Replace(Pick(tokens.Where(IsInteger), random), Pick(Huge, random));
                break;
            case Damage.LongList:
                var filled = Pick(tokens.OfType<JArray>(), random);
                lost = filled.Path;
                var element = filled.FirstOrDefault() ?? new JValue(1);
                var extra = RecordCheck.MostEntries + 1 + random.Next(50) - filled.Count;
                for (var i = 0; i < extra; i++) filled.Add(element.DeepClone());
                break;
            case Damage.KeySlip:
                var property = Pick(tokens.OfType<JProperty>(), random);
                lost = property.Value.Path;
                var name = property.Name.ToCharArray();
                var at = random.Next(Math.Max(1, name.Length));
                if (name.Length > 0) name[at] = (char)(name[at] ^ (1 << random.Next(7)));
                var slipped = new string(name);
                if (property.Parent is JObject owner && owner.ContainsKey(slipped)) slipped += "~";
                property.Replace(new JProperty(slipped, property.Value));
                break;
        }

        return (root.ToString(Formatting.None), lost);
    }

    /// <summary>An unknown key that takes the file past the largest save: harmless, were it not for its size.</summary>
    private static string Grown(JToken root, Random random)
    {
        var size = (int)BaseTable<ItemRecord>.MostBytes + random.Next(1000);
        if (root is JObject record) record["padding"] = new string('x', size);
        return root.ToString(Formatting.None);
    }

    private static string Scramble(string text, Random random)
    {
        var builder = new StringBuilder(text);
        var (start, length) = (random.Next(text.Length), 1 + random.Next(Math.Min(40, text.Length)));
        for (var i = start; i < Math.Min(text.Length, start + length); i++)
            builder[i] = GarbageCharacters[random.Next(GarbageCharacters.Length)];
        return builder.ToString();
    }

    // The objects that a record's dictionaries and nested records become; the record itself is the root.
    private static IEnumerable<JObject> Dictionaries(IEnumerable<JToken> tokens) =>
        tokens.OfType<JObject>().Where(token => token.Parent is not null);

    private static List<JToken> Tokens(JToken root) => [root, .. (root as JContainer)?.Descendants() ?? []];

    private static bool IsInteger(JToken token) => token.Type == JTokenType.Integer;

    private static string Replace(JToken token, JToken replacement)
    {
        var path = token.Path;
        token.Replace(replacement.DeepClone());
        return path;
    }

    private static T Pick<T>(IEnumerable<T> items, Random random)
    {
        var all = items.ToList();
        return all[random.Next(all.Count)];
    }
}
