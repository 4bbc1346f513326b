/*
 * Checks the server's WebSocket transport end to end on the local machine, mostly against peers
 * other than the project's own client: the .NET ClientWebSocket, plain HTTP requests and raw
 * sockets that send whatever bytes a test chooses. Each test makes its own Loopback and, if it
 * wants replies, sets net.Server.React before a peer connects. It then reads what the server
 * gathered in Heard and Errors, what came back on the socket, or what the rig logged. Waiting goes
 * through net.Await for a single task and net.Until for a condition.
 */
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using Framework.Net;
using Google.Protobuf.WellKnownTypes;

namespace Marvolen.Tests.Net;

/// <summary>
/// Packets here begin with a seven-byte head: module, command, flags and a four-byte big-endian
/// sequence. The body follows, and Heard keeps it as hex text, so its size in bytes is Body.Length
/// / 2.
/// </summary>
public sealed class WebSocketTests
{
    [Fact]
    public void The_wire_bytes_are_those_of_a_hand_written_packet_in_both_directions_and_fragments_are_joined()
    {
        using var net = new Loopback(NetworkProtocol.WebSocket);
        net.Server.React = (session, _) =>
            session.Send(new BaseMessage(200, -2, seq: -1, message: new StringValue { Value = "hi" }));
        using var socket = Connect(net);

        // The cut falls inside the head, after three of its seven bytes, so the packet can be read
        // only once both frames are joined. 0C is 12, FF as a signed byte is -1, and 00000102 is
        // 258.
        net.Await(socket.SendAsync(Convert.FromHexString("0CFF11"), WebSocketMessageType.Binary, false, default));
        var rest = Convert.FromHexString("00000102" + "0807");
        net.Await(socket.SendAsync(rest, WebSocketMessageType.Binary, true, default));
        var reply = new byte[64];
        var received = net.Await(socket.ReceiveAsync(reply, default));

        Assert.Equal((1L, (byte)12, (sbyte)-1, true, 258, "0807"), Assert.Single(net.Server.Heard));
        // C8 is 200, FE is -2 as a signed byte and FFFFFFFF is the sequence -1. 0A026869 is the
        // StringValue: field 1, length 2, then the two letters of "hi".
        Assert.Equal("C8" + "FE" + "01" + "FFFFFFFF" + "0A026869", reply.ToHex(0, received.Count));
    }

    /// <summary>
    /// Sizes count the whole packet. The lower bound is the bare head, so 6 bytes fail and 7 arrive
    /// with an empty body; at the upper bound 1,048,560 bytes pass and one more is too big. The
    /// text row's size lies within both bounds, so only its type can get it refused.
    /// </summary>
    [Theory]
    [InlineData(0, WebSocketMessageType.Binary, ErrorCode.ERR_WebsocketError, WebSocketCloseStatus.ProtocolError)]
    [InlineData(6, WebSocketMessageType.Binary, ErrorCode.ERR_WebsocketError, WebSocketCloseStatus.ProtocolError)]
    [InlineData(7, WebSocketMessageType.Binary, ErrorCode.ERR_Success, null)]
    [InlineData(1_048_560, WebSocketMessageType.Binary, ErrorCode.ERR_Success, null)]
    [InlineData(
        1_048_561, WebSocketMessageType.Binary, ErrorCode.ERR_WebsocketMessageTooBig, WebSocketCloseStatus.MessageTooBig)]
    [InlineData(20, WebSocketMessageType.Text, ErrorCode.ERR_WebsocketError, WebSocketCloseStatus.InvalidMessageType)]
    public void A_message_is_delivered_only_within_the_limits_and_else_the_peer_is_told_why(
        int size, WebSocketMessageType type, int error, WebSocketCloseStatus? closing)
    {
        using var net = new Loopback(NetworkProtocol.WebSocket);
        net.Server.React = (session, message) => session.Send(message);

        // As a server does, which lets go of a failed session at once.
        net.Server.Network.ErrorCallback += (session, _) => net.Server.Network.RemoveSession(session.Id);
        using var socket = Connect(net);

        net.Await(socket.SendAsync(new byte[size], type, true, default));
        var answer = net.Await(socket.ReceiveAsync(new byte[Packet.MaxPacketSize], default));

        // The peer is told before the session hears of it, so the close frame can come first.
        if (closing is not null) net.Until(() => net.Server.Errors.Count > 0);
        // SingleOrDefault gives 0 for an empty list, which has to equal ERR_Success for the good
        // rows to pass, and it throws if one message caused two errors.
        Assert.Equal(error, net.Server.Errors.SingleOrDefault());
        Assert.Equal(
            error == ErrorCode.ERR_Success ? [size - 7] : [],
            net.Server.Heard.Select(message => message.Body.Length / 2));
        Assert.Equal(closing is null ? WebSocketMessageType.Binary : WebSocketMessageType.Close, answer.MessageType);
        Assert.Equal(closing, answer.CloseStatus);
    }

