using System.Buffers;
using System.Net.WebSockets;

namespace Framework.Net;

// Messages read on the pool into an inbox, and handed to the session on the library's thread.
public sealed partial class WChannel
{
    private Inbox arriving;
    private Inbox handing;
    private bool isHandOffQueued;
    private TaskCompletionSource? roomToReceive;

    /// <summary>Reads message after message into the inbox until the connection ends. Runs on the pool.</summary>
    private async Task ReceiveAll()
    {
        var message = ArrayPool<byte>.Shared.Rent(CircularBuffer.ChunkSize);
        try
        {
            while (true)
            {
                var (size, kind, fault) = (0, WebSocketMessageType.Binary, WebSocketCloseStatus.Empty);
                ValueWebSocketReceiveResult fragment;
                do
                {
                    if (size == message.Length) message = Grown(message);

                    // One byte more than the largest packet tells one that is too large.
                    var room = Math.Min(message.Length, Packet.MaxPacketSize + 1) - size;
                    fragment = await messages.ReceiveAsync(message.AsMemory(size, room), Ending)
                        .ConfigureAwait(false);
                    (size, kind) = (size + fragment.Count, fragment.MessageType);
                    fault = FaultOf(kind, size, fragment.EndOfMessage);
                }
                while (!fragment.EndOfMessage && fault == WebSocketCloseStatus.Empty);

                if (kind == WebSocketMessageType.Close)
                {
                    Service.HandOff.Enqueue(static channel => ((WChannel)channel!).OnPeerClosing(), this);
                    return;
                }

                if (fault != WebSocketCloseStatus.Empty)
                {
                    await Refuse(fault).ConfigureAwait(false);
                    return;
                }

                if (await Arrived(message.AsMemory(0, size)).ConfigureAwait(false)) return;
            }
        }
        catch (Exception error)
        {
            var peerVanished = error is WebSocketException
            {
                WebSocketErrorCode: WebSocketError.ConnectionClosedPrematurely,
            };
            Report(peerVanished ? ErrorCode.ERR_WebsocketPeerReset : ErrorCode.ERR_WebsocketRecvError, error);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(message);
        }
    }

    private static WebSocketCloseStatus FaultOf(WebSocketMessageType kind, int size, bool isWhole) => kind switch
    {
        WebSocketMessageType.Close => WebSocketCloseStatus.Empty,
        WebSocketMessageType.Text => WebSocketCloseStatus.InvalidMessageType,
        _ when size > Packet.MaxPacketSize => WebSocketCloseStatus.MessageTooBig,
        _ when isWhole && size < Packet.PackHeadSizeLength => WebSocketCloseStatus.ProtocolError,
        _ => WebSocketCloseStatus.Empty,
    };

    private static byte[] Grown(byte[] message)
    {
        var larger = ArrayPool<byte>.Shared.Rent(Math.Min(message.Length * 2, Packet.MaxPacketSize + 1));
        message.CopyTo(larger, 0);
        ArrayPool<byte>.Shared.Return(message);
        return larger;
    }

    /// <summary>Puts a message in the inbox, and waits while the inbox is full. True once the channel has ended.</summary>
    private async Task<bool> Arrived(ReadOnlyMemory<byte> message)
    {
        Task? full = null;
        bool isFirst;
        lock (gate)
        {
            if (IsDisposed) return true;

            lengthField.WriteToNet(0, message.Length);
            arriving.Buffer.Write(lengthField);
            arriving.Buffer.Write(message.Span);
            (isFirst, isHandOffQueued) = (!isHandOffQueued, true);
            if (arriving.Buffer.Length >= NetConfig.RECV_WAITING_LIMIT)
            {
                roomToReceive = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
                full = roomToReceive.Task;
            }
        }

        // Outside the lock, since a server that waits for work has this thread hand it over at once.
        if (isFirst) Service.HandOff.Arrive(static channel => ((WChannel)channel!).HandOver(), this);
        if (full is not null) await full.ConfigureAwait(false);
        return false;
    }

    /// <summary>On the library's thread: takes what has arrived and hands it to the session, packet by packet.</summary>
    private void HandOver()
    {
        lock (gate)
        {
            isHandOffQueued = false;
            (arriving, handing) = (handing, arriving);
            roomToReceive?.TrySetResult();
            roomToReceive = null;
        }

        // A session may be removed by what it is handed, and this channel with it.
        while (!IsDisposed && handing.Parser.Parse()) OnRead(handing.Parser.GetHead(), handing.Parser.GetPacket());
    }

    /// <summary>One side of the hand-over: packets behind their lengths, and the parser that takes them out.</summary>
    private sealed class Inbox
    {
        public Inbox(MemoryStream body) => Parser = new PacketParser(Packet.PacketSizeLength4, Buffer, body);

        public CircularBuffer Buffer { get; } = new();

        public PacketParser Parser { get; }
    }
}
