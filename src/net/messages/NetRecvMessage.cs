using Google.Protobuf;

namespace Framework.Net;

/// <summary>A received message whose body the application has decoded.</summary>
public readonly record struct NetRecvMessage(
    byte module, sbyte cmd, bool isError, int seq, string id, IMessage messageData)
    : ILoggableMessage
{
    byte ILoggableMessage.Module => module;

    sbyte ILoggableMessage.Command => cmd;

    int ILoggableMessage.Sequence => seq;

    object? ILoggableMessage.Content => id;
}
