using System.Net;
using System.Net.Sockets;

namespace Framework.Net;

/// <summary>TCP channels. What they are given to send in a frame leaves together, in <see cref="Update"/>.</summary>
public sealed class TService : BaseService
{
    private const int Backlog = 1000;

    private readonly Queue<long> _needStartSendChannel = new();
    private readonly SocketOperation _innArgs;
    private Socket? _acceptor;

    public TService(int packetSizeLength)
    {
        Packet.RequireSupported(packetSizeLength);
        PacketSizeLength = packetSizeLength;
        _innArgs = new SocketOperation(HandOff, OnAcceptComplete);
    }

    public TService(int packetSizeLength, IPEndPoint endPoint, Action<BaseChannel> acceptCallback)
        : this(packetSizeLength)
    {
        AcceptCallback += acceptCallback;
        _acceptor = NewSocket();
        try
        {
            // Elsewhere the runtime already reuses a closed port, and this option would share a live server's.
            if (OperatingSystem.IsWindows())
                _acceptor.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
            _acceptor.Bind(endPoint);
            _acceptor.Listen(Backlog);
        }
        catch (SocketException)
        {
            Dispose();
            throw;
        }

        Accept();
    }

    public int PacketSizeLength { get; }

    /// <summary>Where the service listens, with the port that the system chose if it was given 0.</summary>
    public IPEndPoint? LocalEndPoint => _acceptor?.LocalEndPoint as IPEndPoint;

    public override BaseChannel ConnectChannel(IPEndPoint endPoint) => Register(new TChannel(endPoint, this));

    public override BaseChannel ConnectChannel(string address) => ConnectChannel(NetworkHelper.ToIPEndPoint(address));

    public void MarkNeedStartSend(long id) => _needStartSendChannel.Enqueue(id);

    public override void Update()
    {
        for (var left = _needStartSendChannel.Count; left > 0 && _needStartSendChannel.TryDequeue(out var id); left--)
        {
            if (GetChannel(id) is not TChannel { IsSending: false } channel) continue;
            Host.Current.Journal.Guard(channel, static channel => channel.StartSend());
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        _needStartSendChannel.Clear();
        StopListening();
        _acceptor = null;
        _innArgs.Dispose();
    }

    /// <summary>
    /// Frees the port before this returns. A process being started holds a copy of every socket until it has run
    /// its program, and closing ours alone would leave the port listening in that copy meanwhile; shutting the
    /// listener down stops it wherever it is held.
    /// </summary>
    private void StopListening()
    {
        if (_acceptor is null) return;

        try
        {
            _acceptor.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException)
        {
            // Some systems refuse to shut down a socket that is not connected; there closing is all there is.
        }

        _acceptor.Dispose();
    }

    internal static Socket NewSocket() => new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    private void Accept()
    {
        if (_acceptor is null) return;

        _innArgs.AcceptSocket = null;
        _innArgs.Began(_acceptor.AcceptAsync(_innArgs));
    }

    private void OnAcceptComplete(SocketOperation accept)
    {
        if (_acceptor is null)
        {
            accept.AcceptSocket?.Dispose();
            return;
        }

        if (accept.SocketError != SocketError.Success) Log.Error("accept error {0}", accept.SocketError);
        else Host.Current.Journal.Guard(accept.AcceptSocket!, OnAccepted);
        Accept();
    }

    private void OnAccepted(Socket socket)
    {
        TChannel channel;
        try
        {
            channel = new TChannel(socket, this);
        }
        catch
        {
            // A peer that is gone before it could be asked for its address leaves a socket that nobody else holds.
            socket.Dispose();
            throw;
        }

        OnAccept(channel);
    }
}