    /// <summary>
    /// How far a handshake has come when its visitor leaves depends on timing, so 200 visitors give
    /// the reset many chances to hit a different point.
    /// </summary>
    [Fact]
    public void Visitors_that_leave_in_the_middle_of_their_handshake_cost_no_error()
    {
        using var net = new Loopback(NetworkProtocol.WebSocket);
        var port = new Uri(net.Address).Port;
        var handshake = System.Text.Encoding.ASCII.GetBytes(
            $"GET / HTTP/1.1\r\nHost: 127.0.0.1:{port}\r\nUpgrade: websocket\r\nConnection: Upgrade\r\n"
            + "Sec-WebSocket-Key: dGhlIHNhbXBsZSBub25jZQ==\r\nSec-WebSocket-Version: 13\r\n\r\n");

        for (var visitor = 0; visitor < 200; visitor++)
        {
            using var socket = net.ConnectRaw();
            socket.Send(handshake);
            // A linger time of zero makes the dispose at the end of the round reset the connection
            // instead of closing it in order.
            socket.LingerState = new LingerOption(true, 0);
        }

        // The handshakes end on the listener's threads, in their own time.
        Thread.Sleep(TimeSpan.FromSeconds(1));
        net.Until(() => true);
        Assert.Empty(net.Rig.Errors);
    }

    [Fact]
    public void A_port_probe_is_refused_in_one_short_line_and_a_scan_in_a_few()
    {
        const int Probes = 20;
        using var net = new Loopback(NetworkProtocol.WebSocket);
        using var http = new HttpClient();
        // Only the scheme changes, so a plain GET without upgrade headers reaches the same
        // listener.
        var address = net.Address.Replace("ws:", "http:", StringComparison.Ordinal);

        // The host's clock stands still, so the scan falls within one second until it is moved on.
        for (var probe = 0; probe < Probes; probe++)
            Assert.Equal(HttpStatusCode.BadRequest, net.Await(http.GetAsync(address)).StatusCode);
        // Moving the clock on opens a new second, in which the next refusal is logged again and
        // carries the count of those held back.
        net.Rig.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(HttpStatusCode.BadRequest, net.Await(http.GetAsync(address)).StatusCode);

        var lines = net.Rig.Warnings.ToList();
        // The first second gives LinesPerSecond lines and the request after it one more. The sum
        // holds only while LinesPerSecond stays below the 20 probes.
        Assert.Equal(RateLimitedLog.LinesPerSecond + 1, lines.Count);
        Assert.All(lines, line => Assert.StartsWith("refused GET / from 127.0.0.1", line, StringComparison.Ordinal));
        Assert.All(lines, line => Assert.DoesNotContain("\n", line, StringComparison.Ordinal));
        Assert.EndsWith($"({Probes - RateLimitedLog.LinesPerSecond} more like it not shown)", lines[^1]);
        Assert.Empty(net.Rig.Errors);
    }

    [Fact]
    public void A_peer_that_vanishes_mid_message_and_a_server_that_is_not_there_each_have_their_code()
    {
        using var net = new Loopback(NetworkProtocol.WebSocket);
        net.Rig.ExpectError(nameof(WebSocketException));
        // The frame is not marked as the last of its message, and leaving the block disposes the
        // socket without a closing handshake. The server is left with 20 bytes of an unfinished
        // message, which must not show up in Heard.
        using (var socket = Connect(net))
            net.Await(socket.SendAsync(new byte[20], WebSocketMessageType.Binary, false, default));
        net.Client.Network.CreateSession(1, $"ws://127.0.0.1:{Loopback.FreePort()}/");

        net.Until(() => net.Server.Errors.Count > 0 && net.Client.Errors.Count > 0);

        Assert.Equal([ErrorCode.ERR_WebsocketPeerReset], net.Server.Errors);
        Assert.Equal([ErrorCode.ERR_WebsocketConnectError], net.Client.Errors);
        Assert.Empty(net.Server.Heard);
    }

    [Fact]
    public void A_peer_that_closes_in_order_gets_its_answers_and_then_the_closing_frame()
    {
        using var net = new Loopback(NetworkProtocol.WebSocket);
        net.Server.React = (session, message) => session.Send(message);
        net.Server.Network.ErrorCallback += (session, _) => net.Server.Network.RemoveSession(session.Id);
        using var socket = Connect(net);
        var buffer = new byte[64];

        net.Await(socket.SendAsync(new byte[9], WebSocketMessageType.Binary, true, default));
        // CloseOutputAsync sends the close frame but leaves the receiving side open, so the test
        // can still read the echo and then the server's own close frame, in that order.
        net.Await(socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, default));

