using System.Net;
using Microsoft.IO;

namespace Framework.Net;

/// <summary>The channels of one protocol, made by connecting or by accepting.</summary>
public abstract class BaseService : IDisposable
{
    private const int StreamBytes = ushort.MaxValue;

    public event Action<BaseChannel>? AcceptCallback;

    public RecyclableMemoryStreamManager MemoryStreamManager { get; } = new(new RecyclableMemoryStreamManager.Options
    {
        BlockSize = StreamBytes + 1,
        MaximumSmallPoolFreeBytes = 16 << 20,
        MaximumLargePoolFreeBytes = 16 << 20,
    });

    /// <summary>Taken at once, which ties the context to the owner's thread before any socket work starts.</summary>
    internal OneThreadSynchronizationContext HandOff { get; } = OneThreadSynchronizationContext.Instance;

    protected Dictionary<long, BaseChannel> IdChannels { get; } = [];

    public BaseChannel? GetChannel(long id) => IdChannels.GetValueOrDefault(id);

    public virtual void RemoveChannel(long id) => IdChannels.Remove(id);

    /// <summary>A channel that connects once it is started.</summary>
    public abstract BaseChannel ConnectChannel(IPEndPoint endPoint);

    /// <inheritdoc cref="ConnectChannel(IPEndPoint)"/>
    public abstract BaseChannel ConnectChannel(string address);

    public virtual void Update()
    {
    }

    /// <summary>Stops accepting. The channels are ended by their sessions.</summary>
    public virtual void Dispose()
    {
        IdChannels.Clear();
        GC.SuppressFinalize(this);
    }

    internal RecyclableMemoryStream RentStream() => MemoryStreamManager.GetStream("message", StreamBytes);

    protected BaseChannel Register(BaseChannel channel) => IdChannels[channel.Id] = channel;

    protected void OnAccept(BaseChannel channel)
    {
        Register(channel);
        AcceptCallback?.Invoke(channel);
    }
}
