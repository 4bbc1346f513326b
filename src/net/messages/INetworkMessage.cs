using Google.Protobuf;

namespace Framework.Net;

/// <summary>An application's wrapper around a message body.</summary>
public interface INetworkMessage
{
    IMessage Data { get; }
}
