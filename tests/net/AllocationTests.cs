using Framework.Net;
using Google.Protobuf.WellKnownTypes;

namespace Marvolen.Tests.Net;

/// <summary>What the library allocates for a message, on every thread of the process.</summary>
[Collection(nameof(AloneInProcess))]
public sealed class AllocationTests
{
    private const int Messages = 20_000;
    private const int MessagesPerUpdate = 500;

    [Theory]
    [MemberData(nameof(BoundsTests.Transports), MemberType = typeof(BoundsTests))]
    public void Messages_through_a_session_allocate_nothing_each(NetworkProtocol protocol)
    {
        using var net = new Loopback(protocol);
        var counter = new Counter();
        net.Server.Network.SetMsgDispatcher(counter);
        var session = protocol == NetworkProtocol.TCP
            ? net.Client.Network.CreateSession(1, net.EndPoint)
            : net.Client.Network.CreateSession(1, net.Address);
        var body = new Int64Value();
        Send(Messages);

        // The runtime allocates now and then on its own, as it recompiles a hot method or grows a pool; a library
        // that allocates for each message does so in every run.
        var allocated = Enumerable.Range(0, 3).Min(_ =>
        {
            var before = GC.GetTotalAllocatedBytes(precise: true);
            Send(Messages);
            return GC.GetTotalAllocatedBytes(precise: true) - before;
        });

        Assert.InRange(allocated, 0, Messages);

        void Send(int count)
        {
            var target = counter.Count + count;
            for (var sent = counter.Count; counter.Count < target;)
            {
                while (sent < Math.Min(counter.Count + MessagesPerUpdate, target))
                {
                    body.Value = ++sent;
                    session.Send(new BaseMessage(1, 1, seq: sent, message: body));
                }

                net.Client.Network.Update();
                net.Server.Network.Update();
            }
        }
    }

    private sealed class Counter : IMessageDispatcher
    {
        public int Count { get; private set; }

        public void Dispatch(BaseSession session, BaseMessage message) => Count++;
    }
}
