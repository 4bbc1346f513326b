using System.Text;

namespace Framework.Services;

/// <summary>Loads texts, bytes, sounds and pictures from a chosen source. What is missing loads as null.</summary>
public sealed class LoadService
{
    private readonly HashSet<object> taken = new(ReferenceEqualityComparer.Instance);

    public Task<string?> LoadStringAsync(string assetIdOrPath, AssetLoadType type) =>
        Load(assetIdOrPath, type, (string text) => text, Host.Current.Storage.ReadText);

    public Task<byte[]?> LoadBytesAsync(string assetIdOrPath, AssetLoadType type) =>
        type == AssetLoadType.Remote
            ? Task.FromResult<byte[]?>(null)
            : Load(
                assetIdOrPath,
                type,
                (string text) => Encoding.UTF8.GetBytes(text),
                Host.Current.Storage.ReadBytes);

    public Task<Sound?> LoadAudioClipAsync(string assetIdOrPath, AssetLoadType type) =>
        type == AssetLoadType.Remote
            ? Task.FromResult<Sound?>(null)
            : Load(assetIdOrPath, type, (Sound sound) => sound, Sound.FromFile);

    public Task<Sprite?> LoadTextureAsync(string assetIdOrPath, AssetLoadType type) =>
        Load(assetIdOrPath, type, (Sprite sprite) => sprite, file => Sprite.FromFile(file));

    public void OnSceneLoadStart() => ReleaseAssets();

    /// <summary>Gives back everything that was taken from the catalogue.</summary>
    public void ReleaseAssets()
    {
        foreach (var asset in taken) Host.Current.Catalogue.Release(asset);
        taken.Clear();
    }

    private async Task<T?> Load<TAsset, T>(
        string key, AssetLoadType type, Func<TAsset, T> fromAsset, Func<string, T?> fromFile)
        where TAsset : class
        where T : class
    {
        if (FileOf(key, type) is { } file) return IsReadable(file) ? fromFile(file) : null;

        var catalogue = Host.Current.Catalogue;
        if (type is not (AssetLoadType.Local or AssetLoadType.LatestLocal) || !catalogue.Contains(key)) return null;
        var asset = await catalogue.LoadAsync<TAsset>(key);
        taken.Add(asset);
        return fromAsset(asset);
    }

    /// <summary>
    /// Whether a plain file of the data folder stands at the path, taken as the store takes it: a link at its name or
    /// at one of its folders is set aside, and nothing outside is ever read. Only what the game itself downloaded lies
    /// in the folders, and nothing larger than a download may be, save the record of the downloads, which may be as
    /// large as all of them together; a larger file is refused before it is read, lest one file fill the memory at
    /// every start.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is larger than it may be.</exception>
    private static bool IsReadable(string file)
    {
        if (Host.Current.Storage.SizeOf(file) is not { } length) return false;
        var (limit, what) = file == AssetService.PatchDir + PatchFolder.ManifestFile
            ? (PatchSpace.Limit, "all downloads together")
            : (NetworkService.DownloadLimit, "a download");
        if (length > limit)
            throw new InvalidDataException($"The file holds {length} bytes, more than the {limit} of {what}.");
        return true;
    }

    /// <summary>The file that a source has for a key, or null if the source is the catalogue.</summary>
    private static string? FileOf(string key, AssetLoadType type) => type switch
    {
        AssetLoadType.Patch => AssetService.PatchDir + key,
        AssetLoadType.Remote => AssetService.RemoteDir + key,
        AssetLoadType.LatestLocal when Service.Asset.HasPatchUpdate(key) =>
            AssetService.PatchDir + Service.Asset.GetPatchVersion(key)?.path,
        _ => null,
    };
}
