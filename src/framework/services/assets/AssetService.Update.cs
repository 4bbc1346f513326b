using System.Text;

namespace Framework.Services;

public sealed partial class AssetService
{
    private const string ServerSetting = "assetServer";

    /// <summary>No more assets than this are fetched at once, however many are due.</summary>
    private const int MaxDownloads = 4;

    private readonly Dictionary<string, Task<bool>> downloading = [];

    /// <summary>Downloads that wait for one of the others to end; each is let go on the main thread.</summary>
    private readonly Queue<TaskCompletionSource> waitingForSlot = [];
    private int running;

    /// <summary>
    /// Says what is wrong with the text of a download, or null if the game can use it. The game sets it; without it,
    /// only an empty download is refused.
    /// </summary>
    public AssetCheck? CheckDownload { get; set; }

    private IEnumerable<AssetItemModel> _patchingAssets =>
        _remoteVersions.Items.Where(item => item.type is "excel" or "maps" && HasRemoteUpdate(item.name));

    /// <summary>Starts the check for newer tables and maps. "AssetsUpdated" follows if any were due.</summary>
    public void CheckUpdate() => RunUpdate().Detach();

    /// <summary>Fetches one asset of the remote manifest into the patch folder, or joins its download.</summary>
    public async Task<bool> DownloadAsset(string assetId)
    {
        if (_remoteVersions.Find(assetId) is not { } item || ServerAddress() is not { } server) return false;
        if (!await Receive(item, server, nameof(DownloadAsset))) return false;
        SavePatchManifest();
        return true;
    }

    /// <summary>
    /// Streams one asset of the remote manifest into the patch folder, without listing it there. The whole file waits
    /// aside until it passes the checks of a download, lest it replace a listed copy with one that the game refuses;
    /// one that fails them is reported as a failure.
    /// </summary>
    public void DownloadAsset(string assetId, ResponseCallback? onCompleted, ProgressCallback? onProgress)
    {
        if (_remoteVersions.Find(assetId) is not { } item || ServerAddress() is not { } server)
        {
            HttpResult.NoResponse.DeliverTo(onCompleted);
            return;
        }

        var url = server + item.path;
        var staged = Service.Storage.TempPath($"{url}_staged");
        Service.Network.DownloadAsset(url, staged, 0, OnCompleted, onProgress);

        void OnCompleted(byte[]? body, int status, bool success, string from)
        {
            try
            {
                success = success && File.Exists(staged) && IsUsable(item, staged) && PatchFolder.Accepts(item);
                if (success) Move(staged, PatchDir + item.path);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"AssetService, DownloadAsset failed, assetId = {LogText.Escape(assetId)}: "
                    + LogText.Escape(error.Message));
                success = false;
            }

            File.Delete(staged);
            onCompleted?.Invoke(body, status, success, from);
        }
    }

    internal async Task RunUpdate()
    {
        if (ServerAddress() is not { } server) return;
        var (isDamaged, stamp) = await CheckRemoteVersion(server);
        if (isDamaged || (stamp is not null && !await RefreshRemoteManifest(server, stamp))) return;
        await UpdatePatchAssets(server);
    }

    /// <summary>
    /// The server's stamp file if it announces something that we have not seen. A stamp that cannot be read ends
    /// the check: a server that sends one is not to be trusted with the rest either.
    /// </summary>
    private async Task<(bool IsDamaged, byte[]? Newer)> CheckRemoteVersion(string server)
    {
        var url = $"{server}/{StampFile}";
        Log.Debug($"AssetUpdate uri:{url}");
        if ((await Service.Network.GetAsync(url)).OkBody is not { } body) return (false, null);

        if (TryParse(Decode(body), ParseStamp, $"the server's {StampFile}") is not { } offered) return (true, null);
        var seen = remoteIsDamaged ? 0 : await LoadCachedStamp();
        return (false, offered.asset_last_update > seen ? body : null);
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

        List<string> saved = [];
        await Task.WhenAll(due.Select(async item =>
        {
            if (await Receive(item, server, "UpdateAssets")) saved.Add(item.name);
        }));

        SavePatchManifest();
        EventBus.Dispatch(EventTags.AssetsUpdated, saved);
    }

    /// <summary>
    /// Downloads, checks and installs an item, unless it is being downloaded already: then it waits for that.
    /// </summary>
    private Task<bool> Receive(AssetItemModel item, string server, string operation)
    {
        if (downloading.TryGetValue(item.name, out var download)) return download;

        download = ReceiveAlone(item, server, operation);
        if (!download.IsCompleted) downloading[item.name] = download;
        return download;
    }

    private async Task<bool> ReceiveAlone(AssetItemModel item, string server, string operation)
    {
        await TakeSlot();
        var url = server + item.path;
        string? file = null;
        try
        {
            file = Service.Storage.TempPath($"{url}_{item.version}_whole");
            var result = await Service.Network.SaveAsync(url, file);
            if (result is { Success: true, Status: NetworkService.HttpResponseOk }) return Install(item, file);

            Log.Warning(result.Status == NetworkService.HttpResponseTooLarge
                ? $"AssetService, {operation} failed, {LogText.Escape(url)} is larger than the limit of "
                    + $"{NetworkService.DownloadLimit} bytes, so it was dropped"
                : $"AssetService, {operation} failed, code = {result.Status}, assetId = {LogText.Escape(result.Url)}");
            return false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning(
                $"AssetService, saveAsset failed, assetId = {LogText.Escape(item.name)}: {LogText.Escape(error.Message)}");
            return false;
        }
        finally
        {
            if (file is not null) File.Delete(file);
            downloading.Remove(item.name);
            FreeSlot();
        }
    }

    /// <summary>Completes at once while fewer than the most downloads run, otherwise when one of them ends.</summary>
    private Task TakeSlot()
    {
        if (running < MaxDownloads)
        {
            running++;
            return Task.CompletedTask;
        }

        // Completed from the main thread, and so continued there, as everything in this service must be.
        var turn = new TaskCompletionSource();
        waitingForSlot.Enqueue(turn);
        return turn.Task;
    }

    /// <summary>Hands the slot of a download that has ended to the next one that waits, if any.</summary>
    private void FreeSlot()
    {
        if (waitingForSlot.TryDequeue(out var next)) next.SetResult();
        else running--;
    }

    /// <summary>Moves a whole download into the patch folder and lists it, if the game can use it.</summary>
    private bool Install(AssetItemModel item, string file)
    {
        if (!IsUsable(item, file) || !PatchFolder.Accepts(item)) return false;
        Move(file, PatchDir + item.path);
        Log.Debug($"AssetService, saveAsset assetId = {LogText.Escape(item.name)}");
        _patchVersions.Set(item);
        return true;
    }

    /// <summary>Whether the game can use a whole download; a refusal is logged.</summary>
    private bool IsUsable(AssetItemModel item, string file)
    {
        var text = File.ReadAllText(file);
        var problem = text.Length == 0 ? "it is empty" : CheckDownload?.Invoke(item, text);
        if (problem is null) return true;

        Log.Warning($"AssetService, the download of {LogText.Escape(item.name)} is unusable, so it was dropped: "
            + LogText.Escape(problem));
        return false;
    }

    private static void Move(string file, string destination)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
        File.Move(file, destination, overwrite: true);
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
