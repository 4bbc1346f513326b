using Newtonsoft.Json;

namespace Framework.Services;

/// <summary>Knows which version of each asset is packaged, downloaded and on offer, and fetches newer ones.</summary>
public sealed partial class AssetService
{
    private const string PackagedManifestKey = "asset-version";
    private const string ManifestFile = PatchFolder.ManifestFile;
    private const string StampFile = "manifest.json";

    private AssetManifest _localVersions = new();
    private AssetManifest _patchVersions = new();
    private AssetManifest _remoteVersions = new();
    private bool remoteIsDamaged;

    private readonly PatchSpace space = new();
    private readonly PatchRecord record = new(Host.Current.Storage, PatchDir + ManifestFile);
    private readonly RefusedCopies refused = new();

    public static string PatchDir => Host.Current.Storage.Folder + "/patch/";

    public static string RemoteDir => Host.Current.Storage.Folder + "/remote/";

    /// <summary>Reads the packaged, the patch and the cached remote manifest.</summary>
    public async Task Initialize()
    {
        var packaged = await Service.Loader.LoadStringAsync(PackagedManifestKey, AssetLoadType.Local);
        if (string.IsNullOrEmpty(packaged))
            Log.Warning("AssetService, LoadLocalManifest file is not existed or is empty");
        else
            _localVersions = AssetManifest.Parse(packaged);

        _patchVersions = await LoadStoredManifest(AssetLoadType.Patch) ?? new();
        TakeStockOfPatchFolder();
        await LoadRemoteManifest();
        refused.Load(_remoteVersions);
    }

    /// <summary>
    /// Whether the server offers a version newer than both the packaged and the downloaded one, and not one that was
    /// refused for what it holds.
    /// </summary>
    public bool HasRemoteUpdate(string assetId) =>
        _remoteVersions.Find(assetId) is { } offered
        && offered.version > Math.Max(_localVersions.VersionOf(assetId), _patchVersions.VersionOf(assetId))
        && !refused.Holds(offered);

    /// <summary>Whether the downloaded copy is newer than the packaged one.</summary>
    public bool HasPatchUpdate(string assetId) =>
        _patchVersions.Find(assetId)?.version > _localVersions.VersionOf(assetId);

    public AssetItemModel? GetPatchVersion(string assetId) => _patchVersions.Find(assetId);

    public AssetItemModel? GetRemoteVersion(string assetId) => _remoteVersions.Find(assetId);

    /// <summary>The stamp of the last successful version check, or 0.</summary>
    public async Task<long> LoadCachedStamp()
    {
        var text = await Service.Loader.LoadStringAsync(StampFile, AssetLoadType.Remote);
        if (string.IsNullOrEmpty(text)) return 0;
        return TryParse(text, ParseStamp, $"cached {StampFile}")?.asset_last_update ?? 0;
    }

    /// <summary>Stores a downloaded asset and lists it in the patch manifest; false if it was refused.</summary>
    public bool SavePatchAsset(AssetItemModel item, byte[] bytes)
    {
        try
        {
            // What a caller of ours hands over is counted in the total but not refused by it: only a server is kept
            // from filling the disk.
            var put = (string file) => Host.Current.Storage.WriteBytes(file, bytes);
            if (!Place(item, bytes.Length, put, keepsToTotal: false)) return false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning(
                $"AssetService, saveAsset failed, assetId = {LogText.Escape(item.name)}: {LogText.Escape(error.Message)}");
            return false;
        }

        SavePatchManifest();
        return true;
    }

    /// <summary>
    /// Forgets a downloaded copy that could not be read, unless a newer one has come meanwhile, so that later starts
    /// do not try it again; the server's copy is then due again.
    /// </summary>
    public void SetAside(AssetItemModel copy)
    {
        if (_patchVersions.Find(copy.name) != copy) return;
        Drop(copy);
        SavePatchManifest();
    }

    /// <summary>Writes the record of the downloaded copies now.</summary>
    public void SavePatchManifest() => record.WriteNow([.. _patchVersions.Items]);

    /// <summary>Completes once the record lists every copy installed so far.</summary>
    internal Task PatchRecordWritten() => record.Written();

