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

    public void Check(string text) => ReadRows(text, isDownloaded: true);

    private async Task<OrderedDictionary<int, T>?> ReadRows(AssetLoadType source) =>
        await Config.LoadText(AssetId, source) is { } text
            ? ReadRows(text, isDownloaded: source != AssetLoadType.Local)
            : null;

    /// <summary>A downloaded table without rows is as useless as one cut short, whatever the table.</summary>
    private OrderedDictionary<int, T> ReadRows(string text, bool isDownloaded)
    {
        var json = Config.ParseConfigModels(AssetId, text);
        var read = new OrderedDictionary<int, T>();
        foreach (var row in json.Select(ConfigModel.From<T>)) read[row.Id] = row;
        return !isDownloaded
            || (read.Count > 0
                && (isComplete is null || isComplete([.. read.Values]))
                && (isWholeRow is null || json.TrueForAll(isWholeRow)))
                ? read
                : throw new InvalidDataException($"\"{AssetId}\" lacks rows or keys that the game needs.");
    }
}
