namespace Framework.Net;

/// <summary>
/// A connection whose writes can be held back and then leave together: a batch of small WebSocket messages costs the
/// socket one send rather than one each, and the peer one wake. Writes that come while nothing is held leave at once.
/// </summary>
internal sealed class BatchingStream(Stream inner) : Stream
{
    /// <summary>The most that is held back before it leaves anyway.</summary>
    private const int MostHeld = 64 << 10;

    // The sender's batches and the socket's own frames (pings, the answers to them, the farewell) meet here.
    private readonly SemaphoreSlim writing = new(1, 1);
    private byte[] held = [];
    private int heldCount;
    private bool isHolding;

    public override bool CanRead => true;

    public override bool CanWrite => true;

    public override bool CanSeek => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    /// <summary>Holds back what is written from now on, until <see cref="ReleaseAsync"/>.</summary>
    public void Hold() => isHolding = true;

    /// <summary>Sends what was held back, and lets later writes through.</summary>
    public async ValueTask ReleaseAsync(CancellationToken cancellation)
    {
        await writing.WaitAsync(cancellation).ConfigureAwait(false);
        try
        {
            isHolding = false;
            await SendHeld(cancellation).ConfigureAwait(false);
        }
        finally
        {
            writing.Release();
        }
    }

    public override async ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
    {
        await writing.WaitAsync(cancellationToken).ConfigureAwait(false);
        try
        {
            if (!isHolding)
            {
                await inner.WriteAsync(buffer, cancellationToken).ConfigureAwait(false);
                return;
            }

            if (heldCount + buffer.Length > MostHeld) await SendHeld(cancellationToken).ConfigureAwait(false);
            if (buffer.Length > MostHeld)
            {
                await inner.WriteAsync(buffer, cancellationToken).ConfigureAwait(false);
                return;
            }

            if (held.Length == 0) held = new byte[MostHeld];
            buffer.Span.CopyTo(held.AsSpan(heldCount));
            heldCount += buffer.Length;
        }
        finally
        {
            writing.Release();
        }
    }

    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        WriteAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override void Write(byte[] buffer, int offset, int count) =>
        WriteAsync(buffer.AsMemory(offset, count)).AsTask().GetAwaiter().GetResult();

    public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
        inner.ReadAsync(buffer, cancellationToken);

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        inner.ReadAsync(buffer, offset, count, cancellationToken);

    public override int Read(byte[] buffer, int offset, int count) => inner.Read(buffer, offset, count);

    /// <summary>What is held leaves only with <see cref="ReleaseAsync"/>; the rest has already gone.</summary>
    public override Task FlushAsync(CancellationToken cancellationToken) => inner.FlushAsync(cancellationToken);

    public override void Flush() => inner.Flush();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing) inner.Dispose();

        base.Dispose(disposing);
    }

    private async ValueTask SendHeld(CancellationToken cancellation)
    {
        if (heldCount == 0) return;

        var count = heldCount;
        heldCount = 0;
        await inner.WriteAsync(held.AsMemory(0, count), cancellation).ConfigureAwait(false);
    }
}
