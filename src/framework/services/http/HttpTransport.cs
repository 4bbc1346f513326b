namespace Framework.Services;

/// <summary>Sends requests with the game's transport settings: no kept connections and no cache.</summary>
internal static class HttpTransport
{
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

    public static async Task<HttpResult> Fetch(
        HttpMethod method, string url, HttpContent? content, CancellationToken cancel)
    {
        using var request = new HttpRequestMessage(method, url) { Content = content };
        using var response = await Open(request, cancel);
        var status = (int)response.StatusCode;
        var success = response.IsSuccessStatusCode || status == NetworkService.HttpResponseNotModified;
        return new HttpResult(await response.Content.ReadAsByteArrayAsync(cancel), status, success, url);
    }
}
