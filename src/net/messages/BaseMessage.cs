using Google.Protobuf;

namespace Framework.Net;

/// <summary>A head and a body.</summary>
/// <param name="rawData">The received body. The stream is reused: read it before the dispatcher returns.</param>
/// <param name="message">The body to send; null on receipt.</param>
public readonly record struct BaseMessage(
    byte module, sbyte cmd, bool isError = false, int seq = 0, MemoryStream? rawData = null, IMessage? message = null)
    : ILoggableMessage
{
    byte ILoggableMessage.Module => module;

    sbyte ILoggableMessage.Command => cmd;

    int ILoggableMessage.Sequence => seq;

    object? ILoggableMessage.Content => (object?)message ?? rawData;
}
