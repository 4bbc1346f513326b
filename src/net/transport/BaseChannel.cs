using Microsoft.IO;

namespace Framework.Net;

/// <summary>One connection: carries whole packets in both directions.</summary>
public abstract class BaseChannel(BaseService service, ChannelType channelType) : IncreasedId, IDisposable
{
    public event Action<BaseChannel, int>? ErrorCallback;

    public event Action<BaseChannel>? ConnectSuccessCallback;

    /// <summary>A packet's head and body, both valid only during the call.</summary>
    public event Action<byte[], MemoryStream>? ReadCallback;

    public ChannelType ChannelType => channelType;

    public BaseService Service => service;

    /// <summary>The code that the channel failed with.</summary>
    public int Error { get; private set; }

    public bool HasFailed => Error != ErrorCode.ERR_Success;

    public string? RemoteAddress { get; protected set; }

    /// <summary>Where an outgoing packet is put together.</summary>
    public virtual MemoryStream Stream { get; } = service.RentStream();

    /// <summary>Holds an incoming body. It is not <see cref="Stream"/>, so that a reply cannot overwrite it.</summary>
    protected RecyclableMemoryStream _recvStream { get; } = service.RentStream();

    protected bool IsDisposed { get; private set; }

    public abstract void Start();

    /// <summary>Queues a packet: the whole of the stream.</summary>
    public abstract void Send(MemoryStream stream);

    public virtual void Dispose()
    {
        if (IsDisposed) return;

        IsDisposed = true;
        service.RemoveChannel(Id);
        Stream.Dispose();
        _recvStream.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void OnRead(byte[] head, MemoryStream body)
    {
        try
        {
            ReadCallback?.Invoke(head, body);
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }

    protected void OnConnectSuccess() => ConnectSuccessCallback?.Invoke(this);

    protected void OnError(int code)
    {
        Error = code;
        ErrorCallback?.Invoke(this, code);
    }
}
