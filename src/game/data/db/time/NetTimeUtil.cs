namespace Tavrino.Utils;

/// <summary>Asks public web pages for the time, which it takes from the "Date" header of their answers.</summary>
public static class NetTimeUtil
{
    private static readonly HttpClient Client = new(new SocketsHttpHandler { UseCookies = false })
    {
        DefaultRequestHeaders = { ConnectionClose = true },
        Timeout = TimeSpan.FromSeconds(10),
    };

    private static readonly PerHost<Pages> Current = new(() =>
        Host.Current.Settings["networkTime"]?.ToObject<Pages>() ?? new Pages());

    /// <summary>Selects the overseas pages instead of the domestic ones.</summary>
    public static bool IS_OS { get => Current.Value.UseOverseas; set => Current.Value.UseOverseas = value; }

    public static IReadOnlyList<string> TIME_URL_LIST => Current.Value.Domestic;

    public static IReadOnlyList<string> TIME_URL_LIST_OS => Current.Value.Overseas;

    private static DateTimeOffset LocalNow => Host.Current.Clock.GetLocalNow();

    /// <summary>Replaces the selected list of pages.</summary>
    public static void UpdateTimeUrl(List<string>? list)
    {
        if (list is null or []) Log.Warning("UpdateTimeUrl Failed: url list is null");
        else if (IS_OS) Current.Value.Overseas = [.. list];
        else Current.Value.Domestic = [.. list];
    }

    /// <summary>Asks the pages in turn: (true, time) for each that tells it, and (false, now) after the last.</summary>
    public static void GetNetDateTime(Action<bool, DateTimeOffset> callback) =>
        IEnumeratorHelper.instance.StartCor(async routine =>
        {
            foreach (var url in IS_OS ? TIME_URL_LIST_OS : TIME_URL_LIST)
            {
                if (await routine.Await(AskTime(url)) is { } time) callback(true, time);
            }

            callback(false, LocalNow);
        });

    /// <summary>Asks one page without waiting for it.</summary>
    public static void GetNetDateTime(string url, Action<bool, DateTimeOffset> callback) =>
        IEnumeratorHelper.instance.StartCor(_ => Get(url, callback));

    public static async Task Get(string url, Action<bool, DateTimeOffset> callback)
    {
        var time = await AskTime(url);
        callback(time is not null, time ?? LocalNow);
    }

    private static async Task<DateTimeOffset?> AskTime(string url)
    {
        try
        {
            // Even setting a request up can take a while (proxy, name look-up), so none of it runs in the frame.
            using var response = await Task.Run(() => Client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead));
            return response.EnsureSuccessStatusCode().Headers.Date is { } date
                ? TimeZoneInfo.ConvertTime(date, Host.Current.Clock.LocalTimeZone)
                : null;
        }
        catch (Exception error) when (IsFailedRequest(error))
        {
            // Being offline is no fault: the device's clock stands in.
            Log.Warning("获取网络时间错误");
            return null;
        }
    }

    // The last three are what a malformed address gives.
    private static bool IsFailedRequest(Exception error) => error is HttpRequestException or TaskCanceledException
        or UriFormatException or InvalidOperationException or NotSupportedException;

    /// <summary>The "networkTime" settings.</summary>
    private sealed class Pages
    {
        public bool UseOverseas { get; set; }

        public string[] Domestic { get; set; } = [];

        public string[] Overseas { get; set; } = [];
    }
}
