namespace Framework.Services;

/// <summary>Hears the outcome of a request, on the main thread.</summary>
public delegate void ResponseCallback(byte[]? body, int status, bool success, string url);

/// <summary>Hears how much of a response has arrived, on the main thread; the length is 0 when unknown.</summary>
public delegate void ProgressCallback(string url, long downloaded, long length);

/// <summary>The outcome of a request.</summary>
public readonly record struct HttpResult(byte[]? Body, int Status, bool Success, string Url)
{
    /// <summary>No whole answer came: the connection failed or was cut, timed out or was aborted.</summary>
    public static HttpResult NoResponse => new(null, -1, false, "");

    /// <summary>The body if the server answered 200, otherwise nothing.</summary>
    public byte[]? OkBody => Success && Status == NetworkService.HttpResponseOk ? Body : null;

    internal void DeliverTo(ResponseCallback? callback)
    {
        var (body, status, success, url) = this;
        Host.Current.Journal.Guard(() => callback?.Invoke(body, status, success, url));
    }
}