    /// <summary>
    /// Puts a copy at its item's path, in place of any listed copy whose file is that one or lies in its way and of
    /// anything else that stands there, and lists it; false if it would take the downloads beyond their total.
    /// </summary>
    /// <param name="bytes">The copy's size.</param>
    /// <param name="put">Makes the file at the path that it is given.</param>
    /// <param name="keepsToTotal">Whether a copy that would go beyond the total is refused.</param>
    private bool Place(AssetItemModel item, long bytes, Action<string> put, bool keepsToTotal = true)
    {
        if (!PatchFolder.Accepts(item)) return false;
        var inTheWay = _patchVersions.Items
            .Where(other => other.name != item.name && PatchFolder.Overlap(other.path, item.path))
            .ToList();
        if (keepsToTotal && !space.Fits(item, bytes, inTheWay.Select(other => other.name)))
        {
            Log.Warning($"AssetService, the download of {LogText.Escape(item.name)} was dropped: the downloads would "
                + $"hold more than the {PatchSpace.Limit} bytes allowed");
            return false;
        }

        foreach (var other in inTheWay)
        {
            Log.Warning($"AssetService, {LogText.Escape(other.name)} gives way to {LogText.Escape(item.name)}, whose "
                + $"file is {LogText.Escape(item.path)}");
            Drop(other);
        }

        if (_patchVersions.Find(item.name) is { } older && older.path != item.path) Drop(older);
        put(PatchFolder.MakeWayTo(PatchDir, item.path));
        Log.Debug($"AssetService, saveAsset assetId = {LogText.Escape(item.name)}");
        _patchVersions.Set(item);
        space.Count(item, bytes);
        record.Note([.. _patchVersions.Items]);
        return true;
    }

    /// <summary>Unlists a copy and deletes its file.</summary>
    private void Drop(AssetItemModel copy)
    {
        _patchVersions.Remove(copy.name);
        space.Forget(copy.name);
        try
        {
            // Never through a link: one where a folder of the path should be is set aside instead.
            if (Host.Current.Storage.Exists(PatchDir + copy.path)) Host.Current.Storage.Delete(PatchDir + copy.path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"AssetService, the copy of {LogText.Escape(copy.name)} stays on the disk: "
                + LogText.Escape(error.Message));
        }
    }

    /// <summary>
    /// Counts what the listed copies take, and deletes whatever else the patch folder holds: the files of a round
    /// that was cut off before it listed them, and of copies that later ones replaced.
    /// </summary>
    private void TakeStockOfPatchFolder()
    {
        // Sized as the store finds them, so that a link in the way is set aside rather than measured.
        foreach (var copy in _patchVersions.Items)
            space.Count(copy, Host.Current.Storage.SizeOf(PatchDir + copy.path) ?? 0);

        try
        {
            PatchFolder.RemoveAllBut(PatchDir, _patchVersions.Items.Select(copy => copy.path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"AssetService, the patch folder was not tidied: {LogText.Escape(error.Message)}");
        }
    }

    private async Task LoadRemoteManifest()
    {
        var cached = await LoadStoredManifest(AssetLoadType.Remote);
        remoteIsDamaged = cached is null;
        _remoteVersions = cached ?? new();
    }

    /// <summary>An empty manifest if there is no file, nothing if the file is damaged or cannot be read.</summary>
    private static async Task<AssetManifest?> LoadStoredManifest(AssetLoadType folder)
    {
        string? text;
        try
        {
            text = await Service.Loader.LoadStringAsync(ManifestFile, folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"AssetService, {folder} {ManifestFile} is damaged: {LogText.Escape(error.Message)}");
            return null;
        }

        return string.IsNullOrEmpty(text) ? new() : TryParse(text, ParseManifest, $"{folder} {ManifestFile}");
    }

    private static AssetManifest ParseManifest(string text) => AssetManifest.Parse(text).WithoutUnsafeItems();

    /// <exception cref="JsonSerializationException">The stamp is out of the range that can be compared.</exception>
    private static AssetLastUpdateModel? ParseStamp(string text)
    {
        var stamp = JsonConvert.DeserializeObject<AssetLastUpdateModel>(text);
        return stamp is null || AssetManifest.IsSane(stamp.asset_last_update)
            ? stamp
            : throw new JsonSerializationException($"The stamp {stamp.asset_last_update} is out of range.");
    }

    private static T? TryParse<T>(string text, Func<string, T?> parse, string description) where T : class
    {
        try
        {
            return parse(text);
        }
        catch (JsonException error)
        {
            Log.Warning($"AssetService, {description} is damaged: {LogText.Escape(error.Message)}");
            return null;
        }
    }
}
