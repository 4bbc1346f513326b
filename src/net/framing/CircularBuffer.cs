using System.Buffers;

namespace Framework.Net;

/// <summary>
/// A queue of bytes in fixed chunks, reused once drained. Sockets read and write them in place. The chunks come from
/// the process's shared pool; a few drained ones are kept at hand and the rest go back.
/// </summary>
public sealed class CircularBuffer : Stream
{
    public const int ChunkSize = 8192;

    /// <summary>Enough for the usual traffic to cycle without touching the pool.</summary>
    private const int SpareChunks = 4;

    private readonly Queue<byte[]> bufferQueue = new();
    private readonly Queue<byte[]> bufferCache = new();
    private byte[] lastBuffer = [];

    public CircularBuffer() => AddLast();

    /// <summary>The read position in the oldest chunk.</summary>
    public int FirstIndex { get; set; }

    /// <summary>The write position in the newest chunk.</summary>
    public int LastIndex { get; set; }

    public byte[] First => EnsureChunk().Peek();

    public byte[] Last
    {
        get
        {
            EnsureChunk();
            return lastBuffer;
        }
    }

    public override long Length
    {
        get
        {
            var length = bufferQueue.Count == 0 ? 0 : (bufferQueue.Count - 1L) * ChunkSize + LastIndex - FirstIndex;
            if (length < 0)
                Log.Error("CircularBuffer count < 0: {0}, {1}, {2}", bufferQueue.Count, LastIndex, FirstIndex);
            return length;
        }
    }

    public override long Position { get; set; }

    public override bool CanRead => true;

    public override bool CanWrite => true;

    public override bool CanSeek => false;

    /// <summary>The unread bytes of the oldest chunk. <see cref="Consume"/> what is taken.</summary>
    internal Memory<byte> Readable => First.AsMemory(FirstIndex, (int)Math.Min(ChunkSize - FirstIndex, Length));

    /// <summary>The free room of the newest chunk. <see cref="Commit"/> what is filled.</summary>
    internal Memory<byte> Writable => Last.AsMemory(LastIndex, ChunkSize - LastIndex);

    public void AddLast() => bufferQueue.Enqueue(
        lastBuffer = bufferCache.TryDequeue(out var spare) ? spare : ArrayPool<byte>.Shared.Rent(ChunkSize));

    public void RemoveFirst()
    {
        var drained = bufferQueue.Dequeue();
        if (bufferCache.Count < SpareChunks) bufferCache.Enqueue(drained);
        else ArrayPool<byte>.Shared.Return(drained);
    }

    /// <summary>
    /// Forgets what it holds and gives every chunk back to the pool. Only when no socket operation still uses one.
    /// </summary>
    public void Release()
    {
        foreach (var chunk in bufferQueue.Concat(bufferCache)) ArrayPool<byte>.Shared.Return(chunk);
        bufferQueue.Clear();
        bufferCache.Clear();
        (lastBuffer, FirstIndex, LastIndex) = ([], 0, 0);
    }

    public override int Read(byte[] buffer, int offset, int count) => offset + count > buffer.Length
        ? throw new ArgumentException($"bufferList length < coutn, buffer length: {buffer.Length} {offset} {count}")
        : Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        var count = (int)Math.Min(buffer.Length, Length);
        for (var done = 0; done < count;)
        {
            var piece = Peek(count - done).Span;
            piece.CopyTo(buffer[done..]);
            done += Consume(piece.Length);
        }

        return count;
    }

    /// <summary>Moves bytes into another stream.</summary>
    public void Read(Stream stream, int count)
    {
        RequireBuffered(count);
        while (count > 0)
        {
            var piece = Peek(count);
            stream.Write(piece.Span);
            count -= Consume(piece.Length);
        }
    }

    /// <inheritdoc cref="Read(Stream, int)"/>
    public async Task ReadAsync(Stream stream, int count)
    {
        RequireBuffered(count);
        while (count > 0)
        {
            var piece = Peek(count);
            await stream.WriteAsync(piece);
            count -= Consume(piece.Length);
        }
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        while (!buffer.IsEmpty)
        {
            var room = Writable.Span;
            var count = Math.Min(room.Length, buffer.Length);
            buffer[..count].CopyTo(room);
            Commit(count);
            buffer = buffer[count..];
        }
    }

    /// <summary>Appends another stream, from its position to its end.</summary>
    public void Write(Stream stream)
    {
        while (stream.Read(Writable.Span) is > 0 and var count) Commit(count);
    }

    /// <inheritdoc cref="Write(Stream)"/>
    public async Task WriteAsync(Stream stream)
    {
        while (await stream.ReadAsync(Writable) is > 0 and var count) Commit(count);
    }

    public override void Flush() => throw new NotImplementedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotImplementedException();

    public override void SetLength(long value) => throw new NotImplementedException();

    internal int Consume(int count)
    {
        FirstIndex += count;
        if (FirstIndex < ChunkSize) return count;

        FirstIndex = 0;
        RemoveFirst();
        return count;
    }

    internal void Commit(int count)
    {
        LastIndex += count;
        if (LastIndex < ChunkSize) return;

        LastIndex = 0;
        AddLast();
    }

    private Memory<byte> Peek(int most)
    {
        var readable = Readable;
        return readable[..Math.Min(readable.Length, most)];
    }

    private void RequireBuffered(int count)
    {
        if (count > Length) throw new ArgumentException($"bufferList length < count, {Length} {count}");
    }

    private Queue<byte[]> EnsureChunk()
    {
        if (bufferQueue.Count == 0) AddLast();
        return bufferQueue;
    }
}
