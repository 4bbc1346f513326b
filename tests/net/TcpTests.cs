/*
 * Tests the TCP transport down to its bytes and sockets. Many tests connect a raw socket to the
 * server of a Loopback and send hand-made packets, while others use client sessions. A message
 * passes through the server's React and is then written to Heard, and failures go to Errors, so
 * the usual course is to set React, send, pump with Until and compare the lists. They cover the
 * wire format, size limits, closing, reuse of a port, load, and an owner that sleeps while it
 * waits.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Framework.Net;
using Google.Protobuf.WellKnownTypes;

namespace Marvolen.Tests.Net;

public sealed class TcpTests
{
    [Fact]
    public void The_wire_bytes_are_those_of_a_hand_written_packet_in_both_directions()
    {
        using var net = new Loopback(NetworkProtocol.TCP);
        net.Server.React = (session, _) =>
            session.Send(new BaseMessage(200, -2, seq: -1, message: new StringValue { Value = "hi" }));
        using var socket = net.ConnectRaw();

        // The length 9 counts the 7 bytes of the head and 2 of body, but not itself. Then come
        // module 12, command -1, a byte 11 that is read as an error, number 258 and the body.
        socket.Send(Convert.FromHexString("00000009" + "0C" + "FF" + "11" + "00000102" + "0807"));
        // The reply takes 15 bytes: 4 for the length and 11 for the packet, of which the head is 7
        // and the encoded "hi" 4.
        net.Until(() => socket.Available >= 15);
        var reply = new byte[socket.Available];
        socket.Receive(reply);

        // The server replied before it read the body, which must be none the worse for it.
        Assert.Equal((1L, (byte)12, (sbyte)-1, true, 258, "0807"), Assert.Single(net.Server.Heard));
        Assert.Equal("0000000B" + "C8" + "FE" + "01" + "FFFFFFFF" + "0A026869", reply.ToHex());
    }

    /// <summary>
    /// A packet may have 7 to 1,048,560 bytes. One byte too many is refused on the length field
    /// alone, with no body sent, and a packet cut off at 50 of 100 bytes is reported by the way in
    /// which the connection ended.
    /// </summary>
    [Theory]
    [InlineData(6, 6, ErrorCode.ERR_SocketError)]
    [InlineData(7, 7, ErrorCode.ERR_Success)]
    [InlineData(1_048_560, 1_048_560, ErrorCode.ERR_Success)]
    [InlineData(1_048_561, 0, ErrorCode.ERR_SocketError)]
    [InlineData(100, 50, ErrorCode.ERR_PeerDisconnect)]
    [InlineData(100, 50, (int)SocketError.ConnectionReset)]
    public void A_packet_is_delivered_only_whole_and_within_the_limits(int declared, int sent, int error)
    {
        using var net = new Loopback(NetworkProtocol.TCP);
        net.Rig.ExpectError("recv packet size error");
        using var socket = net.ConnectRaw();

        net.Await(socket.SendAsync(FramingTests.BlankPacket(declared, sent)));
        if (error == (int)SocketError.ConnectionReset)
        {
            // Without lingering, closing resets the connection instead of ending it in order.
            socket.LingerState = new LingerOption(true, 0);
            socket.Close();
        }
        else
        {
            socket.Shutdown(SocketShutdown.Send);
        }
        net.Until(() => net.Server.Errors.Count > 0);

        var delivered = error == ErrorCode.ERR_Success;
        // A whole packet causes no error of its own, so what is left to report is the peer's
        // orderly end.
        Assert.Equal([delivered ? ErrorCode.ERR_PeerDisconnect : error], net.Server.Errors);
        // Body is hex, two characters to a byte, and excludes the head: a packet of 1,048,560
        // bytes leaves 1,048,553.
        Assert.Equal(delivered ? [declared - 7] : [], net.Server.Heard.Select(message => message.Body.Length / 2));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(1_048_560)]
    public void A_peer_that_has_finished_sending_still_gets_its_answer(int size)
    {
        using var net = new Loopback(NetworkProtocol.TCP);
        net.Server.React = (session, message) => session.Send(message);
        // The copy below ends when the server closes its side, which this removal brings about. It
        // must not cut off an answer still on its way, even one of a megabyte.
        net.Server.Network.ErrorCallback += (session, _) => net.Server.Network.RemoveSession(session.Id);
        using var socket = net.ConnectRaw();
        using var stream = new NetworkStream(socket);
        var answer = new MemoryStream();

        net.Await(socket.SendAsync(FramingTests.BlankPacket(size)));
        socket.Shutdown(SocketShutdown.Send);
        net.Await(stream.CopyToAsync(answer));

        Assert.Equal(Packet.PacketSizeLength4 + size, answer.Length);
        Assert.Equal([ErrorCode.ERR_PeerDisconnect], net.Server.Errors);
    }

    [Fact]
    public void A_port_is_refused_while_a_server_listens_on_it_and_free_as_soon_as_that_has_ended()
    {
        if (OperatingSystem.IsWindows()) return;

        ListenAfterAServerHasEnded();
    }

    [Fact]
    public async Task A_port_is_free_as_soon_as_its_server_has_ended_while_processes_are_being_started()
    {
        if (OperatingSystem.IsWindows()) return;

        // A process being started holds a copy of every socket of ours until it runs its program.
        using var stop = new CancellationTokenSource();
        var starter = Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                // The command is a Unix one that exits at once, so processes start in quick
                // succession.
                using var child = Process.Start(new ProcessStartInfo("true") { UseShellExecute = false })!;
                await child.WaitForExitAsync(CancellationToken.None);
            }
        });
        try
        {
            // Repeated so that the end of a server has many chances to fall within the start of a
            // process.
            for (var round = 0; round < 50; round++) ListenAfterAServerHasEnded();
        }
        finally
        {
            // The child's wait does not take this token, so the starter finishes its current round
            // and ends without a cancellation exception.
            await stop.CancelAsync();
            await starter;
        }
    }

    private static void ListenAfterAServerHasEnded()
    {
        using var net = new Loopback(NetworkProtocol.TCP);
        using var socket = net.ConnectRaw();
        net.Await(socket.SendAsync(FramingTests.BlankPacket(7)));
        // Makes sure that the server has accepted and used a connection, so the port is tried
        // again after real traffic and with the client's socket still open.
        net.Until(() => net.Server.Heard.Count == 1);

        // The same address is tried twice: it must fail while the first server listens and succeed
        // right after that one is disposed.
        Assert.Throws<IOException>(Listen);
        net.Server.Network.Dispose();
        using var successor = Listen();

        BaseNetwork Listen() => new(NetworkProtocol.TCP, net.Address, new BaseMessagePacker());
    }

    [Fact]
    public void Random_bytes_fail_only_their_own_session()
    {
        using var net = new Loopback(NetworkProtocol.TCP);
        net.Rig.ExpectError("recv packet size error");
        var honest = net.Client.Network.CreateSession(1, net.EndPoint);
        // A fixed seed gives the same noise in every run, which matters because the test expects
        // the same error from all 50 connections.
        var random = new Random(5);

        for (var round = 1; round <= 50; round++)
        {
            using var vandal = net.ConnectRaw();
            // At least 4 bytes, so that the length field is complete and can be judged.
            var noise = new byte[random.Next(4, 3000)];
            random.NextBytes(noise);
            vandal.Send(noise);
            honest.Send(new BaseMessage(1, 1, seq: round));
            // Both counts must keep pace with the round: one more failure, and one more message
            // from the honest session that lived through it.
            net.Until(() => net.Server.Errors.Count == round && net.Server.Heard.Count == round);
        }

        Assert.All(net.Server.Errors, code => Assert.Equal(ErrorCode.ERR_SocketError, code));
        Assert.Empty(net.Client.Errors);
    }

    [Fact]
    public void A_thousand_sessions_at_once_lose_and_reorder_nothing()
    {
        const int Sessions = 1000, Messages = 20;
        using var net = new Loopback(NetworkProtocol.TCP);
        net.Server.React = (session, message) => session.Send(message);
        // Created by end point, since connecting by address closes the earlier sessions.
        var sessions = Enumerable.Range(1, Sessions)
            .Select(id => net.Client.Network.CreateSession(id, net.EndPoint)).ToList();

        for (var seq = 0; seq < Messages; seq++)
        {
            foreach (var session in sessions) session.Send(new BaseMessage(1, 1, seq: seq));
            // The condition is checked after the updates, so this runs them once and lets sending
            // and receiving overlap.
            net.Until(() => true);
        }

        net.Until(() => net.Client.Heard.Count == Sessions * Messages);
        // Grouping keeps the order of arrival, so each session must show 0 to 19 without a gap or
        // a swap.
        Assert.All(
            net.Client.Heard.GroupBy(message => message.Session, message => message.Seq),
            order => Assert.Equal(Enumerable.Range(0, Messages), order));
    }

    [Fact]
    public void A_peer_that_never_stops_sending_cannot_keep_an_update_from_returning()
    {
        using var net = new Loopback(NetworkProtocol.TCP);
        using var socket = net.ConnectRaw();
        byte[] packet = FramingTests.BlankPacket(8000);
        // Ends the exchange in any case: an update that did not return by itself would come back
        // with about 5000 messages heard and fail the range below.
        const int Endless = 5000;

        // Each packet that is heard has another sent at once, so the server's socket never runs dry.
        net.Server.React = (_, _) => socket.Send(net.Server.Heard.Count < Endless ? packet : []);
        socket.Send([.. packet, .. packet, .. packet]);
        // Until looks at the count only between updates, so a moderate number shows that an update
        // returned while packets were still coming.
        net.Until(() => net.Server.Heard.Count > 10);

        Assert.InRange(net.Server.Heard.Count, 11, Endless / 2);
    }

    [Fact]
    public void A_server_that_waits_for_work_is_answered_for_by_the_socket_thread_and_sleeps_on()
    {
        const int RoundTrips = 200;
        using var net = new Loopback(NetworkProtocol.TCP);
        net.Server.React = (session, message) => session.Send(message);
        var handOff = OneThreadSynchronizationContext.Instance;
        using var socket = net.ConnectRaw();
        // Makes a missing answer fail the peer's task instead of blocking it for good.
        socket.ReceiveTimeout = (int)TimeSpan.FromSeconds(60).TotalMilliseconds;
        var done = false;
        var peer = Task.Run(() =>
        {
            var packet = FramingTests.BlankPacket(7);
            for (var trip = 0; trip < RoundTrips; trip++)
            {
                socket.Send(packet);
                // TCP may deliver the 11 bytes of an answer in parts, so the loop goes on until
                // all are in.
                for (var received = 0; received < packet.Length;) received += socket.Receive(packet.AsSpan(received));
            }

            // Set before the post, so that the owner finds it when the post wakes it. The other
            // way round, it could look too early and go back to sleep.
            Volatile.Write(ref done, true);
            handOff.Post(static _ => { }, null);
        });

        // Each wake of the owner is a turn of this loop; answering for itself it would wake for every message.
        Action update = net.Server.Network.Update;
        var wakes = 0;
        for (; !Volatile.Read(ref done); wakes++)
        {
            update();
            // Handing over the update lets the socket thread run it in the owner's place while the
            // owner sleeps.
            handOff.WaitForWork(TimeSpan.FromSeconds(60), update);
        }

        net.Await(peer);
        Assert.Equal(RoundTrips, net.Server.Heard.Count);

        // An owner that answered for itself would wake once a message, 201 times. A stand-in still at work when the
        // next message comes hands that one to the owner, which on a busy machine has happened up to 53 times.
        Assert.InRange(wakes, 1, RoundTrips / 2);
    }

    [Fact]
    public void A_refused_connection_reports_the_socket_error()
    {
        using var net = new Loopback(NetworkProtocol.TCP);
        // FreePort has already stopped its probe, so the port it returns has no listener and the
        // connection is refused.
        net.Client.Network.CreateSession(1, new IPEndPoint(IPAddress.Loopback, Loopback.FreePort()));
        net.Until(() => net.Client.Errors.Count > 0);
        Assert.Equal([(int)SocketError.ConnectionRefused], net.Client.Errors);
    }

    [Fact]
    public void What_has_no_transport_is_refused_when_the_network_is_made()
    {
        using var rig = new Rig();
        var packer = new BaseMessagePacker();
        Assert.Throws<NotSupportedException>(() => new BaseNetwork(NetworkProtocol.KCP, packer));
        Assert.Throws<NotSupportedException>(
            () => new BaseNetwork(NetworkProtocol.TCP, packer, Packet.PacketSizeLength2));
        // An address that cannot be used fails in the constructor too, as an IOException that
        // names the address.
        Assert.Equal(
            "NetworkComponent Awake Error nowhere:1",
            Assert.Throws<IOException>(() => new BaseNetwork(NetworkProtocol.TCP, "nowhere:1", packer)).Message);
    }
}
