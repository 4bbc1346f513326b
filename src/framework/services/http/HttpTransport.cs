namespace Framework.Services;

/// <summary>Sends requests with the game's transport settings: no kept connections and no cache.</summary>
internal static class HttpTransport
{
    private const int FragmentSize = 64 * 1024;

    /// <summary>More hops than an honest server needs; a longer chain is a loop.</summary>
    private const int MaxRedirects = 5;

    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        ConnectTimeout = TimeSpan.FromSeconds(NetworkService.connectTimeout),

        // Asking for "Connection: close" is not enough: the handler reuses a connection unless the server agrees.
        PooledConnectionLifetime = TimeSpan.Zero,
        UseCookies = false,

        // Followed by hand, so that every hop is held to the rule for the server itself.
        AllowAutoRedirect = false,
    })
    {
        DefaultRequestHeaders = { ConnectionClose = true },
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>
    /// Whether the game may take data from an address: HTTPS, or plain HTTP to this machine, where no one between
    /// can change what is said.
    /// </summary>
    public static bool IsTrusted(Uri address) => address is { Scheme: "https" } or { Scheme: "http", IsLoopback: true };

    /// <summary>
    /// Completes with the headers; the body is still to be read. A redirect is followed only to a trusted address,
    /// and only a few times: otherwise the redirect itself is the answer.
    /// </summary>
    public static async Task<HttpResponseMessage> Open(HttpRequestMessage request, CancellationToken cancel)
    {
        var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel);
        for (var hops = 0; (int)response.StatusCode is 301 or 302 or 303 or 307 or 308; hops++)
        {
            var from = request.RequestUri!;
            var to = response.Headers.Location is { } location ? new Uri(from, location) : null;
            if (to is null || !IsTrusted(to) || hops == MaxRedirects)
            {
                Log.Warning(hops == MaxRedirects
                    ? $"NetworkService, refused a redirect from {LogText.Escape(from.ToString())}: "
                        + $"{MaxRedirects} came in a row"
                    : $"NetworkService, refused a redirect to {LogText.Escape(to?.ToString() ?? "nowhere")}: "
                        + "it is not HTTPS");
                return response;
            }

            request = Redirected(request, to, (int)response.StatusCode);
            response.Dispose();
            response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel);
        }

        return response;
    }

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

    /// <summary>The request again, to another address; a form sent on by 301, 302 or 303 becomes a GET.</summary>
    private static HttpRequestMessage Redirected(HttpRequestMessage request, Uri to, int status)
    {
        var keepsMethod = status is 307 or 308 || request.Method == HttpMethod.Get;
        var next = new HttpRequestMessage(keepsMethod ? request.Method : HttpMethod.Get, to)
        {
            Content = keepsMethod ? request.Content : null,
        };
        next.Headers.Range = request.Headers.Range;
        return next;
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
