using System.Net;
using System.Net.Sockets;
using System.Text;
using Tavrino.DB;
using Tavrino.Utils;

namespace Marvolen.Tests.Game.Data;

/// <summary>The time as told by web pages on this machine.</summary>
public sealed class NetworkTimeTests
{
    private const string Answer = "HTTP/1.1 200 OK\r\nDate: Sun, 01 Mar 2026 20:00:00 GMT";

    [Fact]
    public void PagesThatFailAreSkippedAndTheSignInFollowsThePageThatAnswers()
    {
        using var garbled = new Page("HTTP/1.1 200 OK\r\nDate: teatime");
        using var down = new Page("HTTP/1.1 503 Unavailable\r\nDate: Fri, 01 Jan 2027 00:00:00 GMT");
        using var sound = new Page(Answer);
        using var rig = new DataRig(clock: DataRig.ClockAt("2026-03-02 12:00", zoneHours: 8)).Start();
        DataBase.SevenDaySignIn.DoSignIn();
        var heard = rig.Hear(EventTags.ON_NET_TIME_STATE_CHANGE);
        NetTimeUtil.UpdateTimeUrl([garbled.Url, "no address", sound.Url, sound.Url, down.Url]);

        var results = 0;
        TimeFilterTable.UpdateNetTime(() => results++);
        AwaitPagesWithTheClockNearlyStill(rig, () => results == 3);

        Assert.Equal(new DateTime(2026, 3, 2, 4, 0, 0), TimeFilterTable.netTime.DateTime);
        Assert.Single(heard);
        Assert.Equal(2, rig.Warnings.Count(line => line == "获取网络时间错误"));

        // The sign-in was made with a device clock that ran ahead, so it still counts as today's.
        rig.Clock.Advance(TimeSpan.FromDays(1));
        Assert.False(DataBase.SevenDaySignIn.DoSignIn());
    }

    [Fact]
    public void HoweverManyPassesRunOnlyOneFollowsAMinuteLater()
    {
        using var page = new Page(Answer);
        using var rig = new DataRig().Start();
        NetTimeUtil.UpdateTimeUrl([page.Url]);
        rig.Step();
        var tasks = GameTaskMgr.LiveTaskCount;

        var results = 0;
        for (var i = 0; i < 4; i++) TimeFilterTable.UpdateNetTime(() => results++);
        rig.RunInRealTimeUntil(() => results == 8);
        Assert.Equal(tasks, GameTaskMgr.LiveTaskCount);

        rig.Advance(58);
        Assert.Equal(4, page.Requests);
        rig.RunInRealTimeUntil(() => page.Requests == 5);
    }

    [Fact]
    public void TheDeveloperSwitchTakesTheDevicesTime()
    {
        using var rig = new DataRig().Start();
        var heard = rig.Hear(EventTags.ON_NET_TIME_STATE_CHANGE);
        DataBase.System.SkipNetwork = true;

        TimeFilterTable.UpdateNetTime();
        TimeFilterTable.UpdateNetTime();

        Assert.Equal((true, rig.Clock.GetUtcNow()), (TimeFilterTable.netTimeInit, TimeFilterTable.netTime));
        Assert.Single(heard);
    }

    /// <summary>
    /// Plays frames while the pages answer, a millisecond of game time for each ten of real time: on a busy machine
    /// the pages can take longer than the minute after which the start's own pass asks again, which would then join in.
    /// </summary>
    private static void AwaitPagesWithTheClockNearlyStill(DataRig rig, Func<bool> condition)
    {
        var patience = TimeSpan.FromMinutes(3);
        rig.FrameTime = TimeSpan.FromMilliseconds(1);
        for (var watch = System.Diagnostics.Stopwatch.StartNew(); !condition(); Thread.Sleep(10))
        {
            if (watch.Elapsed > patience) throw new TimeoutException("The pages did not answer.");
            rig.Step();
        }
    }

    /// <summary>
    /// Answers every request with the same head, and promises a body that never comes. It serves on a thread of its own,
    /// so that a pool that the rest of the test process keeps busy cannot hold its answers back.
    /// </summary>
    private sealed class Page : IDisposable
    {
        private readonly TcpListener listener = new(IPAddress.Loopback, 0);
        private int requests;

        public Page(string head)
        {
            listener.Start();
            var response = Encoding.ASCII.GetBytes($"{head}\r\nContent-Length: 9999\r\n\r\n");
            new Thread(() => Serve(response)) { IsBackground = true }.Start();
        }

        public string Url => $"http://{listener.LocalEndpoint}/";

        public int Requests => Volatile.Read(ref requests);

        public void Dispose() => listener.Dispose();

        private void Serve(byte[] response)
        {
            try
            {
                while (true)
                {
                    using var client = listener.AcceptSocket();
                    ReadRequest(client);
                    Interlocked.Increment(ref requests);
                    client.Send(response);

                    // Closed with a request still unread, a socket resets the connection, and the client may then
                    // lose the answer that was on its way.
                    client.Shutdown(SocketShutdown.Send);
                }
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                // The test is over, and the listener with it.
            }
        }

        private static void ReadRequest(Socket client)
        {
            var (buffer, read) = (new byte[4096], 0);
            while (read < buffer.Length && !Encoding.ASCII.GetString(buffer, 0, read).Contains("\r\n\r\n"))
            {
                var got = client.Receive(buffer, read, buffer.Length - read, SocketFlags.None);
                if (got == 0) return;
                read += got;
            }
        }
    }
}
