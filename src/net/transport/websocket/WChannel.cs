using System.Net.WebSockets;
using System.Reflection;

namespace Framework.Net;

/// <summary>One WebSocket connection, with each packet in a binary message of its own.</summary>
/// <remarks>
/// The socket is read on the pool's threads. Packets cross to the library's thread in batches, each behind a 4-byte
/// length in a chunked buffer under one lock: one hand-off carries all that arrived meanwhile. What is queued to send
/// leaves in the service's update, from the library's thread, and goes on from the pool only where the socket makes it
/// wait.
/// </remarks>
public sealed partial class WChannel : BaseChannel
{
    /// <summary>Where the listener's wrapper keeps the runtime's own socket.</summary>
    private const string WrappedField = "_inner";

    private readonly WebSocket _webSocket;

    /// <summary>What messages go through: <see cref="_webSocket"/>, or the socket that it wraps.</summary>
    private readonly WebSocket messages;
    private readonly CancellationTokenSource _cancellationTokenSource = new();
    private readonly Lock gate = new();

    // The loops run without the owner's context, so they hold on to its journal.
    private readonly Journal journal = Host.Current.Journal;
    private readonly byte[] lengthField = new byte[Packet.PacketSizeLength4];
    private int failure;
    private bool _isConnected;

    public WChannel(ClientWebSocket webSocket, WService service)
        : base(service, ChannelType.Connect)
    {
        (_webSocket, messages, Ending) = (webSocket, webSocket, _cancellationTokenSource.Token);
        (arriving, handing) = (new(_recvStream), new(_recvStream));
    }

    public WChannel(HttpListenerWebSocketContext context, WService service)
        : base(service, ChannelType.Accept)
    {
        (WebSocketContext, _webSocket, _isConnected) = (context, context.WebSocket, true);
        messages = Unwrapped(_webSocket);
        Ending = _cancellationTokenSource.Token;
        (arriving, handing) = (new(_recvStream), new(_recvStream));
    }

    public HttpListenerWebSocketContext? WebSocketContext { get; }

    /// <summary>Taken once: the loops may still ask for it after the source is disposed, and find it cancelled.</summary>
    private CancellationToken Ending { get; }

    public override void Start()
    {
        lock (gate)
        {
            if (!_isConnected) return;
        }

        // The loops end every way by reporting to the session, so nothing waits for them.
        ThreadPool.QueueUserWorkItem(static channel => _ = channel.ReceiveAll(), this, preferLocal: false);
        StartSend();
    }

    /// <summary>
    /// The listener hands out its socket in a wrapper that lets go of the connection at the end, but that reads and
    /// writes only through arrays: a task and a result allocated for each message. The socket inside reads into
    /// memory without either. Anything that ends the connection still goes through the wrapper.
    /// </summary>
    private static WebSocket Unwrapped(WebSocket socket) =>
        socket.GetType().GetField(WrappedField, BindingFlags.Instance | BindingFlags.NonPublic)?.GetValue(socket)
            as WebSocket ?? socket;
}
