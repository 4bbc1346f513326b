using System.Buffers;
using System.Buffers.Binary;
using System.Net.Sockets;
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
public sealed class WChannel : BaseChannel
{
    /// <summary>How long an orderly end may wait for what is still queued to leave.</summary>
    private static readonly TimeSpan ClosingPatience = TimeSpan.FromSeconds(1);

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
    private readonly byte[] sentLengthField = new byte[Packet.PacketSizeLength4];
    private Inbox arriving;
    private Inbox handing;
    private CircularBuffer _queue = new();
    private CircularBuffer sendingNow = new();
    private long unsent;
    private bool isHandOffQueued;
    private TaskCompletionSource? roomToReceive;

    /// <summary>Under a client's socket: what lets a batch of messages leave in one send.</summary>
    private BatchingStream? batching;
    private TaskCompletionSource? allSent;
    private int failure;
    private bool _isConnected;
    private bool _isSending;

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

    public async Task ConnectAsync(string url)
    {
        try
        {
            RemoteAddress = url;
            var connecting = new SocketsHttpHandler
            {
                ConnectCallback = ConnectBatching,
                AllowAutoRedirect = false,
                UseCookies = false,
            };
            using (var connector = new HttpMessageInvoker(connecting))
            {
                await ((ClientWebSocket)_webSocket).ConnectAsync(new Uri(url), connector, Ending)
                    .ConfigureAwait(false);
            }

            await Service.HandOff;
            if (IsDisposed) return;

            lock (gate) _isConnected = true;
            Start();
            OnConnectSuccess();
        }
        catch (Exception error)
        {
            await Service.HandOff;
            if (IsDisposed) return;

            Log.Error(error);
            OnError(ErrorCode.ERR_WebsocketConnectError);
        }
    }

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

    public override void Send(MemoryStream stream)
    {
        Packet.RequireSendable(stream);
        lock (gate)
        {
            if (failure != ErrorCode.ERR_Success) return;

            var size = Packet.PacketSizeLength4 + stream.Length;
            if (unsent + size > NetConfig.SEND_QUEUE_LIMIT)
            {
                // Falling behind is no fault of the stream, so the peer is told only that the connection ends.
                FailWith(ErrorCode.ERR_SendQueueFull, WebSocketCloseStatus.PolicyViolation);
                return;
            }

            unsent += size;
            lengthField.WriteToNet(0, (int)stream.Length);
            _queue.Write(lengthField);
            stream.Position = 0;
            _queue.Write(stream);
        }

        StartSend();
    }

    public override void Dispose()
    {
        if (IsDisposed) return;

        base.Dispose();
        _cancellationTokenSource.Cancel();
        _cancellationTokenSource.Dispose();
        _webSocket.Dispose();
        lock (gate)
        {
            // The loops give back the buffers that they work in when they notice.
            arriving.Buffer.Release();
            handing.Buffer.Release();
            _queue.Release();
            if (!_isSending) sendingNow.Release();
            roomToReceive?.TrySetResult();
            allSent?.TrySetResult();
        }
    }

    private void StartSend()
    {
        lock (gate)
        {
            if (!_isConnected || _isSending || _queue.Length == 0) return;

            _isSending = true;
        }

        ((WService)Service).MarkNeedStartSend(this);
    }

    /// <summary>From the service's update: sends what is queued, as far as the socket takes it at once.</summary>
    internal void SendQueued() => _ = SendAll();

