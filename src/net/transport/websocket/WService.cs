using System.Net;
using System.Net.WebSockets;

namespace Framework.Net;

/// <summary>WebSocket channels. What they are given to send in a frame starts to leave in <see cref="Update"/>.</summary>
public sealed class WService : BaseService
{
    private const int AccessDenied = 5;

    /// <summary>What the socket reads at a time: many small messages, or a good part of a large one.</summary>
    private const int ReceiveBufferBytes = 16 << 10;

    private readonly RateLimitedLog refusals = new(Host.Current.Clock);

    private static readonly TimeSpan KeepAlive = WebSocket.DefaultKeepAliveInterval;

    private readonly Queue<WChannel> _needStartSendChannel = new();
    private HttpListener? _httpListener;

    public WService()
    {
    }

    /// <param name="prefixes">Addresses to listen on, such as "http://127.0.0.1:8080/".</param>
    public WService(IEnumerable<string> prefixes, Action<BaseChannel> acceptCallback)
    {
        AcceptCallback += acceptCallback;
        _httpListener = Listen(prefixes);
        AcceptAll(_httpListener).Detach();
    }

    public override BaseChannel ConnectChannel(IPEndPoint endPoint) =>
        throw new NotImplementedException("A WebSocket connects to an address, not to an end point.");

    public override BaseChannel ConnectChannel(string address)
    {
        var socket = new ClientWebSocket();
        socket.Options.SetBuffer(ReceiveBufferBytes, ReceiveBufferBytes);
        var channel = new WChannel(socket, this);
        channel.ConnectAsync(address).Detach();
        return Register(channel);
    }

    public void MarkNeedStartSend(WChannel channel) => _needStartSendChannel.Enqueue(channel);

    public override void Update()
    {
        for (var left = _needStartSendChannel.Count; left > 0 && _needStartSendChannel.TryDequeue(out var channel); left--)
        {
            channel.SendQueued();
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        _needStartSendChannel.Clear();
        var listener = _httpListener;
        _httpListener = null;
        listener?.Close();
    }

    private static HttpListener Listen(IEnumerable<string> prefixes)
    {
        var listener = new HttpListener();
        try
        {
            foreach (var prefix in prefixes) listener.Prefixes.Add(prefix);
            listener.Start();
            return listener;
        }
        catch (HttpListenerException refusal) when (refusal.ErrorCode == AccessDenied)
        {
            throw new UnauthorizedAccessException(
                "请先以管理员身份运行此命令，为所有人保留监听地址: netsh http add urlacl url=http://*:8080/ user=Everyone", refusal);
        }
        finally
        {
            if (!listener.IsListening) listener.Close();
        }
    }

    private async Task AcceptAll(HttpListener listener)
    {
        while (_httpListener is not null)
        {
            try
            {
                // Not awaited: one slow handshake must not hold up the next visitor.
                Upgrade(await listener.GetContextAsync().ConfigureAwait(false)).Detach();
            }
            catch (Exception error)
            {
                await HandOff;
                if (_httpListener is not null) Log.Error(error);
            }
        }
    }

    private async Task Upgrade(HttpListenerContext request)
    {
        HttpListenerWebSocketContext context;
        try
        {
            if (!request.Request.IsWebSocketRequest) throw new WebSocketException("It asks for no WebSocket.");

            context = await request.AcceptWebSocketAsync(subProtocol: null, ReceiveBufferBytes, KeepAlive)
                .ConfigureAwait(false);
        }
        catch (WebSocketException refusal)
        {
            // Whoever probes the port, or speaks the wrong version, is answered and noted in one line.
            var asked = request.Request;
            var (method, url, remote) = (asked.HttpMethod, asked.RawUrl, asked.RemoteEndPoint);
            refusals.Warning("refused {0} {1} from {2}: {3}", method, url, remote, refusal.Message);
            request.Response.StatusCode = (int)HttpStatusCode.BadRequest;
            request.Response.Close();
            return;
        }
        catch (Exception gone) when (gone is ObjectDisposedException or HttpListenerException or IOException)
        {
            // A visitor that leaves in the middle of its handshake has nobody left to answer: noted in one line.
            refusals.Warning("dropped a handshake whose peer left: {0}", gone.Message);
            return;
        }

        await HandOff;
        if (_httpListener is null) context.WebSocket.Dispose();
        else OnAccept(new WChannel(context, this));
    }
}
