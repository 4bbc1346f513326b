using System.Net;
using System.Net.Sockets;
using Framework.Net;

namespace Marvolen.Tests.Net;

/// <summary>A server and a client network on loopback, with a record of what each has heard.</summary>
internal sealed class Loopback : IDisposable
{
    public Loopback(NetworkProtocol protocol)
    {
        var port = protocol == NetworkProtocol.TCP ? 0 : FreePort();
        Server = new Peer(Listen(protocol, ref port));
        Client = new Peer(new BaseNetwork(protocol, new BaseMessagePacker()));
        EndPoint = (Server.Network.Service as TService)?.LocalEndPoint ?? new IPEndPoint(IPAddress.Loopback, port);
        Address = port == 0 ? EndPoint.ToString() : $"ws://{EndPoint}/";
    }

    public Rig Rig { get; } = new();

    public Peer Server { get; }

    public Peer Client { get; }

    public IPEndPoint EndPoint { get; }

    public string Address { get; }

    /// <summary>
    /// A WebSocket server can listen only on a port that it names, and another test can take a free port before it does:
    /// then it tries another.
    /// </summary>
    private static BaseNetwork Listen(NetworkProtocol protocol, ref int port)
    {
        for (var attempt = 1; ; attempt++)
        {
            var listenOn = port == 0 ? "127.0.0.1:0" : $"http://127.0.0.1:{port}/";
            try
            {
                return new BaseNetwork(protocol, listenOn, new BaseMessagePacker());
            }
            catch (IOException taken) when (port != 0 && attempt < 10 && taken.InnerException is HttpListenerException)
            {
                port = FreePort();
            }
        }
    }

    public static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    /// <summary>Updates both networks until a condition holds. The clock stands still, so no call times out.</summary>
    public void Until(Func<bool> condition)
    {
        var done = SpinWait.SpinUntil(
            () =>
            {
                Client.Network.Update();
                Server.Network.Update();
                Rig.Host.Step();
                return condition();
            },
            TimeSpan.FromSeconds(60));
        Assert.True(done, "The networks never got there.");
    }

    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    public void Await(Task task)
    {
        Until(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    public Socket ConnectRaw()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        socket.Connect(EndPoint);
        return socket;
    }

    public void Dispose()
    {
        Client.Network.Dispose();
        Server.Network.Dispose();
        Rig.Dispose();
    }

    internal sealed class Peer : IMessageDispatcher
    {
        public Peer(BaseNetwork network)
        {
            Network = network;
            network.SetMsgDispatcher(this);
            network.ErrorCallback += (_, code) => Errors.Add(code);
        }

        public BaseNetwork Network { get; }

        public List<(long Session, byte Module, sbyte Cmd, bool IsError, int Seq, string Body)> Heard { get; } = [];

        public List<int> Errors { get; } = [];

        /// <summary>Runs on each message before its body is read.</summary>
        public Action<BaseSession, BaseMessage>? React { get; set; }

        public void Dispatch(BaseSession session, BaseMessage message)
        {
            React?.Invoke(session, message);
            if (message.rawData is not { CanRead: true } body) return;
            Heard.Add((session.Id, message.module, message.cmd, message.isError, message.seq, body.ToArray().ToHex()));
        }
    }
}
