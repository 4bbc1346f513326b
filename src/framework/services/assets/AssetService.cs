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
        await LoadRemoteManifest();
    }

    /// <summary>Whether the server offers a version newer than both the packaged and the downloaded one.</summary>
    public bool HasRemoteUpdate(string assetId) =>
        _remoteVersions.Find(assetId)?.version
        > Math.Max(_localVersions.VersionOf(assetId), _patchVersions.VersionOf(assetId));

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
        if (!WritePatchFile(item, bytes)) return false;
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
        _patchVersions.Remove(copy.name);
        SavePatchManifest();
        try
        {
            if (File.Exists(PatchDir + copy.path)) File.Delete(PatchDir + copy.path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"AssetService, the copy of {LogText.Escape(copy.name)} stays on the disk: "
                + LogText.Escape(error.Message));
        }
    }

    public void SavePatchManifest() =>
        Host.Current.Storage.WriteText(PatchDir + ManifestFile, JsonUtils.ArrayToJsonString([.. _patchVersions.Items]));

    private async Task LoadRemoteManifest()
    {
        var cached = await LoadStoredManifest(AssetLoadType.Remote);
        remoteIsDamaged = cached is null;
        _remoteVersions = cached ?? new();
    }

    private bool WritePatchFile(AssetItemModel item, byte[] bytes)
    {
        if (!PatchFolder.Accepts(item)) return false;
        try
        {
            Host.Current.Storage.WriteBytes(PatchDir + item.path, bytes);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning(
                $"AssetService, saveAsset failed, assetId = {LogText.Escape(item.name)}: {LogText.Escape(error.Message)}");
            return false;
        }
        Log.Debug($"AssetService, saveAsset assetId = {LogText.Escape(item.name)}");
        _patchVersions.Set(item);
        return true;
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
