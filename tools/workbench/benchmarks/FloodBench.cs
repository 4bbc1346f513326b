using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using Framework.Net;
using Marvolen.Workbench.Harness;
using Marvolen.Workbench.Sockets;

namespace Marvolen.Workbench.Benchmarks;

/// <summary>
/// Floods the echo server with a gigabyte over each transport, from a peer that reads the answers on a thread of its
/// own, and prints how large the server grew and what it allocated for each message.
/// </summary>
internal static class FloodBench
{
    private const int DefaultMegabytes = 1024;
    private const int PacketSize = 1000;
    private const int PacketsPerWrite = 64;
    private const int WebSocketWindow = 1024;
    private const double Megabyte = 1 << 20;
    private static readonly TimeSpan SampleEvery = TimeSpan.FromMilliseconds(100);

    /// <param name="args">How many megabytes to send.</param>
    public static int Run(string[] args)
    {
        var megabytes = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : DefaultMegabytes;
        var packets = megabytes * (long)Megabyte / PacketSize / PacketsPerWrite * PacketsPerWrite;
        Console.WriteLine($"{packets * PacketSize / Megabyte:0} MB in packets of {PacketSize} bytes, answered by the echo:");
        Console.WriteLine();
        Console.WriteLine("| | took | heap at start | largest heap after a collection | resident at most | allocated a message |");
        Console.WriteLine("|---|---|---|---|---|---|");
        foreach (var protocol in new[] { NetworkProtocol.TCP, NetworkProtocol.WebSocket }) Flood(protocol, packets);
        return 0;
    }

    private static void Flood(NetworkProtocol protocol, long packets)
    {
        using var folder = new TemporaryFolder();
        using var host = new Host(new HostOptions { DataFolder = folder.Path });
        var port = EchoBench.FreePort();
        using var server = new EchoServer(protocol, port);
        var failure = ErrorCode.ERR_Success;
        server.Network.ErrorCallback += (_, code) => failure = failure == ErrorCode.ERR_Success ? code : failure;
        var handOff = OneThreadSynchronizationContext.Instance;
        var startHeap = GC.GetTotalMemory(forceFullCollection: true);
        var (startAllocated, watch) = (GC.GetTotalAllocatedBytes(precise: true), Stopwatch.StartNew());
        // On the pool, away from the host's own context, which runs only when the host steps.
        var peer = Task.Run(() => protocol == NetworkProtocol.TCP ? FloodTcp(port, packets) : FloodWebSocket(port, packets));

        var (largestHeap, sampled) = (0L, Stopwatch.StartNew());
        while (!peer.IsCompleted)
        {
            server.Network.Update();
            handOff.WaitForWork(SampleEvery);
            if (sampled.Elapsed < SampleEvery) continue;

            largestHeap = Math.Max(largestHeap, GC.GetGCMemoryInfo().HeapSizeBytes);
            sampled.Restart();
        }

        var took = watch.Elapsed;
        var outcome = peer.IsCompletedSuccessfully ? $"{took.TotalSeconds:0.0} s" : $"cut off ({failure})";
        var allocated = (GC.GetTotalAllocatedBytes(precise: true) - startAllocated) / (double)packets;
        using var self = Process.GetCurrentProcess();
        Console.WriteLine(
            $"| {protocol} | {outcome} | {startHeap / Megabyte:0.0} MB | {largestHeap / Megabyte:0.0} MB "
            + $"| {self.PeakWorkingSet64 / Megabyte:0} MB | {allocated:0.0} bytes, the peer's included |");
    }

    /// <summary>Sends on one thread and reads on another, each as fast as it can.</summary>
    private static async Task FloodTcp(int port, long packets)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        await socket.ConnectAsync(IPAddress.Loopback, port);
        var frame = Packet.PacketSizeLength4 + PacketSize;
        var run = new byte[PacketsPerWrite * frame];
        for (var at = 0; at < run.Length; at += frame) BinaryPrimitives.WriteInt32BigEndian(run.AsSpan(at), PacketSize);

        var reading = Task.Run(async () =>
        {
            var (answer, expected) = (new byte[1 << 16], packets * frame);
            for (long read = 0; read < expected;) read += await socket.ReceiveAsync(answer);
        });
        for (long sent = 0; sent < packets; sent += PacketsPerWrite) await socket.SendAsync(run);
        await reading;
    }

    /// <summary>Keeps a window of answers outstanding: a peer that takes less than it sends is soon cut off.</summary>
    private static async Task FloodWebSocket(int port, long packets)
    {
        using var socket = new ClientWebSocket { Options = { Proxy = null } };
        await socket.ConnectAsync(new Uri($"ws://127.0.0.1:{port}/"), default);
        using var window = new SemaphoreSlim(WebSocketWindow);
        var packet = new byte[PacketSize];
        var reading = Task.Run(async () =>
        {
            var answer = new byte[PacketSize];
            try
            {
                for (long read = 0; read < packets; read++)
                {
                    await socket.ReceiveAsync(answer.AsMemory(), default);
                    window.Release();
                }
            }
            finally
            {
                // A sender that waits for answers that cannot come would wait forever.
                window.Release(WebSocketWindow);
            }
        });
        for (long sent = 0; sent < packets; sent++)
        {
            await window.WaitAsync();
            await socket.SendAsync(packet.AsMemory(), WebSocketMessageType.Binary, endOfMessage: true, default);
        }

        await reading;
    }
}
