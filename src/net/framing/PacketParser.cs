using System.Buffers.Binary;

namespace Framework.Net;

/// <summary>Cuts packets out of a TCP byte stream. The head and the body's stream are reused for each.</summary>
public sealed class PacketParser
{
    private readonly CircularBuffer _buffer;
    private readonly MemoryStream _memoryStream;
    private readonly byte[] _head = new byte[Packet.PackHeadSizeLength];
    private ParserState _state;
    private int _packetSize;
    private bool _isOk;

    public PacketParser(int packetSizeLength, CircularBuffer buffer, MemoryStream memoryStream)
    {
        Packet.RequireSupported(packetSizeLength);
        (_buffer, _memoryStream) = (buffer, memoryStream);
    }

    /// <summary>Whether a whole packet is ready.</summary>
    /// <exception cref="InvalidDataException">The stream names an impossible length and cannot be followed.</exception>
    public bool Parse()
    {
        if (_isOk) return true;

        if (_state == ParserState.PacketSize && _buffer.Length >= Packet.PacketSizeLength4) ReadSize();
        if (_state == ParserState.PacketBody && _buffer.Length >= _packetSize) ReadPacket();
        return _isOk;
    }

    public byte[] GetHead() => _head;

    /// <summary>Takes the ready packet's body.</summary>
    public MemoryStream GetPacket()
    {
        _isOk = false;
        return _memoryStream;
    }

    private void ReadSize()
    {
        Span<byte> field = stackalloc byte[Packet.PacketSizeLength4];
        _buffer.ReadExactly(field);
        var size = BinaryPrimitives.ReadUInt32BigEndian(field);
        if (size is < Packet.PackHeadSizeLength or > Packet.MaxPacketSize)
        {
            throw new InvalidDataException($"recv packet size error, 可能是外网探测端口: {size}");
        }

        (_packetSize, _state) = ((int)size, ParserState.PacketBody);
    }

    private void ReadPacket()
    {
        _buffer.ReadExactly(_head);
        _memoryStream.Position = 0;
        _memoryStream.SetLength(0);
        _buffer.Read(_memoryStream, _packetSize - _head.Length);
        _memoryStream.Position = 0;
        (_isOk, _state) = (true, ParserState.PacketSize);
    }
}
