using BenchmarkDotNet.Attributes;
using Framework.Net;
using Google.Protobuf.WellKnownTypes;
using Marvolen.Workbench.Harness;

namespace Marvolen.Workbench.Benchmarks;

/// <summary>
/// The cost of one small message over a session on loopback: packed, sent, received, parsed and unpacked.
/// </summary>
public class SocketBenchmarks
{
    [Params(NetworkProtocol.TCP, NetworkProtocol.WebSocket)]
    public NetworkProtocol Protocol { get; set; }

    private const int Messages = 1_000_000;
    private const int MessagesPerFrame = 1000;

    /// <summary>Setting up is part of the run, where it is lost among a million messages.</summary>
    [Benchmark(OperationsPerInvoke = Messages)]
    public long SmallMessage()
    {
        using var rig = new Rig();
        var tally = new Tally();
        var port = EchoBench.FreePort();
        var listenOn = Protocol == NetworkProtocol.TCP ? $"127.0.0.1:{port}" : $"http://127.0.0.1:{port}/";
        using var server = new BaseNetwork(Protocol, listenOn, tally.Packer);
        using var client = new BaseNetwork(Protocol, tally.Packer);
        server.SetMsgDispatcher(tally);
        var session = client.CreateSession(1, Protocol == NetworkProtocol.TCP ? listenOn : $"ws://127.0.0.1:{port}/");

        var body = new Int64Value();
        for (var sent = 0; tally.Count < Messages;)
        {
            while (sent < Math.Min(tally.Count + MessagesPerFrame, Messages))
            {
                body.Value = ++sent;
                session.Send(new BaseMessage(1, 1, seq: sent, message: body));
            }

            client.Update();
            server.Update();
        }

        return tally.Sum;
    }

    private sealed class Tally : IMessageDispatcher
    {
        private readonly Int64Value body = new();

        public BaseMessagePacker Packer { get; } = new();

        public int Count { get; private set; }

        public long Sum { get; private set; }

        public void Dispatch(BaseSession session, BaseMessage message)
        {
            Count++;
            Sum += Packer.DeserializeFrom(body, message.rawData!).Value;
        }
    }
}