    /// <summary>Sends batch after batch until nothing more is queued.</summary>
    private async Task SendAll()
    {
        var packet = ArrayPool<byte>.Shared.Rent(CircularBuffer.ChunkSize);
        try
        {
            while (TakeBatch() is > 0 and var batch)
            {
                batching?.Hold();
                while (sendingNow.Length > 0)
                {
                    sendingNow.ReadExactly(sentLengthField);
                    var size = (int)BinaryPrimitives.ReadUInt32BigEndian(sentLengthField);
                    if (packet.Length < size)
                    {
                        ArrayPool<byte>.Shared.Return(packet);
                        packet = ArrayPool<byte>.Shared.Rent(size);
                    }

                    sendingNow.ReadExactly(packet, 0, size);
                    await messages.SendAsync(packet.AsMemory(0, size), WebSocketMessageType.Binary, true, Ending)
                        .ConfigureAwait(false);
                }

                if (batching is not null) await batching.ReleaseAsync(Ending).ConfigureAwait(false);
                lock (gate) unsent -= batch;
            }
        }
        catch (Exception error)
        {
            Report(ErrorCode.ERR_WebsocketSendError, error);
            lock (gate)
            {
                if (IsDisposed) sendingNow.Release();
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(packet);
        }
    }

    /// <summary>Swaps the queue for the emptied batch, or ends the sending.</summary>
    private long TakeBatch()
    {
        lock (gate)
        {
            if (IsDisposed || _queue.Length == 0 || failure != ErrorCode.ERR_Success)
            {
                // A failed send leaves the flag set: after a gap in the stream nothing more may follow.
                if (failure == ErrorCode.ERR_Success) _isSending = false;
                if (IsDisposed) sendingNow.Release();
                allSent?.TrySetResult();
                return 0;
            }

            (_queue, sendingNow) = (sendingNow, _queue);
            return sendingNow.Length;
        }
    }

    /// <summary>Reads message after message into the inbox until the connection ends. Runs on the pool.</summary>
    private async Task ReceiveAll()
    {
        var message = ArrayPool<byte>.Shared.Rent(CircularBuffer.ChunkSize);
        try
        {
            while (true)
            {
                var (size, kind, fault) = (0, WebSocketMessageType.Binary, WebSocketCloseStatus.Empty);
                ValueWebSocketReceiveResult fragment;
                do
                {
                    if (size == message.Length) message = Grown(message);

                    // One byte more than the largest packet tells one that is too large.
                    var room = Math.Min(message.Length, Packet.MaxPacketSize + 1) - size;
                    fragment = await messages.ReceiveAsync(message.AsMemory(size, room), Ending)
                        .ConfigureAwait(false);
                    (size, kind) = (size + fragment.Count, fragment.MessageType);
                    fault = FaultOf(kind, size, fragment.EndOfMessage);
                }
                while (!fragment.EndOfMessage && fault == WebSocketCloseStatus.Empty);

                if (kind == WebSocketMessageType.Close)
                {
                    Service.HandOff.Enqueue(static channel => ((WChannel)channel!).OnPeerClosing(), this);
                    return;
                }

                if (fault != WebSocketCloseStatus.Empty)
                {
                    await Refuse(fault).ConfigureAwait(false);
                    return;
                }

                if (await Arrived(message.AsMemory(0, size)).ConfigureAwait(false)) return;
            }
        }
        catch (Exception error)
        {
            var peerVanished = error is WebSocketException
            {
                WebSocketErrorCode: WebSocketError.ConnectionClosedPrematurely,
            };
            Report(peerVanished ? ErrorCode.ERR_WebsocketPeerReset : ErrorCode.ERR_WebsocketRecvError, error);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(message);
        }
    }

    /// <summary>
    /// The listener hands out its socket in a wrapper that lets go of the connection at the end, but that reads and
    /// writes only through arrays: a task and a result allocated for each message. The socket inside reads into
    /// memory without either. Anything that ends the connection still goes through the wrapper.
    /// </summary>
    private static WebSocket Unwrapped(WebSocket socket) =>
        socket.GetType().GetField(WrappedField, BindingFlags.Instance | BindingFlags.NonPublic)?.GetValue(socket)
            as WebSocket ?? socket;

    private static WebSocketCloseStatus FaultOf(WebSocketMessageType kind, int size, bool isWhole) => kind switch
    {
        WebSocketMessageType.Close => WebSocketCloseStatus.Empty,
        WebSocketMessageType.Text => WebSocketCloseStatus.InvalidMessageType,
        _ when size > Packet.MaxPacketSize => WebSocketCloseStatus.MessageTooBig,
        _ when isWhole && size < Packet.PackHeadSizeLength => WebSocketCloseStatus.ProtocolError,
        _ => WebSocketCloseStatus.Empty,
    };

    private static byte[] Grown(byte[] message)
    {
        var larger = ArrayPool<byte>.Shared.Rent(Math.Min(message.Length * 2, Packet.MaxPacketSize + 1));
        message.CopyTo(larger, 0);
        ArrayPool<byte>.Shared.Return(message);
        return larger;
    }

    /// <summary>Puts a message in the inbox, and waits while the inbox is full. True once the channel has ended.</summary>
    private async Task<bool> Arrived(ReadOnlyMemory<byte> message)
    {
        Task? full = null;
        bool isFirst;
        lock (gate)
        {
            if (IsDisposed) return true;

            lengthField.WriteToNet(0, message.Length);
            arriving.Buffer.Write(lengthField);
            arriving.Buffer.Write(message.Span);
            (isFirst, isHandOffQueued) = (!isHandOffQueued, true);
            if (arriving.Buffer.Length >= NetConfig.RECV_WAITING_LIMIT)
            {
                roomToReceive = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
                full = roomToReceive.Task;
            }
        }

        // Outside the lock, since a server that waits for work has this thread hand it over at once.
        if (isFirst) Service.HandOff.Arrive(static channel => ((WChannel)channel!).HandOver(), this);
        if (full is not null) await full.ConfigureAwait(false);
        return false;
    }

    /// <summary>On the library's thread: takes what has arrived and hands it to the session, packet by packet.</summary>
    private void HandOver()
    {
        lock (gate)
        {
            isHandOffQueued = false;
            (arriving, handing) = (handing, arriving);
            roomToReceive?.TrySetResult();
            roomToReceive = null;
        }

        // A session may be removed by what it is handed, and this channel with it.
        while (!IsDisposed && handing.Parser.Parse()) OnRead(handing.Parser.GetHead(), handing.Parser.GetPacket());
    }

    /// <summary>
    /// On the library's thread: hands on what arrived before the peer's farewell, so that the answers are queued too,
    /// and then stops sending.
    /// </summary>
    private void OnPeerClosing()
    {
        HandOver();
        if (IsDisposed) return;

        Task? draining = null;
        lock (gate)
        {
            _isConnected = false;
            if (_isSending) draining = (allSent = new(TaskCreationOptions.RunContinuationsAsynchronously)).Task;
        }

        _ = AnswerClose(draining ?? Task.CompletedTask);
    }

    /// <summary>Lets what is queued leave and returns the peer's farewell, so that it sees an orderly end.</summary>
    private async Task AnswerClose(Task draining)
    {
        await draining.WaitAsync(ClosingPatience).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);

        // A peer that did not wait for the answer has ended all the same.
        await CloseOutput(WebSocketCloseStatus.NormalClosure).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        Report(ErrorCode.ERR_WebsocketPeerReset, error: null);
    }

