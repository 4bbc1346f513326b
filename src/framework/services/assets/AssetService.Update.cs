using System.Text;

namespace Framework.Services;

public sealed partial class AssetService
{
    private const string ServerSetting = "assetServer";

    private IEnumerable<AssetItemModel> _patchingAssets =>
        _remoteVersions.Items.Where(item => item.type is "excel" or "maps" && HasRemoteUpdate(item.name));

    /// <summary>Starts the check for newer tables and maps. "AssetsUpdated" follows if any were due.</summary>
    public void CheckUpdate() => RunUpdate().Detach();

    /// <summary>Fetches one asset of the remote manifest into the patch folder.</summary>
    public async Task<bool> DownloadAsset(string assetId)
    {
        if (_remoteVersions.Find(assetId) is not { } item || ServerAddress() is not { } server) return false;
        return await Fetch(server + item.path, nameof(DownloadAsset)) is { } body && SavePatchAsset(item, body);
    }

    /// <summary>Streams one asset of the remote manifest into the patch folder, without listing it there.</summary>
    public void DownloadAsset(string assetId, ResponseCallback? onCompleted, ProgressCallback? onProgress)
    {
        if (_remoteVersions.Find(assetId) is { } item && ServerAddress() is { } server)
            Service.Network.DownloadAsset(server + item.path, PatchDir + item.path, 0, onCompleted, onProgress);
        else
            HttpResult.NoResponse.DeliverTo(onCompleted);
    }

    internal async Task RunUpdate()
    {
        if (ServerAddress() is not { } server) return;
        if (await CheckRemoteVersion(server) is { } stamp && !await RefreshRemoteManifest(server, stamp)) return;
        await UpdatePatchAssets(server);
    }

    /// <summary>The server's stamp file if it announces something that we have not seen.</summary>
    private async Task<byte[]?> CheckRemoteVersion(string server)
    {
        var url = $"{server}/{StampFile}";
        Log.Debug($"AssetUpdate uri:{url}");
        if ((await Service.Network.GetAsync(url)).OkBody is not { } body) return null;

        var offered = TryParse(Decode(body), ParseStamp, $"the server's {StampFile}")?.asset_last_update;
        var seen = remoteIsDamaged ? 0 : await LoadCachedStamp();
        return offered > seen ? body : null;
    }

    private async Task<bool> RefreshRemoteManifest(string server, byte[] stamp)
    {
        if ((await Service.Network.GetAsync($"{server}/{ManifestFile}")).OkBody is not { } body) return false;
        if (TryParse(Decode(body), ParseManifest, $"the server's {ManifestFile}") is not { } manifest) return false;

        // The stamp goes last: a run that is cut off in between checks again.
        Host.Current.Storage.WriteBytes(RemoteDir + ManifestFile, body);
        Host.Current.Storage.WriteBytes(RemoteDir + StampFile, stamp);
        (_remoteVersions, remoteIsDamaged) = (manifest, false);
        return true;
    }

    private async Task UpdatePatchAssets(string server)
    {
        var due = _patchingAssets.ToList();
        if (due.Count == 0) return;

        List<(AssetItemModel Item, byte[] Body)> arrived = [];
        await Task.WhenAll(due.Select(async item =>
        {
            if (await Fetch(server + item.path, "UpdateAssets") is { } body) arrived.Add((item, body));
        }));

        SavePatchAssets(arrived);
    }

    private void SavePatchAssets(List<(AssetItemModel Item, byte[] Body)> arrived)
    {
        List<string> saved = [];
        foreach (var (item, body) in arrived)
        {
            if (WritePatchFile(item, body)) saved.Add(item.name);
        }
        SavePatchManifest();
        EventBus.Dispatch(EventTags.AssetsUpdated, saved);
    }

    private static async Task<byte[]?> Fetch(string url, string operation)
    {
        var result = await Service.Network.GetAsync(url);
        if (result.OkBody is null)
            Log.Warning($"AssetService, {operation} failed, code = {result.Status}, assetId = {result.Url}");
        return result.OkBody;
    }

    /// <summary>The update server, unless none is set or the setting would let others choose our data.</summary>
    private static string? ServerAddress()
    {
        var address = (Host.Current.Settings.Value<string>(ServerSetting) ?? "").TrimEnd('/');
        if (address.Length == 0) return null;
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri)
            && uri is { Scheme: "https" } or { Scheme: "http", IsLoopback: true }) return address;

        Log.Warning($"AssetService, the update server must use HTTPS: {address}");
        return null;
    }

    private static string Decode(byte[] body) => Encoding.UTF8.GetString(body).TrimStart('\uFEFF');
}
