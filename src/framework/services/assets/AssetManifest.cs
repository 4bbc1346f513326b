using Newtonsoft.Json;

namespace Framework.Services;

/// <summary>The items of one version manifest by name, in the manifest's order.</summary>
internal sealed class AssetManifest
{
    private const long Absent = -1;

    /// <summary>The largest integer that a double, and so any JSON reader, holds exactly: 2^53.</summary>
    private const long MaxVersion = 1L << 53;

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

    /// <summary>
    /// Whether a version or stamp can be compared safely: beyond what every JSON reader keeps exactly, a server could
    /// publish a number that no later one can beat, and so pin an asset for good.
    /// </summary>
    public static bool IsSane(long version) => version is >= 0 and <= MaxVersion;

    /// <summary>
    /// Drops, with a warning each, the items whose file would not lie in the patch folder, whose version is absurd,
    /// or whose file an earlier item has or lies in: installing one would overwrite or remove the other's checked copy.
    /// </summary>
    public AssetManifest WithoutUnsafeItems()
    {
        var (files, folders) = (PatchFolder.PathSet(), PatchFolder.PathSet());
        foreach (var item in Items.Where(item => !PatchFolder.Accepts(item) || !HasSaneVersion(item)).ToList())
            items.Remove(item.name);
        foreach (var item in Items.ToList())
        {
            var above = PatchFolder.FoldersOf(item.path).ToList();
            if (!files.Contains(item.path) && !folders.Contains(item.path) && !above.Any(files.Contains))
            {
                files.Add(item.path);
                folders.UnionWith(above);
                continue;
            }

            Log.Warning($"AssetService, refused path = {LogText.Escape(item.path)}, assetId = "
                + $"{LogText.Escape(item.name)}: another asset has it");
            items.Remove(item.name);
        }

        return this;
    }

    private static bool HasSaneVersion(AssetItemModel item)
    {
        if (IsSane(item.version)) return true;
        Log.Warning($"AssetService, refused version = {item.version}, assetId = {LogText.Escape(item.name)}");
        return false;
    }

    public AssetItemModel? Find(string name) => items.GetValueOrDefault(name);

    public long VersionOf(string name) => Find(name)?.version ?? Absent;

    public void Set(AssetItemModel item) => items[item.name] = item;

    public void Remove(string name) => items.Remove(name);
}
