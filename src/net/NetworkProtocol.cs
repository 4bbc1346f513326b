namespace Framework.Net;

/// <summary>The transport of a network. <see cref="KCP"/> has none and is refused.</summary>
public enum NetworkProtocol
{
    KCP,
    TCP,
    WebSocket,
}
