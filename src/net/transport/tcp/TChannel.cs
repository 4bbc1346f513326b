using System.Net;
using System.Net.Sockets;

namespace Framework.Net;

/// <summary>One TCP connection, with a length before each packet.</summary>
public sealed class TChannel : BaseChannel
{
    private readonly TService service;
    private readonly Socket _socket;
    private readonly SocketOperation _innArgs;
    private readonly SocketOperation _outArgs;
    private readonly CircularBuffer _recvBuffer = new();
    private readonly CircularBuffer _sendBuffer = new();
    private readonly PacketParser _parser;
    private readonly byte[] _packetSizeCache;
    private readonly EndPoint? _remoteIpEndPoint;
    private bool _isConnected;
    private bool peerHasFinished;
    private bool isReceiving;
    private bool isClosed;

    public TChannel(IPEndPoint endPoint, TService service)
        : this(TService.NewSocket(), endPoint, service, ChannelType.Connect)
    {
    }

    public TChannel(Socket accepted, TService service)
        : this(accepted, accepted.RemoteEndPoint, service, ChannelType.Accept) => _isConnected = true;

    private TChannel(Socket socket, EndPoint? remote, TService service, ChannelType type)
        : base(service, type)
    {
        (this.service, _socket, _remoteIpEndPoint) = (service, socket, remote);
        RemoteAddress = remote?.ToString();
        _socket.NoDelay = true;
        _innArgs = new SocketOperation(service.HandOff, OnComplete);
        _outArgs = new SocketOperation(service.HandOff, OnComplete);
        _parser = new PacketParser(service.PacketSizeLength, _recvBuffer, _recvStream);
        _packetSizeCache = new byte[service.PacketSizeLength];
    }

    /// <summary>Whether a send operation is in flight.</summary>
    public bool IsSending { get; private set; }

    public override void Start()
    {
        if (_isConnected)
        {
            StartRecv();
            return;
        }

        _outArgs.RemoteEndPoint = _remoteIpEndPoint;
        _outArgs.Began(_socket.ConnectAsync(_outArgs));
    }

    public override void Send(MemoryStream stream)
    {
        Packet.RequireSendable(stream);
        if (isClosed) return;

        if (_sendBuffer.Length + _packetSizeCache.Length + stream.Length > NetConfig.SEND_QUEUE_LIMIT)
        {
            Close(ErrorCode.ERR_SendQueueFull);
            return;
        }

        // Bytes that were already waiting have had the channel marked, or are being sent.
        if (_sendBuffer.Length == 0) service.MarkNeedStartSend(Id);
        _packetSizeCache.WriteToNet(0, (int)stream.Length);
        _sendBuffer.Write(_packetSizeCache);
        stream.Position = 0;
        _sendBuffer.Write(stream);
    }

    public override void Dispose()
    {
        base.Dispose();
        _socket.Dispose();
        _innArgs.Dispose();
        _outArgs.Dispose();
        LetGo();
    }

    /// <summary>Sends chunk after chunk until the buffer is empty or the socket makes it wait.</summary>
    internal void StartSend()
    {
        while (_isConnected && (IsSending = _sendBuffer.Length > 0))
        {
            _outArgs.SetBuffer(_sendBuffer.Readable);
            if (_socket.SendAsync(_outArgs) || !Succeeded(_outArgs)) return;
            _sendBuffer.Consume(_outArgs.BytesTransferred);
        }

        if (peerHasFinished && !HasFailed) OnError(ErrorCode.ERR_PeerDisconnect);
    }

    private void StartRecv()
    {
        isReceiving = true;
        _innArgs.SetBuffer(_recvBuffer.Writable);
        _innArgs.Began(_socket.ReceiveAsync(_innArgs));
    }

    private void OnComplete(SocketOperation operation)
    {
        if (operation.LastOperation == SocketAsyncOperation.Receive) isReceiving = false;
        if (operation.LastOperation == SocketAsyncOperation.Send) IsSending = false;
        if (IsDisposed || isClosed)
        {
            LetGo();
            return;
        }

        if (!Succeeded(operation)) return;

        switch (operation.LastOperation)
        {
            case SocketAsyncOperation.Connect:
                OnConnectComplete();
                break;
            case SocketAsyncOperation.Receive when operation.BytesTransferred == 0:
                OnPeerFinished();
                break;
            case SocketAsyncOperation.Receive:
                OnRecvComplete(operation.BytesTransferred);
                break;
            case SocketAsyncOperation.Send:
                OnSendComplete(operation.BytesTransferred);
                break;
            default:
                throw new InvalidOperationException($"socket error: {operation.LastOperation}");
        }
    }

    /// <summary>Fails the channel unless an operation went well.</summary>
    private bool Succeeded(SocketOperation operation)
    {
        if (operation.SocketError != SocketError.Success) OnError((int)operation.SocketError);
        else if (operation is not { LastOperation: SocketAsyncOperation.Send, BytesTransferred: 0 }) return true;
        else OnError(ErrorCode.ERR_PeerDisconnect);
        return false;
    }

    private void OnConnectComplete()
    {
        _outArgs.RemoteEndPoint = null;
        _isConnected = true;
        StartRecv();
        service.MarkNeedStartSend(Id);
        OnConnectSuccess();
    }

    /// <summary>A peer that has said all may still be listening, so what is queued leaves before the end.</summary>
    private void OnPeerFinished()
    {
        peerHasFinished = true;
        if (!IsSending) StartSend();
    }

    private void OnSendComplete(int sent)
    {
        _sendBuffer.Consume(sent);
        StartSend();
    }

    private void OnRecvComplete(int received)
    {
        _recvBuffer.Commit(received);
        try
        {
            // A dispatcher may remove the session, and this channel with it, between two packets.
            while (!IsDisposed && !isClosed && _parser.Parse()) OnRead(_parser.GetHead(), _parser.GetPacket());
        }
        catch (InvalidDataException error)
        {
            Log.Error("ip: {0} {1}", RemoteAddress, error);
            OnError(ErrorCode.ERR_SocketError);
            return;
        }

        if (!IsDisposed && !isClosed) StartRecv();
    }

    /// <summary>Ends the connection at once and lets go of what it holds. The session hears why.</summary>
    private void Close(int code)
    {
        isClosed = true;
        _socket.Dispose();
        LetGo();
        OnError(code);
    }

    /// <summary>
    /// Gives the buffers of an ended connection back to the pool, each once no socket operation still works in it: a
    /// late receive could otherwise write into a chunk that another connection has been given.
    /// </summary>
    private void LetGo()
    {
        if (!isReceiving) _recvBuffer.Release();
        if (!IsSending) _sendBuffer.Release();
    }
}
