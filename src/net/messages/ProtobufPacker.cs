/*
 * Serialises through a pooled array sized beforehand, and parses straight from the stream's own
 * buffer when that is exposed.
 */
using System.Buffers;
using Google.Protobuf;

namespace Framework.Net;

/// <summary>Packs bodies as Protocol Buffers, through spans because that library's stream forms allocate.</summary>
public class ProtobufPacker : IMessagePacker
{
    public void SerializeTo(IMessage message, Stream stream)
    {
        var size = message.CalculateSize();
        // Rent may return a longer array, hence the cuts to size below.
        var buffer = ArrayPool<byte>.Shared.Rent(size);
        message.WriteTo(buffer.AsSpan(0, size));
        stream.Write(buffer, 0, size);
        ArrayPool<byte>.Shared.Return(buffer);
    }

    public T DeserializeFrom<T>(T instance, MemoryStream stream)
        where T : IMessage
    {
        // The buffer begins at the stream's origin, so bytes before Position are skipped.
        if (stream.TryGetBuffer(out var bytes)) instance.MergeFrom(bytes.AsSpan((int)stream.Position));
        else instance.MergeFrom(stream);
        return instance;
    }
}
