using System.Buffers;
using System.Buffers.Binary;
using System.Net.WebSockets;

namespace Framework.Net;

// Packets queued behind their lengths, and sent from the queue in batches, a binary message each.
public sealed partial class WChannel
{
    private readonly byte[] sentLengthField = new byte[Packet.PacketSizeLength4];
    private CircularBuffer _queue = new();
    private CircularBuffer sendingNow = new();
    private long unsent;
    private bool _isSending;

    public override void Send(MemoryStream stream)
    {
        Packet.RequireSendable(stream);
        lock (gate)
        {
            if (failure != ErrorCode.ERR_Success) return;

            var size = Packet.PacketSizeLength4 + stream.Length;
            if (unsent + size > NetConfig.SEND_QUEUE_LIMIT)
            {
                // Falling behind is no fault of the stream, so the peer is told only that the connection ends.
                FailWith(ErrorCode.ERR_SendQueueFull, WebSocketCloseStatus.PolicyViolation);
                return;
            }

            unsent += size;
            lengthField.WriteToNet(0, (int)stream.Length);
            _queue.Write(lengthField);
            stream.Position = 0;
            _queue.Write(stream);
        }

        StartSend();
    }

    private void StartSend()
    {
        lock (gate)
        {
            if (!_isConnected || _isSending || _queue.Length == 0) return;

            _isSending = true;
        }

        ((WService)Service).MarkNeedStartSend(this);
    }

    /// <summary>From the service's update: sends what is queued, as far as the socket takes it at once.</summary>
    internal void SendQueued() => _ = SendAll();

    /// <summary>Sends batch after batch until nothing more is queued.</summary>
    private async Task SendAll()
    {
        var packet = ArrayPool<byte>.Shared.Rent(CircularBuffer.ChunkSize);
        try
        {
            while (TakeBatch() is > 0 and var batch)
            {
                batching?.Hold();
                while (sendingNow.Length > 0)
                {
                    sendingNow.ReadExactly(sentLengthField);
                    var size = (int)BinaryPrimitives.ReadUInt32BigEndian(sentLengthField);
                    if (packet.Length < size)
                    {
                        ArrayPool<byte>.Shared.Return(packet);
                        packet = ArrayPool<byte>.Shared.Rent(size);
                    }

                    sendingNow.ReadExactly(packet, 0, size);
                    await messages.SendAsync(packet.AsMemory(0, size), WebSocketMessageType.Binary, true, Ending)
                        .ConfigureAwait(false);
                }

                if (batching is not null) await batching.ReleaseAsync(Ending).ConfigureAwait(false);
                lock (gate) unsent -= batch;
            }
        }
        catch (Exception error)
        {
            Report(ErrorCode.ERR_WebsocketSendError, error);
            lock (gate)
            {
                if (IsDisposed) sendingNow.Release();
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(packet);
        }
    }

    /// <summary>Swaps the queue for the emptied batch, or ends the sending.</summary>
    private long TakeBatch()
    {
        lock (gate)
        {
            if (IsDisposed || _queue.Length == 0 || failure != ErrorCode.ERR_Success)
            {
                // A failed send leaves the flag set: after a gap in the stream nothing more may follow.
                if (failure == ErrorCode.ERR_Success) _isSending = false;
                if (IsDisposed) sendingNow.Release();
                allSent?.TrySetResult();
                return 0;
            }

            (_queue, sendingNow) = (sendingNow, _queue);
            return sendingNow.Length;
        }
    }
}
