/*
 * Sends a million small messages from a client network to a server network in the same process,
 * over TCP or WebSocket. Connect joins the two once, and SmallMessage then takes turns between
 * sending a batch and updating both networks. The server hands what arrives to Tally, whose
 * running count both lets more messages out and ends the loop.
 */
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

    private Rig? rig;
    private BaseNetwork? server;
    private BaseNetwork? client;
    private BaseSession? session;
    private Tally tally = new();

    /// <summary>Both ends, connected once, so that what a run weighs is the messages alone.</summary>
    [GlobalSetup]
    public void Connect()
    {
        rig = new Rig();
        tally = new Tally();
        var port = EchoBench.FreePort();
        var listenOn = Protocol == NetworkProtocol.TCP ? $"127.0.0.1:{port}" : $"http://127.0.0.1:{port}/";
        server = new BaseNetwork(Protocol, listenOn, tally.Packer);
        client = new BaseNetwork(Protocol, tally.Packer);
        server.SetMsgDispatcher(tally);
        session = client.CreateSession(1, Protocol == NetworkProtocol.TCP ? listenOn : $"ws://127.0.0.1:{port}/");
    }

    [GlobalCleanup]
    public void Disconnect()
    {
        client?.Dispose();
        server?.Dispose();
        rig?.Dispose();
    }

    [Benchmark(OperationsPerInvoke = Messages)]
    public long SmallMessage()
    {
        var body = new Int64Value();
        // Tally keeps counting from run to run, so a run measures from where it starts: the second
        // goes from 1,000,000 to 2,000,000.
        var (start, sent) = (tally.Count, tally.Count);
        while (tally.Count < start + Messages)
        {
            // At most 1000 messages are under way: with 5000 counted, sending pauses at 6000. The
            // other bound stops at the run's total, so none is left over for the next run.
            while (sent < Math.Min(tally.Count + MessagesPerFrame, start + Messages))
            {
                body.Value = ++sent;
                session!.Send(new BaseMessage(1, 1, seq: sent, message: body));
            }

            client!.Update();
            server!.Update();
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
