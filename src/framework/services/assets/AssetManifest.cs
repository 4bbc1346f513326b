using Newtonsoft.Json;

namespace Framework.Services;

/// <summary>The items of one version manifest by name, in the manifest's order.</summary>
internal sealed class AssetManifest
{
    private const long Absent = -1;

    private readonly OrderedDictionary<string, AssetItemModel> items = [];

    public IEnumerable<AssetItemModel> Items => items.Values;

    /// <summary>Reads a manifest, leaving out items without a name.</summary>
    /// <exception cref="JsonException">The text is not a manifest.</exception>
    public static AssetManifest Parse(string text)
    {
        var model = JsonConvert.DeserializeObject<AssetConfigModel>(text)
            ?? throw new JsonSerializationException("The manifest holds nothing.");
        var manifest = new AssetManifest();
        foreach (var item in model.items ?? [])
        {
            if (item is { name.Length: > 0 }) manifest.Set(item);
        }
        return manifest;
    }

    /// <summary>Drops, with a warning each, the items whose file would not lie in the patch folder.</summary>
    public AssetManifest WithoutUnsafePaths()
    {
        foreach (var item in Items.Where(item => !PatchFolder.Accepts(item)).ToList()) items.Remove(item.name);
        return this;
    }

    public AssetItemModel? Find(string name) => items.GetValueOrDefault(name);

    public long VersionOf(string name) => Find(name)?.version ?? Absent;

    public void Set(AssetItemModel item) => items[item.name] = item;
}
