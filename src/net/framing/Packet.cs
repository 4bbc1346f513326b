using System.Buffers.Binary;

namespace Framework.Net;

/// <summary>
/// The wire format, big-endian throughout: module (1 byte), command (1), flags (1), sequence number (4), body. Over
/// TCP a 4-byte length of all that goes first; over WebSocket it is one binary message.
/// </summary>
public static class Packet
{
    public const int PacketSizeLength2 = 2;
    public const int PacketSizeLength4 = 4;
    public const int PackHeadSizeLength = 7;
    public const int MinPacketSize = 2;

    /// <summary>The most that head and body may take together.</summary>
    public const int MaxPacketSize = 0xffff0;

    private const byte SentFlags = 1;
    private const byte ErrorFlag = 0x10;

    internal static void WriteHead(in BaseMessage message, Stream stream)
    {
        Span<byte> head = [message.module, (byte)message.cmd, SentFlags, 0, 0, 0, 0];
        BinaryPrimitives.WriteInt32BigEndian(head[3..], message.seq);
        stream.Write(head);
    }

    internal static BaseMessage Decode(ReadOnlySpan<byte> head, MemoryStream body) =>
        new(head[0], (sbyte)head[1], (head[2] & ErrorFlag) != 0, BinaryPrimitives.ReadInt32BigEndian(head[3..]), body);

    internal static void RequireSendable(Stream packet)
    {
        if (packet.Length > MaxPacketSize)
            throw new InvalidOperationException($"send packet too large: {packet.Length}");
    }

    internal static void RequireSupported(int packetSizeLength)
    {
        if (packetSizeLength == PacketSizeLength2)
            throw new NotSupportedException("The 2-byte size field is not supported; use 4.");
        if (packetSizeLength != PacketSizeLength4)
            throw new ArgumentException("packet size byte count must be 2 or 4!");
    }
}
