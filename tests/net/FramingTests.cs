/*
 * Checks the two steps between raw bytes and packets: CircularBuffer stores the bytes and
 * PacketParser cuts packets out of it. One test feeds random packets in random pieces, the other
 * copies data across chunks and asks for too much. The helpers at the end build length fields and
 * packets of zeros, which other network tests also send.
 */
using CsCheck;
using Framework.Net;

namespace Marvolen.Tests.Net;

public sealed class FramingTests
{
    [Fact]
    public void Any_split_of_a_stream_gives_the_same_packets()
    {
        var packets = Gen.OneOf(Gen.Byte.Array[7, 40], Gen.Byte.Array[8000, 20000]).Array[1, 5];
        // Pieces of one byte cut even the four-byte length field apart, while the largest can hold
        // several packets.
        var pieceSizes = Gen.OneOf(Gen.Const(1), Gen.Int[1, 12], Gen.Int[1, 30000]).Array[1, 6];

        Gen.Select(packets, pieceSizes).Sample((sent, sizes) =>
        {
            byte[] stream = [.. sent.SelectMany(packet => LengthField(packet.Length).Concat(packet))];
            var buffer = new CircularBuffer();
            var parser = new PacketParser(Packet.PacketSizeLength4, buffer, new MemoryStream());
            var received = new List<byte[]>();
            for (int offset = 0, piece = 0; offset < stream.Length; piece++)
            {
                // The sizes are used in rotation and the last piece is trimmed: sizes 1 and 12 cut
                // a stream of 20 bytes into 1, 12, 1 and 6.
                var size = Math.Min(sizes[piece % sizes.Length], stream.Length - offset);
                buffer.Write(stream, offset, size);
                offset += size;
                while (parser.Parse()) received.Add([.. parser.GetHead(), .. parser.GetPacket().ToArray()]);
            }

            // Hex strings make the arrays compare by content, and an empty buffer shows that no
            // byte was left over.
            return buffer.Length == 0
                && sent.Select(Convert.ToHexString).SequenceEqual(received.Select(Convert.ToHexString));
        });
    }

    [Fact]
    public async Task The_buffer_copies_streams_across_its_chunks_and_refuses_to_give_more_than_it_has()
    {
        var bytes = new byte[3 * CircularBuffer.ChunkSize];
        new Random(1).NextBytes(bytes);
        var (buffer, copy) = (new CircularBuffer(), new MemoryStream());

        await buffer.WriteAsync(new MemoryStream(bytes));
        // Leaves a single byte behind, so the request for 2 below must fail with "1 2", held and
        // asked.
        await buffer.ReadAsync(copy, bytes.Length - 1);

        Assert.Equal(bytes[..^1], copy.ToArray());
        var refusal = Assert.Throws<ArgumentException>(() => buffer.Read(copy, 2));
        Assert.Equal("bufferList length < count, 1 2", refusal.Message);
    }

    /// <summary>
    /// Highest byte first: 258 becomes 00 00 01 02.
    /// </summary>
    internal static byte[] LengthField(int length) =>
        [(byte)(length >> 24), (byte)(length >> 16), (byte)(length >> 8), (byte)length];

    /// <summary>A packet of zeros whose length field may claim more bytes than follow it.</summary>
    internal static byte[] BlankPacket(int declared, int sent) => [.. LengthField(declared), .. new byte[sent]];

    internal static byte[] BlankPacket(int size) => BlankPacket(size, size);
}
