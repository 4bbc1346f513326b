using System.Net.Sockets;
using System.Net.WebSockets;

namespace Framework.Net;

// A client's connection: the handshake, over a socket of its own through which batches leave.
public sealed partial class WChannel
{
    /// <summary>Under a client's socket: what lets a batch of messages leave in one send.</summary>
    private BatchingStream? batching;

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
}
