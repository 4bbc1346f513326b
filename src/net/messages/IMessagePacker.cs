using Google.Protobuf;

namespace Framework.Net;

/// <summary>Turns message bodies into bytes and back.</summary>
public interface IMessagePacker
{
    /// <summary>Writes a body at the stream's position, without a length before it.</summary>
    void SerializeTo(IMessage message, Stream stream);

    /// <summary>Merges the rest of a stream into a message and returns that.</summary>
    T DeserializeFrom<T>(T instance, MemoryStream stream)
        where T : IMessage;
}