        Assert.Equal(9, net.Await(socket.ReceiveAsync(buffer, default)).Count);
        Assert.Equal(WebSocketCloseStatus.NormalClosure, net.Await(socket.ReceiveAsync(buffer, default)).CloseStatus);
        net.Until(() => net.Server.Errors.Count > 0);
        // An orderly close also ends the session with ERR_WebsocketPeerReset, the same code as for
        // a peer that vanishes.
        Assert.Equal([ErrorCode.ERR_WebsocketPeerReset], net.Server.Errors);
    }

    [Fact]
    public void Random_bytes_fail_only_their_own_session()
    {
        using var net = new Loopback(NetworkProtocol.WebSocket);
        net.Rig.ExpectError(nameof(WebSocketException));
        using var honest = Connect(net);
        // The fixed seed makes the noise the same on every run, so a failing round can be
        // repeated.
        var random = new Random(5);

        for (var round = 1; round <= 20; round++)
        {
            using var vandal = net.ConnectRaw();
            Upgrade(vandal, net);
            var noise = new byte[random.Next(2, 3000)];
            random.NextBytes(noise);
            vandal.Send(noise);
            // The honest packet grows by one byte a round, giving bodies of 1 to 20 bytes, so the
            // final check shows that none was lost, doubled or swapped.
            net.Await(honest.SendAsync(new byte[7 + round], WebSocketMessageType.Binary, true, default));
            // The vandal's socket stays open during this wait, so the error comes from its bytes
            // and not from its leaving. Both counts must equal the round: one error for each
            // vandal, and one message from the honest peer.
            net.Until(() => net.Server.Errors.Count == round && net.Server.Heard.Count == round);
        }

        Assert.All(net.Server.Errors, code => Assert.Equal(ErrorCode.ERR_WebsocketRecvError, code));
        Assert.Equal(Enumerable.Range(1, 20), net.Server.Heard.Select(message => message.Body.Length / 2));
    }

    [Fact]
    public void A_client_s_messages_of_any_size_sent_together_come_back_whole_and_in_order()
    {
        const int Messages = 50;
        using var net = new Loopback(NetworkProtocol.WebSocket);
        net.Server.React = (session, message) => session.Send(message);
        // Nothing waits for the connection to open before the sends below, so messages handed over
        // early must be kept and sent later.
        var session = net.Client.Network.CreateSession(1, net.Address);
        var random = new Random(3);

        // Sizes on both sides of what a batch holds back, so that some leave before the batch ends and some alone.
        var bodies = Enumerable.Range(0, Messages).Select(_ => new byte[random.Next(0, 100_000)]).ToList();
        // The bodies have to be a list by now: a lazy query would make new arrays at each
        // enumeration, and the bytes filled in here would be lost.
        foreach (var body in bodies) random.NextBytes(body);
        for (var seq = 0; seq < Messages; seq++)
        {
            session.Send(new BaseMessage(1, 1, seq: seq, rawData: new MemoryStream(bodies[seq])));
        }

        net.Until(() => net.Client.Heard.Count == Messages || net.Client.Errors.Count > 0);
        Assert.Empty(net.Client.Errors);
        // Guards the test's own premise: all bodies together must fit the send queue's limit,
        // since they are queued without a pause.
        Assert.InRange(bodies.Sum(body => body.Length), 0, NetConfig.SEND_QUEUE_LIMIT);
        Assert.Equal(Enumerable.Range(0, Messages), net.Client.Heard.Select(message => message.Seq));
        Assert.Equal(bodies.Select(body => body.ToHex()), net.Client.Heard.Select(message => message.Body));
    }

    /// <summary>Asks for a WebSocket by hand, so that what follows on the socket is whatever the test sends.</summary>
    private static void Upgrade(Socket socket, Loopback net)
    {
        socket.Send(Encoding.ASCII.GetBytes(
            $"GET / HTTP/1.1\r\nHost: {net.EndPoint}\r\nUpgrade: websocket\r\nConnection: Upgrade\r\n"
            + "Sec-WebSocket-Key: dGhlIHNhbXBsZSBub25jZQ==\r\nSec-WebSocket-Version: 13\r\n\r\n"));
        var answer = new List<byte>();
        var one = new byte[1];
        // Reading one byte at a time stops exactly at the blank line that ends the HTTP answer, so
        // no byte of a following frame is swallowed.
        while (!Encoding.ASCII.GetString([.. answer]).EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            net.Await(socket.ReceiveAsync(one));
            answer.Add(one[0]);
        }

        Assert.StartsWith("HTTP/1.1 101", Encoding.ASCII.GetString([.. answer]), StringComparison.Ordinal);
    }

    /// <summary>
    /// Returns a socket whose handshake is complete; the caller disposes it. With Proxy set to
    /// null, the connection goes straight to the server whatever proxy the machine has configured.
    /// </summary>
    private static ClientWebSocket Connect(Loopback net)
    {
        var socket = new ClientWebSocket { Options = { Proxy = null } };
        net.Await(socket.ConnectAsync(new Uri(net.Address), default));
        return socket;
    }
}
