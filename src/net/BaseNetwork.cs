using System.Net;
using Google.Protobuf;

namespace Framework.Net;

/// <summary>One transport and its sessions. All happens in <see cref="Update"/>, on the thread that made it.</summary>
public class BaseNetwork : IDisposable
{
    private readonly BaseService _service;
    private readonly Dictionary<long, BaseSession> _sessions = [];
    private readonly IMessagePacker _msgPacker;
    private IMessageDispatcher? _msgDispatcher;

    /// <summary>Makes a client.</summary>
    public BaseNetwork(NetworkProtocol protocol, IMessagePacker packer, int packetSizeLength = Packet.PacketSizeLength4)
    {
        RequireSupported(protocol, packetSizeLength);
        _msgPacker = packer;
        _service = protocol == NetworkProtocol.TCP ? new TService(packetSizeLength) : new WService();
    }

    /// <summary>Makes a server, on which every connection becomes a session.</summary>
    /// <param name="address">For TCP "IP:PORT"; for WebSocket, listener prefixes joined by ';'.</param>
    public BaseNetwork(
        NetworkProtocol protocol,
        string address,
        IMessagePacker packer,
        int packetSizeLength = Packet.PacketSizeLength4)
    {
        RequireSupported(protocol, packetSizeLength);
        _msgPacker = packer;
        try
        {
            _service = protocol == NetworkProtocol.TCP
                ? new TService(packetSizeLength, NetworkHelper.ToIPEndPoint(address), OnAccept)
                : new WService(address.Split(';'), OnAccept);
        }
        catch (Exception cause)
        {
            throw new IOException($"NetworkComponent Awake Error {address}", cause);
        }
    }

    /// <summary>A session has failed, with an <see cref="ErrorCode"/>. It stays registered until removed.</summary>
    public event Action<BaseSession, int>? ErrorCallback;

    public event Action<BaseSession, long>? ConnectSuccessCallback;

    public BaseService Service => _service;

    /// <summary>
    /// <see cref="TimeHelper.Now"/> as of the latest update, which stamps what the sessions do meanwhile: the clock is
    /// read once a frame rather than once a message.
    /// </summary>
    internal long Now { get; private set; } = TimeHelper.Now();

    /// <summary>Sets who hears the messages of the sessions made from now on.</summary>
    public void SetMsgDispatcher(IMessageDispatcher dispatcher) => _msgDispatcher = dispatcher;

    /// <exception cref="ArgumentException">The id is taken.</exception>
    public BaseSession CreateSession(long id, IPEndPoint endPoint) => _sessions.ContainsKey(id)
        ? throw new ArgumentException($"There is already a session {id}.", nameof(id))
        : Open(id, _service.ConnectChannel(endPoint));

    /// <summary>Ends every session so far and connects anew, to "IP:PORT" or a WebSocket address.</summary>
    public BaseSession CreateSession(long id, string address)
    {
        RemoveAllSession();
        return Open(id, _service.ConnectChannel(address));
    }

    public BaseSession? GetSession(long id) => _sessions.GetValueOrDefault(id);

    public void Send(BaseMessage message, long sessionId) => GetSession(sessionId)?.Send(message);

    /// <summary>As <see cref="BaseSession.Call"/>; null at once if there is no such session.</summary>
    public async Task<BaseMessage?> Call(long sessionId, string uid, int cmd, IMessage message) =>
        GetSession(sessionId) is { } session ? await session.Call(uid, cmd, message) : null;

    public void RemoveSession(long id)
    {
        if (_sessions.Remove(id, out var session)) session.Dispose();
    }

    public void RemoveAllSession()
    {
        foreach (var id in _sessions.Keys.ToArray()) RemoveSession(id);
    }

    /// <summary>Call once a frame: handles what has arrived, then sends what was queued.</summary>
    public void Update()
    {
        Now = TimeHelper.Now();
        _service.HandOff.Update();
        _service.Update();
    }

    public void Dispose()
    {
        _service.Dispose();
        RemoveAllSession();
        GC.SuppressFinalize(this);
    }

    private static void RequireSupported(NetworkProtocol protocol, int packetSizeLength)
    {
        if (protocol is not (NetworkProtocol.TCP or NetworkProtocol.WebSocket))
        {
            throw new NotSupportedException($"There is no {protocol} transport; use TCP or WebSocket.");
        }

        Packet.RequireSupported(packetSizeLength);
    }

    private void OnAccept(BaseChannel channel) => Open(channel.Id, channel);

    private BaseSession Open(long id, BaseChannel channel)
    {
        var session = new BaseSession(id, this, channel, _msgPacker, _msgDispatcher);
        session.ErrorCallback += OnSessionError;
        session.ConnectSuccessCallback += (_, _) => ConnectSuccessCallback?.Invoke(session, id);
        _sessions.Add(id, session);
        channel.Start();
        return session;
    }

    private void OnSessionError(BaseSession session, int code)
    {
        ErrorCallback?.Invoke(session, code);
        Log.Info("session error, sessionId: {0},  ErrorCode: {1}", session.Id, code);
    }
}
