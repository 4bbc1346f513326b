/*
 * Exercises sessions and calls over TCP and WebSocket alike, between the two networks of a
 * Loopback. A test sets the server's React to choose what happens to a message, then has Until or
 * Await update both networks until the result is there. Heard and Errors on either peer are the
 * evidence.
 */
using Framework.Net;
using Google.Protobuf.WellKnownTypes;

namespace Marvolen.Tests.Net;

public sealed class SessionTests
{
    public static TheoryData<NetworkProtocol> Transports => [NetworkProtocol.TCP, NetworkProtocol.WebSocket];

    [Theory]
    [MemberData(nameof(Transports))]
    public void A_call_gets_the_answer_with_its_number_or_else_times_out_or_ends_with_its_session(
        NetworkProtocol protocol)
    {
        // The high byte is the module and the low byte the command, so 0x0301 matches the module
        // 3, cmd 1 that the server answers, and 0x0302 goes without an answer.
        const int Answered = 0x0301, Ignored = 0x0302;
        using var net = new Loopback(protocol);
        net.Server.React = (session, message) =>
        {
            if (message is { module: 3, cmd: 1 }) session.Send(message);
        };
        var client = net.Client.Network;
        client.CreateSession(1, net.Address);

        // Sent ahead of the answered call, so a client that matched answers by order of sending
        // would complete the wrong one.
        var unanswered = client.Call(1, "first", Ignored, new Empty());
        var answer = net.Await(client.Call(1, "second", Answered, new StringValue { Value = "chalk" }));
        Assert.Equal("chalk", new BaseMessagePacker().DeserializeFrom(new StringValue(), answer!.Value.rawData!).Value);
        Assert.False(unanswered.IsCompleted);

        // Moves the rig's clock just past the limit, with no real waiting.
        net.Rig.Advance(NetConfig.MESSAGE_TIMEOUT_TIME + 0.1);
        Assert.Throws<TimeoutException>(() => net.Await(unanswered));

        var orphaned = client.Call(1, "third", Ignored, new Empty());
        client.RemoveSession(1);
        Assert.Throws<IOException>(() => net.Await(orphaned));
        // With its session gone, a new call gives null, whereas the one already pending ended in
        // an exception.
        Assert.Null(net.Await(client.Call(1, "fourth", Answered, new Empty())));
    }

    [Theory]
    [MemberData(nameof(Transports))]
    public void Connecting_by_address_closes_the_earlier_sessions_and_an_unknown_id_removes_none(
        NetworkProtocol protocol)
    {
        using var net = new Loopback(protocol);
        var client = net.Client.Network;
        var first = client.CreateSession(1, net.Address);
        first.Send(new BaseMessage(1, 1));
        // The server must know the first connection before it is replaced, or there might be no
        // closing for it to report below.
        net.Until(() => net.Server.Heard.Count == 1);

        var second = client.CreateSession(2, net.Address);
        client.RemoveSession(99);
        net.Until(() => net.Server.Errors.Count == 1);

        Assert.Equal((null, second), (client.GetSession(1), client.GetSession(2)));
        Assert.Equal("session已经被Dispose了", Assert.Throws<InvalidOperationException>(() => first.Send(default)).Message);
    }

    [Theory]
    [MemberData(nameof(Transports))]
    public void A_failing_dispatcher_or_an_oversized_send_costs_only_that_message(NetworkProtocol protocol)
    {
        using var net = new Loopback(protocol);
        net.Rig.ExpectError("miscue");
        net.Server.React = (session, message) =>
        {
            if (message.seq == 1) throw new InvalidOperationException("miscue");
            // React runs before the message is recorded. Number 1 throws there, 3 loses its
            // readable body along with its session, and 4 comes too late, which leaves 2 as the
            // one heard.
            if (message.seq == 3) session.Network.RemoveSession(session.Id);
        };
        var session = net.Client.Network.CreateSession(1, net.Address);

        // With the 7 bytes of the head this makes 1,048,561, one more than the largest packet. The
        // send throws, yet the same session carries the four messages that follow.
        var oversized = new BaseMessage(1, 1, rawData: new MemoryStream(new byte[1_048_554]));
        Assert.Throws<InvalidOperationException>(() => session.Send(oversized));
        for (var seq = 1; seq <= 4; seq++) session.Send(new BaseMessage(1, 1, seq: seq));
        net.Until(() => net.Client.Errors.Count > 0);

        Assert.Equal([ErrorCode.ERR_PacketParserError], net.Server.Errors);
        Assert.Equal([2], net.Server.Heard.Select(message => message.Seq));
    }
}
