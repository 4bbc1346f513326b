using System.Diagnostics;
using System.Net.Sockets;
using System.Net.WebSockets;
using Framework.Net;

namespace Marvolen.Tests.Net;

/// <summary>Peers that send more than they read, or more than the owner's updates can keep up with.</summary>
[Collection(nameof(AloneInProcess))]
public sealed class BoundsTests
{
    private const int Megabyte = 1 << 20;
    private const int PacketSize = 1000;

    private static readonly TimeSpan Stall = TimeSpan.FromSeconds(0.5);

    /// <summary>The queue's limit, what the sockets' own buffers hold, and room for the runtime's own stirrings.</summary>
    private const long Footprint = NetConfig.SEND_QUEUE_LIMIT + 28L * Megabyte;

    public static TheoryData<NetworkProtocol> Transports => [NetworkProtocol.TCP, NetworkProtocol.WebSocket];

    [Theory]
    [MemberData(nameof(Transports))]
    public void A_peer_that_never_reads_has_its_session_closed_and_the_memory_comes_back(NetworkProtocol protocol)
    {
        using var net = new Loopback(protocol);
        net.Server.Network.SetMsgDispatcher(new Counter(echoes: true));
        net.Server.Network.ErrorCallback += (session, _) => net.Server.Network.RemoveSession(session.Id);
        var heap = new HeapSampler();
        var start = HeapSampler.Weigh();
        var peak = start;

        // Far more than the limit, so that without one the peer would simply get to the end.
        using var peer = new Flood(net, protocol, totalBytes: 256L * Megabyte);
        net.Until(() =>
        {
            peak = Math.Max(peak, heap.Sample());
            return net.Server.Errors.Count > 0 || peer.Sending.IsCompleted;
        });

        Assert.Equal([ErrorCode.ERR_SendQueueFull], net.Server.Errors);
        Assert.InRange(peak - start, 0, Footprint);
        net.Until(() => peer.Sending.IsCompleted);
        Assert.InRange(HeapSampler.Weigh() - start, long.MinValue, 8L * Megabyte);
    }

    [Theory]
    [MemberData(nameof(Transports))]
    public void A_flood_that_outpaces_the_updates_is_held_back_by_the_socket_and_none_of_it_is_lost(
        NetworkProtocol protocol)
    {
        const long Total = 128L * Megabyte;
        using var net = new Loopback(protocol);
        var counter = new Counter(echoes: false);
        net.Server.Network.SetMsgDispatcher(counter);
        var heap = new HeapSampler();
        var start = HeapSampler.Weigh();
        var peak = start;
        using var peer = new Flood(net, protocol, Total);

        // The owner's thread stalls, as a game's does while it loads: the peer must wait rather than pile up.
        for (var stall = Stopwatch.StartNew(); stall.Elapsed < Stall; Thread.Sleep(10)) peak = Math.Max(peak, heap.Sample());
        Assert.InRange(peak - start, 0, NetConfig.RECV_WAITING_LIMIT + 8L * Megabyte);
        net.Until(() =>
        {
            peak = Math.Max(peak, heap.Sample());
            return counter.Bytes == peer.Bytes || net.Server.Errors.Count > 0;
        });

        Assert.Empty(net.Server.Errors);
        Assert.Equal(peer.Bytes, counter.Bytes);
        Assert.InRange(peak - start, 0, Footprint);
    }

    /// <summary>Counts what it hears, keeping none of it, and may send each message back.</summary>
    private sealed class Counter(bool echoes) : IMessageDispatcher
    {
        public long Bytes { get; private set; }

        public void Dispatch(BaseSession session, BaseMessage message)
        {
            Bytes += Packet.PackHeadSizeLength + message.rawData!.Length;
            if (echoes) session.Send(message);
        }
    }

    /// <summary>What the heap holds after a full collection, weighed now and then: garbage is no footprint.</summary>
    private sealed class HeapSampler
    {
        private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(50);

        private readonly Stopwatch sinceLast = Stopwatch.StartNew();
        private long last;

        public static long Weigh() => GC.GetTotalMemory(forceFullCollection: true);

        public long Sample()
        {
            if (last != 0 && sinceLast.Elapsed < Interval) return last;

            sinceLast.Restart();
            return last = Weigh();
        }
    }

    /// <summary>A peer on a thread of its own that sends packets of 1000 bytes as fast as it can, and never reads.</summary>
    private sealed class Flood : IDisposable
    {
        private const int PacketsPerWrite = 64;

        private readonly Socket? socket;
        private readonly ClientWebSocket? webSocket;

        public Flood(Loopback net, NetworkProtocol protocol, long totalBytes)
        {
            var packets = (int)(totalBytes / PacketSize / PacketsPerWrite * PacketsPerWrite);
            Bytes = (long)packets * PacketSize;
            if (protocol == NetworkProtocol.TCP)
            {
                socket = net.ConnectRaw();
                Sending = Task.Run(() => SendTcp(packets));
            }
            else
            {
                webSocket = new ClientWebSocket { Options = { Proxy = null } };
                net.Await(webSocket.ConnectAsync(new Uri(net.Address), default));
                Sending = Task.Run(() => SendWebSocket(packets));
            }
        }

        public long Bytes { get; }

        /// <summary>Ends when all is sent, or when the server has closed the connection.</summary>
        public Task Sending { get; }

        public void Dispose()
        {
            socket?.Dispose();
            webSocket?.Abort();
            webSocket?.Dispose();
        }

        private async Task SendTcp(int packets)
        {
            var run = new byte[PacketsPerWrite * (Packet.PacketSizeLength4 + PacketSize)];
            var one = FramingTests.BlankPacket(PacketSize);
            for (var at = 0; at < run.Length; at += one.Length) one.CopyTo(run, at);
            try
            {
                for (var sent = 0; sent < packets; sent += PacketsPerWrite) await socket!.SendAsync(run);
            }
            catch (Exception closed) when (closed is SocketException or ObjectDisposedException)
            {
                // Closed by the server.
            }
        }

        private async Task SendWebSocket(int packets)
        {
            var packet = new byte[PacketSize];
            try
            {
                for (var sent = 0; sent < packets; sent++)
                {
                    await webSocket!.SendAsync(packet, WebSocketMessageType.Binary, endOfMessage: true, default);
                }
            }
            catch (Exception closed) when (closed is WebSocketException or IOException or ObjectDisposedException)
            {
                // Closed by the server.
            }
        }
    }
}
