using System.Runtime.CompilerServices;

namespace Korvena.Server;

/// <summary>
/// The stream under a match socket. The socket writes its own pings, pongs and close to it, and its connection writes the
/// messages, several at a time when several are waiting; each write goes out whole, one after another, never interleaved.
/// </summary>
/// <param name="inner">What the socket reads from, and is disposed with it.</param>
/// <param name="output">Where the writes go: the same stream, or the one beneath it that it writes to.</param>
sealed class SharedTransport(Stream inner, Stream output) : Stream
{
    public SharedTransport(Stream inner)
        : this(inner, inner)
    {
    }

    readonly SemaphoreSlim _turn = new(1, 1);

    public override bool CanRead => inner.CanRead;
    public override bool CanWrite => output.CanWrite;
    public override bool CanSeek => false;
    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
        inner.ReadAsync(buffer, cancellationToken);

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        inner.ReadAsync(buffer, offset, count, cancellationToken);

    public override int Read(byte[] buffer, int offset, int count) => inner.Read(buffer, offset, count);

    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder))]
    public override async ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
    {
        await _turn.WaitAsync(cancellationToken);
        try
        {
            await output.WriteAsync(buffer, cancellationToken);
        }
        finally
        {
            _turn.Release();
        }
    }

    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        WriteAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override void Write(byte[] buffer, int offset, int count)
    {
        _turn.Wait();
        try
        {
            output.Write(buffer, offset, count);
        }
        finally
        {
            _turn.Release();
        }
    }

    // The stream beneath sends each write as it is made.
    public override void Flush()
    {
    }

    public override Task FlushAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing) inner.Dispose();
        base.Dispose(disposing);
    }

    public override ValueTask DisposeAsync() => inner.DisposeAsync();
}
