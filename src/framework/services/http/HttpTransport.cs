namespace Framework.Services;

/// <summary>Sends requests with the game's transport settings: no kept connections and no cache.</summary>
internal static class HttpTransport
{
    private const int FragmentSize = 64 * 1024;

    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        ConnectTimeout = TimeSpan.FromSeconds(NetworkService.connectTimeout),

        // Asking for "Connection: close" is not enough: the handler reuses a connection unless the server agrees.
        PooledConnectionLifetime = TimeSpan.Zero,
        UseCookies = false,
    })
    {
        DefaultRequestHeaders = { ConnectionClose = true },
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>Completes with the headers; the body is still to be read.</summary>
    public static Task<HttpResponseMessage> Open(HttpRequestMessage request, CancellationToken cancel) =>
        Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel);

    /// <summary>Answers with the body in memory, unless it is larger than the limit.</summary>
    public static async Task<HttpResult> Fetch(
        HttpMethod method, string url, HttpContent? content, long limit, CancellationToken cancel)
    {
        using var request = new HttpRequestMessage(method, url) { Content = content };
        using var response = await Open(request, cancel);
        var (status, success) = Outcome(response);
        using var body = new MemoryStream();
        return await Receive(response, body, limit, cancel)
            ? new HttpResult(body.ToArray(), status, success, url)
            : TooLarge(url);
    }

    /// <summary>
    /// GETs a file straight into a file of ours as it arrives. Nothing is left there unless a whole body of the
    /// declared length and within the limit came with status 200.
    /// </summary>
    public static async Task<HttpResult> Save(string url, string file, long limit, CancellationToken cancel)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        using var response = await Open(request, cancel);
        var (status, success) = Outcome(response);
        if (status != NetworkService.HttpResponseOk) return new HttpResult(null, status, success, url);

        try
        {
            bool isWithin;
            await using (var saved = new FileStream(file, FileMode.Create, FileAccess.Write))
                isWithin = await Receive(response, saved, limit, cancel);
            if (isWithin) return new HttpResult(null, status, success, url);
        }
        catch
        {
            File.Delete(file);
            throw;
        }

        File.Delete(file);
        return TooLarge(url);
    }

    private static (int Status, bool Success) Outcome(HttpResponseMessage response)
    {
        var status = (int)response.StatusCode;
        return (status, response.IsSuccessStatusCode || status == NetworkService.HttpResponseNotModified);
    }

    /// <summary>
    /// Copies the body fragment by fragment, and stops as soon as it is seen to be larger than the limit: false then.
    /// </summary>
    /// <exception cref="IOException">The body ended before its declared length.</exception>
    private static async Task<bool> Receive(
        HttpResponseMessage response, Stream destination, long limit, CancellationToken cancel)
    {
        var declared = response.Content.Headers.ContentLength;
        if (declared > limit) return false;

        await using var body = await response.Content.ReadAsStreamAsync(cancel);
        var fragment = new byte[FragmentSize];
        long received = 0;
        while (await body.ReadAsync(fragment, cancel) is > 0 and var count)
        {
            if ((received += count) > limit) return false;
            await destination.WriteAsync(fragment.AsMemory(0, count), cancel);
        }

        return received == (declared ?? received) ? true : throw new EndOfStreamException("The body was cut short.");
    }

    private static HttpResult TooLarge(string url) => new(null, NetworkService.HttpResponseTooLarge, false, url);
}
