using Newtonsoft.Json.Linq;
using Tavrino.Utils;

namespace Tavrino.Configs;

/// <summary>The rows of one table, by id and in the order in which their ids first appear.</summary>
/// <param name="isComplete">What a downloaded copy has to satisfy to be used instead of the packaged one.</param>
/// <param name="isWholeRow">What each row of a downloaded copy has to satisfy, read as it was sent.</param>
public sealed class ConfigList<T>(
    string assetId, Predicate<List<T>>? isComplete = null, Predicate<JObject>? isWholeRow = null) : IConfigList
    where T : ConfigModel, new()
{
    private const string Rule = "====================";

    private OrderedDictionary<int, T> _dict = [];
    private List<T> _list = [];

    public string AssetId => assetId;

    public int Count => _dict.Count;

    /// <summary>A reload empties this list and makes a new one: ask again rather than keep it.</summary>
    public List<T> All => _list;

    public T? Get(int id) => _dict.GetValueOrDefault(id);

    public async Task<bool> Load()
    {
        if (await UpdatableAsset.Load(AssetId, ReadRows) is not { } loaded) return false;
        _dict = loaded;
        _list.Clear();
        _list = [.. _dict.Values];
        return true;
    }

    public override string ToString() =>
        string.Concat(All.Select(row => row.ToString()).Prepend(GetType().Name).Select(line => $"{line}\n{Rule}\n"));

    public void Check(string text) => ReadRows(text, LevelMaps.IsAtHandOrComing);

    private async Task<OrderedDictionary<int, T>?> ReadRows(AssetLoadType source) =>
        await Config.LoadText(AssetId, source) is { } text
            ? ReadRows(text, source == AssetLoadType.Local ? null : LevelMaps.IsAtHand)
            : null;

    /// <param name="hasMap">
    /// Whether a map that a row names is there; null for the packaged copy, which is not checked.
    /// </param>
    private OrderedDictionary<int, T> ReadRows(string text, Predicate<string>? hasMap)
    {
        var json = Config.ParseConfigModels(AssetId, text);
        var read = new OrderedDictionary<int, T>();
        foreach (var row in json.Select(ConfigModel.From<T>)) read[row.Id] = row;
        if (hasMap is null) return read;

        // A downloaded table without rows is as useless as one cut short, whatever the table.
        if (read.Count == 0
            || (isComplete is not null && !isComplete([.. read.Values]))
            || (isWholeRow is not null && !json.TrueForAll(isWholeRow)))
            throw new InvalidDataException($"\"{AssetId}\" lacks rows or keys that the game needs.");

        foreach (var row in read.Values)
        {
            if (RowRanges.Problem(row) is { } problem)
                throw new InvalidDataException($"\"{AssetId}\", row {row.Id}: {problem}.");
            if (row is INamesMap { MapId: { } map } && !hasMap(map))
                throw new InvalidDataException($"\"{AssetId}\", row {row.Id}: there is no map \"{map}\".");
        }

        return read;
    }
}
