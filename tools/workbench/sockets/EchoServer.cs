/*
 * Registers itself as the network's dispatcher, so that each message handed to Dispatch goes back
 * through the session it came from; the owner has to keep calling Network.Update, as the command's
 * loop does.
 */
using Framework.Net;

namespace Marvolen.Workbench.Sockets;

/// <summary>The socket library's example: a server on loopback that sends every message back.</summary>
public sealed class EchoServer : IMessageDispatcher, IDisposable
{
    public EchoServer(NetworkProtocol protocol, int port)
    {
        var address = protocol == NetworkProtocol.TCP ? $"127.0.0.1:{port}" : $"http://127.0.0.1:{port}/";
        Network = new BaseNetwork(protocol, address, new BaseMessagePacker());
        Network.SetMsgDispatcher(this);
        // A session that reports an error is dropped by its id, and the others stay.
        Network.ErrorCallback += (session, _) => Network.RemoveSession(session.Id);
    }

    public BaseNetwork Network { get; }

    public void Dispatch(BaseSession session, BaseMessage message) => session.Send(message);

    public void Dispose() => Network.Dispose();
}
