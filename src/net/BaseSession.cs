using Google.Protobuf;

namespace Framework.Net;

/// <summary>Messages to and from one peer.</summary>
public class BaseSession : IDisposable
{
    private readonly BaseNetwork _network;
    private readonly BaseChannel _channel;
    private readonly IMessagePacker _msgPacker;
    private readonly IMessageDispatcher? _msgDispatcher;
    private readonly Dictionary<int, TaskCompletionSource<BaseMessage>> _requestCallback = [];
    private int lastRequest;
    private bool _isDisposed;

    public BaseSession(
        long id, BaseNetwork network, BaseChannel channel, IMessagePacker packer, IMessageDispatcher? dispatcher)
    {
        (Id, _network, _channel, _msgPacker, _msgDispatcher) = (id, network, channel, packer, dispatcher);
        LastRecvTime = LastSendTime = network.Now;
        channel.ErrorCallback += OnChannelError;
        channel.ReadCallback += OnRead;
        channel.ConnectSuccessCallback += OnConnectSuccess;
    }

    public event Action<BaseSession, int>? ErrorCallback;

    public event Action<BaseSession, long>? ConnectSuccessCallback;

    public long Id { get; }

    public BaseNetwork Network => _network;

    /// <summary>
    /// The update in which the session was made, in milliseconds of <see cref="TimeHelper"/>; receipts leave it be.
    /// </summary>
    public long LastRecvTime { get; }

    /// <summary>The update in which a message was last sent, or else the one in which the session was made.</summary>
    public long LastSendTime { get; private set; }

    /// <summary>The stream in which an outgoing message is put together.</summary>
    public MemoryStream Stream => _channel.Stream;

    /// <summary>Queues a message. Its body is its <c>message</c> or, without one, its <c>rawData</c>.</summary>
    public void Send(BaseMessage message)
    {
        if (_isDisposed) throw new InvalidOperationException("session已经被Dispose了");

        LastSendTime = _network.Now;
        var stream = Stream;
        stream.Position = 0;
        stream.SetLength(0);
        Packet.WriteHead(message, stream);
        if (message.message is { } body) _msgPacker.SerializeTo(body, stream);
        else message.rawData?.WriteTo(stream);
        _channel.Send(stream);
    }

    /// <summary>Sends a request and waits for the answer with its number, which the dispatcher never sees.</summary>
    /// <param name="uid">Names the call in the text of its failure.</param>
    /// <param name="cmd">The module in its second byte and the command in its lowest.</param>
    /// <exception cref="TimeoutException">No answer came in <see cref="NetConfig.MESSAGE_TIMEOUT_TIME"/>.</exception>
    /// <exception cref="IOException">The session failed or ended first.</exception>
    public async Task<BaseMessage> Call(string uid, int cmd, IMessage message)
    {
        if (_channel.HasFailed) throw Ended(_channel.Error);

        var seq = ++lastRequest;
        Send(new BaseMessage((byte)(cmd >> 8), (sbyte)cmd, seq: seq, message: message));
        var answer = _requestCallback[seq] = new TaskCompletionSource<BaseMessage>();
        try
        {
            var patience = TimeSpan.FromSeconds(NetConfig.MESSAGE_TIMEOUT_TIME);
            return await answer.Task.WaitAsync(patience, Host.Current.Clock);
        }
        catch (TimeoutException)
        {
            _requestCallback.Remove(seq);
            throw new TimeoutException($"Call {uid} on session {Id} got no answer.");
        }
    }

    public void Dispose()
    {
        if (_isDisposed) return;

        _isDisposed = true;
        _channel.ErrorCallback -= OnChannelError;
        _channel.ReadCallback -= OnRead;
        _channel.ConnectSuccessCallback -= OnConnectSuccess;
        _channel.Dispose();
        FailCalls(ErrorCode.ERR_RpcFail);
        GC.SuppressFinalize(this);
    }

    private void OnConnectSuccess(BaseChannel channel) => ConnectSuccessCallback?.Invoke(this, Id);

    private void OnChannelError(BaseChannel channel, int code)
    {
        FailCalls(code);
        ErrorCallback?.Invoke(this, code);
    }

    private void OnRead(byte[] head, MemoryStream body)
    {
        try
        {
            OnRecvPacket(Packet.Decode(head, body));
        }
        catch (Exception error)
        {
            Log.Error($"出现消息解析错误{error}");
            ErrorCallback?.Invoke(this, ErrorCode.ERR_PacketParserError);
        }
    }

    private void OnRecvPacket(BaseMessage message)
    {
        if (_requestCallback.Remove(message.seq, out var caller))
        {
            // The caller reads the body later, when the channel's stream already holds the next one.
            caller.SetResult(message with { rawData = new MemoryStream(message.rawData!.ToArray()) });
            return;
        }

        var dispatcher = _msgDispatcher ?? throw new InvalidOperationException("The network has no dispatcher.");
        dispatcher.Dispatch(this, message);
    }

    private void FailCalls(int code)
    {
        var callers = _requestCallback.Values.ToArray();
        _requestCallback.Clear();
        foreach (var caller in callers) caller.SetException(Ended(code));
    }

    private IOException Ended(int code) => new($"Session {Id} ended with code {code}.");
}
