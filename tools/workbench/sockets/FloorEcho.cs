/*
 * Echoes packets over TCP or WebSocket, setting one flag byte in each and changing nothing else.
 * Run starts a single accept loop and polls until a quit signal comes or that loop ends. Each
 * accepted connection gets its own unawaited task and its own buffer, so connections share no
 * state. The TCP side cuts a byte stream into packets by their length prefix, while the WebSocket
 * side relies on message boundaries.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using Framework.Net;
using Marvolen.Desktop;

namespace Marvolen.Workbench.Sockets;

/// <summary>
/// The least that an echo of the same packets can do on the runtime's own sockets, as the floor that the library's
/// echo is measured against: no sessions, no hand-off, each connection read and answered on the pool's threads.
/// </summary>
internal static class FloorEcho
{
    private const int BufferBytes = 1 << 16;
    /// <summary>
    /// Counted from the start of the packet's body: TCP adds the length prefix to it, WebSocket
    /// messages carry no prefix.
    /// </summary>
    private const int FlagsOffset = 2;
    private const byte Answered = 1;

    public static int Run(NetworkProtocol protocol, string port)
    {
        using var signals = new QuitSignals();
        var number = ushort.Parse(port);
        using var stop = new CancellationTokenSource();
        // A failure to bind or listen is kept in the task instead of being thrown here; it ends
        // the polling below and turns the exit code into 1.
        var serving = protocol == NetworkProtocol.TCP ? ServeTcp(number, stop.Token) : ServeWebSocket(number);
        Console.WriteLine("listening");
        while (!signals.Received && !serving.IsCompleted) Thread.Sleep(100);
        // Cancels a pending TCP accept, which leaves that task cancelled, not faulted, so a normal
        // stop returns 0. The WebSocket loop takes no token and runs until the process ends.
        stop.Cancel();
        return serving.IsFaulted ? 1 : 0;
    }

    private static async Task ServeTcp(int port, CancellationToken stop)
    {
        using var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, port));
        listener.Listen();
        while (!stop.IsCancellationRequested) _ = EchoTcp(await listener.AcceptAsync(stop));
    }

    /// <summary>Reads what has come, and sends back at once every whole packet in it.</summary>
    private static async Task EchoTcp(Socket socket)
    {
        using var _ = socket;
        socket.NoDelay = true;
        var buffer = new byte[BufferBytes];
        var kept = 0;
        try
        {
            // New bytes land behind the unfinished packet kept from the last round. A count of
            // zero means that the client has closed its side.
            while (await socket.ReceiveAsync(buffer.AsMemory(kept)) is > 0 and var received)
            {
                var (filled, whole) = (kept + received, 0);
                while (filled - whole >= Packet.PacketSizeLength4)
                {
                    // The prefix counts only the body. With a four-byte prefix that says 10, a
                    // packet spans 14 bytes; of 30 bytes received, two such packets make whole 28,
                    // and 2 bytes wait for the next read.
                    var end = whole + Packet.PacketSizeLength4
                        + (int)BinaryPrimitives.ReadUInt32BigEndian(buffer.AsSpan(whole));
                    if (end > filled) break;

                    buffer[whole + Packet.PacketSizeLength4 + FlagsOffset] = Answered;
                    whole = end;
                }

                if (whole > 0) await socket.SendAsync(buffer.AsMemory(0, whole));
                // Moves the unfinished tail to the front, only after the send, which reads from
                // the same memory. CopyTo copes with overlapping spans.
                buffer.AsSpan(whole, filled - whole).CopyTo(buffer);
                kept = filled - whole;
            }
        }
        catch (SocketException)
        {
            // The client went away.
        }
    }

    private static async Task ServeWebSocket(int port)
    {
        using var listener = new HttpListener();
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        while (true)
        {
            var request = await listener.GetContextAsync();
            // Not awaited, so that the next client can connect while this one is served.
            _ = EchoWebSocket(request);
        }
    }

    private static async Task EchoWebSocket(HttpListenerContext request)
    {
        var context = await request.AcceptWebSocketAsync(subProtocol: null, BufferBytes, WebSocket.DefaultKeepAliveInterval);
        using var socket = context.WebSocket;
        var buffer = new byte[Packet.MaxPacketSize];
        try
        {
            while (true)
            {
                var filled = 0;
                ValueWebSocketReceiveResult part;
                // One message may arrive in several parts; each is put behind the last until
                // EndOfMessage.
                do
                {
                    part = await socket.ReceiveAsync(buffer.AsMemory(filled), default);
                    filled += part.Count;
                }
                while (!part.EndOfMessage);
                // Must come before the flag is written, since a close frame is no packet to
                // answer.
                if (part.MessageType == WebSocketMessageType.Close) return;

                buffer[FlagsOffset] = Answered;
                await socket.SendAsync(buffer.AsMemory(0, filled), WebSocketMessageType.Binary, true, default);
            }
        }
        catch (WebSocketException)
        {
            // The client went away.
        }
    }
}
