using System.Text;

namespace Framework.Services;

public sealed partial class AssetService
{
    private const string ServerSetting = "assetServer";

    /// <summary>No more assets than this are fetched at once, however many are due.</summary>
    private const int MaxDownloads = 4;

    private readonly Dictionary<string, Task<bool>> downloading = [];

    /// <summary>Downloads that wait for one of the others to end, by name; each is let go on the main thread.</summary>
    private readonly OrderedDictionary<string, TaskCompletionSource> waitingForSlot = [];
    private int running;

    /// <summary>The downloads of this round that were not fetched for want of room.</summary>
    private int crowdedOut;

    /// <summary>
    /// Says what is wrong with the text of a download, or null if the game can use it. The game sets it; without it,
    /// only an empty download is unusable, and taken for a transfer that failed.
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
        if (!await Receive(item, server, nameof(DownloadAsset), isAwaited: true))
        {
            await refused.Written();
            return false;
        }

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
                success = success && IsUsable(item, staged) && PatchFolder.Accepts(item);
                if (success) Move(staged, item.path);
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
        refused.Forget();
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
        crowdedOut = 0;
        await Task.WhenAll(due.Select(async item =>
        {
            if (await Receive(item, server, "UpdateAssets")) saved.Add(item.name);
        }));

        if (crowdedOut > 0)
        {
            Log.Warning($"AssetService, {crowdedOut} assets were not fetched: the downloads hold {space.Total} bytes, "
                + $"and may hold no more than {PatchSpace.Limit} bytes");
        }

        // The record has followed every install; what the round ends with is on the disk before anyone hears of it.
        record.Note([.. _patchVersions.Items]);
        await Task.WhenAll(record.Written(), refused.Written());
        EventBus.Dispatch(EventTags.AssetsUpdated, saved);
    }

    /// <summary>
    /// Downloads, checks and installs an item, unless it is being downloaded already: then it waits for that.
    /// </summary>
    /// <param name="isAwaited">
    /// Somebody waits for this one, such as a player for the map of a level: it takes a slot of its own at once, so
    /// that downloads which hang cannot hold it up.
    /// </param>
    private Task<bool> Receive(AssetItemModel item, string server, string operation, bool isAwaited = false)
    {
        if (downloading.TryGetValue(item.name, out var download))
        {
            if (isAwaited && waitingForSlot.Remove(item.name, out var turn)) StartAtOnce(turn);
            return download;
        }

        download = ReceiveAlone(item, server, operation, isAwaited);
        if (!download.IsCompleted) downloading[item.name] = download;
        return download;
    }

    private async Task<bool> ReceiveAlone(AssetItemModel item, string server, string operation, bool isAwaited)
    {
        await TakeSlot(item.name, isAwaited);
        var url = server + item.path;
        string? file = null;
        try
        {
            if (!space.HasRoomFor(item, NetworkService.DownloadLimit))
            {
                crowdedOut++;
                Log.Debug($"AssetService, {operation} skipped {LogText.Escape(item.name)}: the downloads are full");
                return false;
            }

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

    /// <summary>
    /// Completes at once while fewer than the most downloads run or when somebody waits for this one, otherwise
    /// when one of the others ends.
    /// </summary>
    private Task TakeSlot(string name, bool isAwaited)
    {
        if (isAwaited || running < MaxDownloads)
        {
            running++;
            return Task.CompletedTask;
        }

        // Completed from the main thread, and so continued there, as everything in this service must be.
        var turn = new TaskCompletionSource();
        waitingForSlot[name] = turn;
        return turn.Task;
    }

    /// <summary>Hands the slot of a download that has ended to the next one that waits, if a slot is free.</summary>
    private void FreeSlot()
    {
        running--;
        if (running >= MaxDownloads || waitingForSlot.Count == 0) return;
        var next = waitingForSlot.GetAt(0).Value;
        waitingForSlot.RemoveAt(0);
        StartAtOnce(next);
    }

    private void StartAtOnce(TaskCompletionSource turn)
    {
        running++;
        turn.SetResult();
    }

    /// <summary>Moves a whole download into the patch folder and lists it, if the game can use it.</summary>
    private bool Install(AssetItemModel item, string file) =>
        IsUsable(item, file)
        && Host.Current.Storage.SizeOf(file) is { } bytes
        && Place(item, bytes, destination => File.Move(file, destination, overwrite: true));

    /// <summary>
    /// Whether the game can use a whole download; a refusal is logged. Only a copy refused for what it holds is
    /// remembered: one that does not read as what it should be, or something other than a file at its name, which is
    /// set aside, is no refusal of what the server offers, and is asked for again.
    /// </summary>
    private bool IsUsable(AssetItemModel item, string file)
    {
        if (Host.Current.Storage.ReadText(file) is not { } text) return false;
        var problem = text.Length == 0 ? AssetProblem.Malformed("it is empty") : CheckDownload?.Invoke(item, text);
        if (problem is null) return true;

        var name = LogText.Escape(item.name);
        if (problem.IsMalformed)
        {
            Log.Warning($"AssetService, the download of {name} did not come as it should, so it was dropped and is "
                + $"due again: {LogText.Escape(problem.Reason)}");
            return false;
        }

        Log.Warning($"AssetService, the download of {name} is unusable, so it was dropped: "
            + LogText.Escape(problem.Reason));
        refused.Remember(item, _remoteVersions);
        return false;
    }

    /// <summary>Moves a file to a path of the patch folder, removing whatever stands in its way there.</summary>
    private static void Move(string file, string path) =>
        File.Move(file, PatchFolder.MakeWayTo(PatchDir, path), overwrite: true);

    /// <summary>The update server, unless none is set or the setting would let others choose our data.</summary>
    private static string? ServerAddress()
    {
        var address = (Host.Current.Settings.Value<string>(ServerSetting) ?? "").TrimEnd('/');
        if (address.Length == 0) return null;
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && HttpTransport.IsTrusted(uri)) return address;

        Log.Warning($"AssetService, the update server must use HTTPS: {address}");
        return null;
    }

    private static string Decode(byte[] body) => Encoding.UTF8.GetString(body).TrimStart('\uFEFF');
}
