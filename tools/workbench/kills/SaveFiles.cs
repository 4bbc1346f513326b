using Framework.DB;
using Newtonsoft.Json.Linq;
using Tavrino.ConfigModels;

namespace Marvolen.Workbench.Kills;

/// <summary>The save tables as they stand in the files of a data folder, read the way a start reads them.</summary>
public sealed class SaveFiles(string folder)
{
    private readonly FileStore files = new(folder);

    /// <summary>A table's record, or an empty one where its file is missing.</summary>
    public JObject Table(Tables table) => files.ReadText(table.ToString()) is { } text ? JObject.Parse(text) : [];

    /// <summary>Every count held, by kind and id, in a fixed order; stacks of one item count together.</summary>
    public string Items()
    {
        var stacks = Table(Tables.Item)["ownItemList"]?.Children() ?? [];
        var counts = stacks
            .GroupBy(stack => ((ItemType)(int)stack["type"]!, (int)stack["id"]!))
            .Select(group => (group.Key, Count: group.Sum(stack => (long)stack["count"]!)))
            .OrderBy(item => item.Key);
        return string.Join(' ', counts.Select(item => $"{item.Key.Item1}:{item.Key.Item2}={item.Count}"));
    }

    /// <summary>Some fields of a record, compactly, in the order asked.</summary>
    public string Fields(Tables table, params string[] names) => Fields(Table(table), names);

    public static string Fields(JToken? record, params string[] names) =>
        string.Join(' ', names.Select(name => $"{name}={record?[name]?.ToString(Newtonsoft.Json.Formatting.None)}"));
}
