namespace Framework.Services;

/// <summary>The HTTP client: shared GETs, form POSTs and resumable downloads, answered on the main thread.</summary>
public sealed class NetworkService(StorageService storage)
{
    public const int HttpResponseOk = 200;
    public const int HttpResponseOkPartial = 206;
    public const int HttpResponseNotModified = 304;
    public const int HttpResponseRangeNotSatisfiable = 416;
    public const int HttpResponseErrorUrlIsNull = -1001;

    /// <summary>Not the server's: the body was larger than <see cref="DownloadLimit"/> and was dropped.</summary>
    public const int HttpResponseTooLarge = -1002;

    /// <summary>Seconds allowed for making a connection.</summary>
    public const int connectTimeout = 20;

    /// <summary>Seconds allowed for a whole request, its body included.</summary>
    public const int requestTimeout = 60;

    /// <summary>The id answered to a caller who joined a request that was already in flight.</summary>
    private const int Joined = 0;

    private const string DownloadLimitSetting = "downloadSizeLimit";

    /// <summary>Used when the settings name no limit: a few times the largest table or map of the package.</summary>
    private const long DefaultDownloadLimit = 256 * 1024;

    private readonly Dictionary<string, Audience> _urlToCallbacks = [];
    private readonly Dictionary<int, CancellationTokenSource> IdToRequests = [];
    private int _requestId;

    /// <summary>The most bytes that one answer may have, in memory or on its way to a file.</summary>
    public static long DownloadLimit =>
        Host.Current.Settings.Value<long?>(DownloadLimitSetting) ?? DefaultDownloadLimit;

    /// <summary>Answers the request's id, or 0 if the address is already being fetched.</summary>
    public int Get(string url, ResponseCallback? callback)
    {
        var limit = DownloadLimit;
        return SendShared(url, callback, null, cancel => HttpTransport.Fetch(HttpMethod.Get, url, null, limit, cancel));
    }

    public Task<HttpResult> GetAsync(string url)
    {
        var result = new TaskCompletionSource<HttpResult>();
        Get(url, (body, status, success, address) => result.SetResult(new HttpResult(body, status, success, address)));
        return result.Task;
    }

    public int Post(string url, IReadOnlyDictionary<string, string>? fields, ResponseCallback? callback)
    {
        var (form, limit) = (fields is null ? null : new FormUrlEncodedContent(fields), DownloadLimit);
        return Send(
            cancel => HttpTransport.Fetch(HttpMethod.Post, url, form, limit, cancel), r => r.DeliverTo(callback));
    }

    /// <summary>
    /// GETs a file into a file of ours, holding no more than a fragment in memory. The file is there only if the
    /// answer is a success with status 200; an answer larger than <see cref="DownloadLimit"/> is dropped.
    /// </summary>
    public Task<HttpResult> SaveAsync(string url, string file)
    {
        var (result, limit) = (new TaskCompletionSource<HttpResult>(), DownloadLimit);
        Send(cancel => HttpTransport.Save(url, file, limit, cancel), result.SetResult);
        return result.Task;
    }

    public int Download(string url, string destFilePath, ResponseCallback? callback) =>
        DownloadAsset(url, destFilePath, 0, callback, null);

    /// <summary>Fetches a file, resuming an earlier attempt at the same address and version.</summary>
    public int DownloadAsset(
        string url, string destFilePath, long version, ResponseCallback? callback, ProgressCallback? onProgress)
    {
        var download = new ResumableDownload(
            url,
            storage.TempPath($"{url}_{version}"),
            destFilePath,
            DownloadLimit,
            (downloaded, length) => MainThreadQueue.QueueOnMainThread(() => ReportProgress(url, downloaded, length)));
        return SendShared(url, callback, onProgress, download.Run);
    }

    /// <summary>Gives up a request; its callers hear that no response came.</summary>
    public void AbortRequest(int requestId)
    {
        if (IdToRequests.Remove(requestId, out var request)) request.Cancel();
    }

    private int SendShared(
        string url,
        ResponseCallback? callback,
        ProgressCallback? onProgress,
        Func<CancellationToken, Task<HttpResult>> exchange)
    {
        var isFirst = _urlToCallbacks.TryAdd(url, new Audience([], []));
        _urlToCallbacks[url].Callbacks.Add(callback);
        _urlToCallbacks[url].Progress.Add(onProgress);
        return isFirst ? Send(exchange, result => HandleGetResponse(url, result)) : Joined;
    }

    private int Send(Func<CancellationToken, Task<HttpResult>> exchange, Action<HttpResult> deliver)
    {
        var (id, request) = GetHttpRequest();
        MainThreadQueue.Initialize();
        Task.Run(() => exchange(request.Token)).ContinueWith(
            attempt => MainThreadQueue.QueueOnMainThread(() =>
            {
                IdToRequests.Remove(id);
                request.Dispose();
                deliver(OutcomeOf(attempt));
            }),
            TaskScheduler.Default);
        return id;
    }

    /// <summary>Lists a new request under the next id, with its time-out running.</summary>
    private (int Id, CancellationTokenSource Request) GetHttpRequest()
    {
        var id = ++_requestId;
        return (id, IdToRequests[id] = new CancellationTokenSource(TimeSpan.FromSeconds(requestTimeout)));
    }

    private static HttpResult OutcomeOf(Task<HttpResult> finished)
    {
        if (finished.IsCompletedSuccessfully) return finished.GetAwaiter().GetResult();
        var reason = finished.Exception?.GetBaseException().Message ?? "cancelled";
        Log.Debug($"NetworkService, request failed: {LogText.Escape(reason)}");
        return HttpResult.NoResponse;
    }

    private void HandleGetResponse(string url, HttpResult result)
    {
        // Forgotten first, so that a callback which asks again sends a new request.
        if (_urlToCallbacks.Remove(url, out var audience)) audience.Callbacks.ForEach(result.DeliverTo);
    }

    private void ReportProgress(string url, long downloaded, long length)
    {
        foreach (var onProgress in _urlToCallbacks[url].Progress.ToArray())
        {
            Host.Current.Journal.Guard(() => onProgress?.Invoke(url, downloaded, length));
        }
    }

    /// <summary>Everybody who waits for one address.</summary>
    private sealed record Audience(List<ResponseCallback?> Callbacks, List<ProgressCallback?> Progress);
}