    /// <summary>Tells the peer why its input ends the connection, before the session hears of it.</summary>
    private async Task Refuse(WebSocketCloseStatus fault)
    {
        await CloseOutput(fault).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        Report(fault == WebSocketCloseStatus.MessageTooBig
            ? ErrorCode.ERR_WebsocketMessageTooBig
            : ErrorCode.ERR_WebsocketError, error: null);
    }

    /// <summary>From the library's thread: ends the connection at once, with a word to the peer.</summary>
    private void FailWith(int code, WebSocketCloseStatus status)
    {
        failure = code;
        _queue.Release();
        unsent = 0;
        CloseOutput(status)
            .ContinueWith(static (_, socket) => ((WebSocket)socket!).Abort(), _webSocket, TaskScheduler.Default);
        Service.HandOff.Enqueue(static channel => ((WChannel)channel!).OnFailure(), this);
    }

    /// <summary>Connects the socket that a client's messages go through, so that they can leave in batches.</summary>
    private async ValueTask<Stream> ConnectBatching(SocketsHttpConnectionContext context, CancellationToken cancel)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, cancel).ConfigureAwait(false);
            return batching = new BatchingStream(new NetworkStream(socket, ownsSocket: true));
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>Says farewell with a reason, which leaves at once even if it meets a batch that is being sent.</summary>
    private async Task CloseOutput(WebSocketCloseStatus status)
    {
        await _webSocket.CloseOutputAsync(status, statusDescription: null, Ending).ConfigureAwait(false);
        if (batching is not null) await batching.ReleaseAsync(Ending).ConfigureAwait(false);
    }

    /// <summary>From a loop: the channel has ended, which the session hears on the library's thread.</summary>
    private void Report(int code, Exception? error)
    {
        lock (gate)
        {
            if (IsDisposed || failure != ErrorCode.ERR_Success) return;

            failure = code;
        }

        if (error is not null && code != ErrorCode.ERR_WebsocketPeerReset) journal.Error(error);
        Service.HandOff.Enqueue(static channel => ((WChannel)channel!).OnFailure(), this);
    }

    private void OnFailure()
    {
        // What arrived before the end is still handed on first.
        HandOver();
        if (!IsDisposed) OnError(failure);
    }

    /// <summary>One side of the hand-over: packets behind their lengths, and the parser that takes them out.</summary>
    private sealed class Inbox
    {
        public Inbox(MemoryStream body) => Parser = new PacketParser(Packet.PacketSizeLength4, Buffer, body);

        public CircularBuffer Buffer { get; } = new();

        public PacketParser Parser { get; }
    }
}
