using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tavrino.Map;

namespace Marvolen.Workbench.Levels;

/// <summary>Writes maps and level tables with a line for each ball, coin or row, so that a change reads well.</summary>
internal static class LevelFiles
{
    private const string TutorialFile = "map_10_00_000.json";

    private static readonly string MapFolder = Repository.PathOf("assets/maps");

    /// <summary>The fields that only a level's record can fill, and the rotation, which no design sets.</summary>
    private static readonly string[] LeftOut =
    [
        nameof(MapInfo.index), nameof(MapInfo.mapLv), nameof(MapInfo.orderIndex), nameof(MapInfo.levelUpOrDown),
        nameof(MapInfo.LeagueIndex), nameof(MapInfo.tableStyle), nameof(MapInfo.fee), nameof(BallInfo.rotation),
    ];

    /// <summary>Replaces every map but the tutorial's.</summary>
    public static void WriteMaps(IEnumerable<MapInfo> maps)
    {
        foreach (var file in Directory.GetFiles(MapFolder).Where(file => Path.GetFileName(file) != TutorialFile))
            File.Delete(file);
        foreach (var map in maps) File.WriteAllText(Path.Combine(MapFolder, $"map_{map.name}.json"), TextOf(map));
    }

    /// <summary>Numbers the rows from 1.</summary>
    public static void WriteTable(string name, IEnumerable<object> rows)
    {
        var numbered = rows.Select((row, index) => Joined(new { id = index + 1 }, row));
        File.WriteAllText(Repository.PathOf($"assets/config/{name}.json"), Lines(numbered, indent: "") + "\n");
    }

    /// <summary>One row with the fields of all the parts.</summary>
    public static JObject Joined(params object[] parts) =>
        new(parts.SelectMany(part => JObject.FromObject(part).Properties()));

    private static string TextOf(MapInfo map)
    {
        var json = JObject.FromObject(map);
        var unwanted = json.Descendants().OfType<JProperty>().Where(field => LeftOut.Contains(field.Name)).ToList();
        unwanted.ForEach(field => field.Remove());
        var fields = json.Properties().Select(field => $"  \"{field.Name}\": {TextOf(field.Value)}");
        return $"{{\n{string.Join(",\n", fields)}\n}}\n";
    }

    private static string TextOf(JToken value) => value is JArray and [JObject, ..] ? Lines(value, "  ") : Line(value);

    private static string Lines(IEnumerable<JToken> items, string indent) =>
        $"[\n{string.Join(",\n", items.Select(item => $"{indent}  {Line(item)}"))}\n{indent}]";

    private static string Line(JToken value) => value.ToString(Formatting.None).Replace(":", ": ").Replace(",", ", ");
}
