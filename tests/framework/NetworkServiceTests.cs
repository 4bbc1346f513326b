/*
 * Runs Service.Network over real sockets and checks what its callbacks report and what is left on
 * disk. Most tests put a Reply under /file on the LoopbackServer and go through Await, which sends
 * a request, pumps the rig until the callback has run and returns its arguments as one HttpResult.
 * Download does the same for DownloadAsset. Calling it twice in one test plays a cut download and
 * its resumption, as the part file stays in storage between the two.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using static Marvolen.Tests.Framework.LoopbackServer;

namespace Marvolen.Tests.Framework;

/// <summary>The HTTP client against a real server, honest or not.</summary>
public sealed class NetworkServiceTests : IDisposable
{
    private const string Old = "the file as it was";

    /// <summary>
    /// Ten bytes are promised and four sent, so the client is left with the part "0123".
    /// </summary>
    private static readonly Reply CutAfterFour = new("0123", PromisedLength: 10);

    private readonly Rig rig = new();
    private readonly LoopbackServer server = new();

    private string Url => server.Address + "/file";

    private string Destination => rig.Host.Storage.PathOf("downloads/file");

    private static int ThisThread => Environment.CurrentManagedThreadId;

    public void Dispose()
    {
        server.Dispose();
        rig.Dispose();
    }

    [Fact]
    public void CallersOfOneAddressShareOneRequestAndOneWhoFailsHarmsNobody()
    {
        rig.ExpectError(nameof(FormatException));
        server.Replies["/file"] = new Reply("hello");
        List<string> heard = [];

        // The first Get starts the request and returns 1; the other two join it and return 0. The
        // third caller asks again from inside its callback, when the shared request is over, which
        // makes the second request and the second entry in heard.
        int[] ids =
        [
            Service.Network.Get(Url, (_, _, _, _) => throw new FormatException()),
            Service.Network.Get(Url, Hear),
            Service.Network.Get(Url, (_, _, _, _) => Service.Network.Get(Url, Hear)),
        ];
        rig.RunInRealTimeUntil(() => heard.Count == 2);

        Assert.Equal([1, 0, 0], ids);
        Assert.Equal(2, server.Requests.Count);
        // Hear notes the thread it runs on, so this also proves that callbacks arrive on the
        // thread that pumps the rig.
        Assert.All(heard, answer => Assert.Equal($"hello 200 True {Url} on {ThisThread}", answer));

        void Hear(byte[]? body, int status, bool success, string url) =>
            heard.Add($"{Encoding.UTF8.GetString(body!)} {status} {success} {url} on {ThisThread}");
    }

    [Fact]
    public void AConnectionIsNotKeptEvenIfTheServerLeavesItOpen()
    {
        using var lingering = new TcpListener(IPAddress.Loopback, 0);
        lingering.Start();
        var answered = false;
        Service.Network.Get($"http://{lingering.LocalEndpoint}", (_, _, success, _) => answered = success);
        using var first = lingering.AcceptSocket();
        // Empties the socket of the first request, so that the last Receive can return only a
        // second request or the end of the stream.
        first.Receive(new byte[4096]);
        first.Send("HTTP/1.1 200 OK\r\nContent-Length: 0\r\n\r\n"u8);
        rig.RunInRealTimeUntil(() => answered);

        Service.Network.Get($"http://{lingering.LocalEndpoint}", null);

        // The end of the stream, where a kept connection would bring the second request.
        Assert.Equal(0, first.Receive(new byte[4096]));
    }

    [Fact]
    public void APostSendsItsFieldsAsAForm()
    {
        server.Replies["/file"] = new Reply("", 403);
        var fields = new Dictionary<string, string> { ["name"] = "a&b c", ["level"] = "7" };

        var result = Await(callback => Service.Network.Post(Url, fields, callback));

        Assert.Equal((403, false), (result.Status, result.Success));
        // The ampersand must become %26, or it would split the field in two; the space becomes a
        // plus.
        Assert.Equal("name=a%26b+c&level=7", Assert.Single(server.Requests).Body);
    }

    [Fact]
    public void CutAbortedAndImpossibleRequestsEndWithNoResponse()
    {
        server.Replies["/file"] = CutAfterFour;
        // Never accepts or answers, so only the abort can end the request sent here.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var unanswered = $"http://{silent.LocalEndpoint}";

        Assert.Equal(HttpResult.NoResponse, Await(callback => Service.Network.Get(Url, callback)));
        Assert.Equal(HttpResult.NoResponse, Await(callback => Service.Network.Get("no address", callback)));
        Assert.Equal(
            HttpResult.NoResponse,
            Await(callback => Service.Network.AbortRequest(Service.Network.Get(unanswered, callback))));
    }

    /// <summary>
    /// Each row is the second answer, after "0123" was kept. A 206 from byte 4 is appended, and a
    /// 200 replaces the part. With 4-6/10 only seven of ten bytes are there, so the longer part is
    /// kept for another try. A range that starts at 2 does not fit a part of four bytes, and it
    /// loses the part, as does a 416. A 500 leaves the part alone.
    /// </summary>
    [Theory]
    [InlineData(206, "456789", "4-9/10", 206, "0123456789", null)]
    [InlineData(200, "abcdefghij", null, 200, "abcdefghij", null)]
    [InlineData(206, "456", "4-6/10", -1, Old, "0123456")]
    [InlineData(206, "23456789", "2-9/10", 206, Old, null)]
    [InlineData(416, "", null, 416, Old, null)]
    [InlineData(500, "oops", null, 500, Old, "0123")]
    public void ACutDownloadResumesAndOnlyAWholeFileReplacesTheDestination(
        int status, string body, string? range, int reported, string destination, string? leftOver)
    {
        rig.Host.Storage.WriteText(Destination, Old);
        Assert.Equal(HttpResult.NoResponse, Download(CutAfterFour));
        Assert.Equal(Old, File.ReadAllText(Destination));

        var result = Download(new Reply(body, status, range));

        Assert.Equal([null, "bytes=4-"], server.Requests.Select(request => request.Range));
        // Success is expected just in the rows whose destination text differs from the old one.
        Assert.Equal((reported, destination != Old), (result.Status, result.Success));
        Assert.Equal(destination, File.ReadAllText(Destination));
        Assert.Equal(leftOver, rig.Host.Storage.ReadText(Service.Storage.TempPath($"{Url}_0")));
    }

    [Fact]
    public void NotModifiedNeverPublishesAPartAndAnotherVersionStartsAfresh()
    {
        Download(CutAfterFour);
        Assert.False(Download(new Reply("", 304)).Success);
        Assert.False(File.Exists(Destination));

        (long, long) progress = default;
        // The part is stored under the address and version, so version 2 finds none and sends no
        // Range. The text is 11 bytes long, hence the last progress of 11 of 11.
        var result = Download(new Reply("version two"), version: 2, (_, done, length) => progress = (done, length));

        Assert.True(result.Success);
        Assert.Null(server.Requests.Last().Range);
        Assert.Equal(("version two", (11L, 11L)), (File.ReadAllText(Destination), progress));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAnswerLargerThanTheLimitIsDroppedWhetherOrNotItSaysSo(bool undeclared)
    {
        rig.Host.Storage.WriteText(Destination, Old);
        // One byte over the limit. Undeclared leaves out Content-Length, so the excess shows only
        // as the bytes arrive.
        var huge = new Reply("") { Filler = NetworkService.DownloadLimit + 1, Undeclared = undeclared };

        var download = Download(huge);
        var get = Await(callback => Service.Network.Get(Url, callback));

        Assert.Equal((NetworkService.HttpResponseTooLarge, false), (download.Status, download.Success));
        Assert.Equal((NetworkService.HttpResponseTooLarge, false, (byte[]?)null), (get.Status, get.Success, get.Body));
        Assert.Equal(Old, File.ReadAllText(Destination));
        // Unlike a cut download, one that is too large leaves no part to resume.
        Assert.False(File.Exists(Service.Storage.TempPath($"{Url}_0")));
    }

    private HttpResult Download(Reply reply, long version = 0, ProgressCallback? onProgress = null)
    {
        server.Replies["/file"] = reply;
        return Await(callback => Service.Network.DownloadAsset(Url, Destination, version, callback, onProgress));
    }

    private HttpResult Await(Action<ResponseCallback> send)
    {
        List<HttpResult> results = [];
        send((body, status, success, url) => results.Add(new HttpResult(body, status, success, url)));
        rig.RunInRealTimeUntil(() => results.Count > 0);
        // Fails if the callback has run more than once by now.
        return Assert.Single(results);
    }
}
