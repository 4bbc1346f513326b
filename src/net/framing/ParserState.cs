namespace Framework.Net;

/// <summary>What a parser is waiting for.</summary>
public enum ParserState
{
    PacketSize,
    PacketBody,
}
