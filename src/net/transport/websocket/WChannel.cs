using System.Net.WebSockets;

namespace Framework.Net;

/// <summary>One WebSocket connection, with each packet in a binary message of its own.</summary>
/// <remarks>Each await on the socket is followed by one on the hand-off, to return to the library's thread.</remarks>
public sealed class WChannel : BaseChannel
{
    private readonly WebSocket _webSocket;
    private readonly Queue<byte[]> _queue = new();
    private readonly CancellationTokenSource _cancellationTokenSource = new();
    private readonly byte[] head = new byte[Packet.PackHeadSizeLength];
    private Task sending = Task.CompletedTask;
    private int headLength;
    private bool _isConnected;
    private bool _isSending;

    public WChannel(ClientWebSocket webSocket, WService service)
        : base(service, ChannelType.Connect) => _webSocket = webSocket;

    public WChannel(HttpListenerWebSocketContext context, WService service)
        : base(service, ChannelType.Accept) =>
        (WebSocketContext, _webSocket, _isConnected) = (context, context.WebSocket, true);

    public HttpListenerWebSocketContext? WebSocketContext { get; }

    private CancellationToken Ending => _cancellationTokenSource.Token;

    public Task ConnectAsync(string url) => FailingWith(ErrorCode.ERR_WebsocketConnectError, async () =>
    {
        RemoteAddress = url;
        await ((ClientWebSocket)_webSocket).ConnectAsync(new Uri(url), Ending).ConfigureAwait(false);
        await Service.HandOff;
        if (IsDisposed) return;

        _isConnected = true;
        Start();
        OnConnectSuccess();
    });

    public override void Start()
    {
        if (!_isConnected) return;

        FailingWith(ErrorCode.ERR_WebsocketRecvError, ReceiveAll).Detach();
        StartSend();
    }

    public override void Send(MemoryStream stream)
    {
        Packet.RequireSendable(stream);
        _queue.Enqueue(stream.ToArray());
        StartSend();
    }

    public override void Dispose()
    {
        if (IsDisposed) return;

        base.Dispose();
        _cancellationTokenSource.Cancel();
        _cancellationTokenSource.Dispose();
        _webSocket.Dispose();
    }

    private void StartSend()
    {
        if (!_isConnected || _isSending) return;

        // A failed send leaves the flag set: after a gap in the stream nothing more may follow.
        _isSending = true;
        sending = FailingWith(ErrorCode.ERR_WebsocketSendError, SendAll);
        sending.Detach();
    }

    private async Task SendAll()
    {
        while (!IsDisposed && _queue.TryDequeue(out var packet))
        {
            await _webSocket.SendAsync(packet, WebSocketMessageType.Binary, endOfMessage: true, Ending)
                .ConfigureAwait(false);
            await Service.HandOff;
        }

        _isSending = false;
    }

    private async Task ReceiveAll()
    {
        var chunk = new byte[CircularBuffer.ChunkSize];
        while (!IsDisposed && !HasFailed)
        {
            var fragment = await _webSocket.ReceiveAsync(chunk.AsMemory(), Ending).ConfigureAwait(false);
            await Service.HandOff;
            if (IsDisposed || fragment.MessageType == WebSocketMessageType.Close) break;

            OnFragment(fragment, chunk.AsSpan(0, fragment.Count));
        }

        if (!IsDisposed && !HasFailed) await AnswerClose().ConfigureAwait(false);
    }

    /// <summary>Lets what is queued leave and returns the peer's farewell, so that it sees an orderly end.</summary>
    private async Task AnswerClose()
    {
        var ending = Ending;
        _isConnected = false;
        await sending.ConfigureAwait(false);

        // A peer that did not wait for the answer has ended all the same.
        await _webSocket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, statusDescription: null, ending)
            .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        await Service.HandOff;
        if (!IsDisposed && !HasFailed) OnError(ErrorCode.ERR_WebsocketPeerReset);
    }

    private void OnFragment(ValueWebSocketReceiveResult fragment, ReadOnlySpan<byte> bytes)
    {
        var size = headLength + _recvStream.Length + bytes.Length;
        var fault = fragment switch
        {
            { MessageType: WebSocketMessageType.Text } => ErrorCode.ERR_WebsocketError,
            _ when size > Packet.MaxPacketSize => ErrorCode.ERR_WebsocketMessageTooBig,
            { EndOfMessage: true } when size < Packet.PackHeadSizeLength => ErrorCode.ERR_WebsocketError,
            _ => ErrorCode.ERR_Success,
        };
        if (fault != ErrorCode.ERR_Success)
        {
            OnError(fault);
            return;
        }

        var forHead = Math.Min(head.Length - headLength, bytes.Length);
        bytes[..forHead].CopyTo(head.AsSpan(headLength));
        headLength += forHead;
        _recvStream.Write(bytes[forHead..]);
        if (fragment.EndOfMessage) Deliver();
    }

    private void Deliver()
    {
        headLength = 0;
        _recvStream.Position = 0;
        OnRead(head, _recvStream);
        if (IsDisposed) return;

        _recvStream.Position = 0;
        _recvStream.SetLength(0);
    }

    private async Task FailingWith(int code, Func<Task> work)
    {
        try
        {
            await work().ConfigureAwait(false);
        }
        catch (Exception error)
        {
            await Service.HandOff;
            if (IsDisposed) return;

            if (error is WebSocketException { WebSocketErrorCode: WebSocketError.ConnectionClosedPrematurely }
                && code == ErrorCode.ERR_WebsocketRecvError)
            {
                OnError(ErrorCode.ERR_WebsocketPeerReset);
                return;
            }

            Log.Error(error);
            OnError(code);
        }
    }
}
