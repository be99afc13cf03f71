using System.Buffers;
using System.Buffers.Binary;
using System.Net.WebSockets;
using System.Runtime.CompilerServices;
using System.Threading.Channels;

namespace Korvena.Server;

/// <summary>
/// One client's socket. Messages are queued under the room's lock and written once it is let go, on the thread that finds the
/// socket idle, so a state goes out without waiting for another thread. Writing never blocks: a room never waits for its
/// slowest player. The socket reads; its messages are framed here and written to its transport, all that are waiting in one
/// write, since each write costs an encryption and a system call whatever it holds.
/// </summary>
sealed class Connection(WebSocket socket, SharedTransport transport, TimeProvider clock)
{
    // About ten seconds of a full room's traffic.
    const int OutboxCapacity = 2048;

    // The most that one encrypted record holds; a longer batch would be split anyway.
    const int BatchBytes = 16 * 1024;

    // The first byte of a frame that holds a whole text message, and the longest header that a frame can have.
    const byte WholeText = 0x81;
    const int LongestHeader = 10;

    // An honest client sends some forty messages a second, and a few seconds' worth at once after a stall.
    readonly Allowance _messages = new(burst: 400, perSecond: 200);

    // Guarded by itself, and only ever held for a moment: nothing is written to the socket while it is held.
    readonly Queue<Outgoing> _outbox = new();

    // Wakes the delivery when something is queued. Waking it while it waits runs it on the spot, on the waker's thread.
    readonly Channel<bool> _wakeUps = Channel.CreateBounded<bool>(new BoundedChannelOptions(1)
    {
        FullMode = BoundedChannelFullMode.DropWrite,
        SingleReader = true,
        AllowSynchronousContinuations = true,
    });

    // What the delivery has taken from the outbox and is writing: only it touches these.
    readonly List<Outgoing> _batch = [];
    readonly ArrayBufferWriter<byte> _frames = new(BatchBytes);

    readonly CancellationTokenSource _dropped = new();
    readonly byte[] _inbox = new byte[Envelope.MaxBytes + 1];
    readonly long _openedAt = clock.GetTimestamp();
    bool _isClosed;

    /// <summary>Queues a message and writes what is queued, unless another thread is writing it already.</summary>
    public void Send(byte[] envelope)
    {
        Post(envelope);
        Flush();
    }

    /// <summary>Queues a message to be written by the next <see cref="Flush"/>; for callers that hold a lock.</summary>
    public void Post(byte[] envelope) => Post(new Outgoing(envelope, Shared: null));

    /// <inheritdoc cref="Post(byte[])"/>
    public void Post(SharedEnvelope envelope) => Post(new Outgoing(envelope.Bytes, envelope));

    /// <summary>Writes what is queued, on this thread unless another one is writing it already; never waits for the socket.</summary>
    public void Flush() => _wakeUps.Writer.TryWrite(true);

    // Asynchronous, because callers hold locks that the end of a connection needs.
    public void Drop() => _ = _dropped.CancelAsync();

    /// <summary>Sends what is queued until the connection is dropped.</summary>
    public async Task Deliver()
    {
        // One registration for the whole connection: a token on each wait would allocate for every message.
        await using var onDrop = _dropped.Token.Register(() =>
        {
            socket.Abort();
            _wakeUps.Writer.TryComplete();
        });
        try
        {
            while (await _wakeUps.Reader.WaitToReadAsync())
            {
                _wakeUps.Reader.TryRead(out _);
                while (TakeBatch()) await WriteBatch();
            }
        }
        catch (Exception failure) when (IsLost(failure))
        {
            socket.Abort();
        }
        finally
        {
            Close();
        }
    }

    /// <summary>The next message, valid until the next call; null once the client has gone, floods or breaks the framing.</summary>
    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder<>))]
    public async ValueTask<ReadOnlyMemory<byte>?> Receive()
    {
        try
        {
            for (var length = 0; length < _inbox.Length;)
            {
                var part = await socket.ReceiveAsync(_inbox.AsMemory(length), CancellationToken.None);
                length += part.Count;
                if (part.MessageType != WebSocketMessageType.Text || length > Envelope.MaxBytes) break;
                if (!part.EndOfMessage) continue;
                if (!_messages.TryUse(clock.GetElapsedTime(_openedAt).TotalSeconds)) break;
                return _inbox.AsMemory(0, length);
            }

            return null;
        }
        catch (Exception failure) when (IsLost(failure))
        {
            return null;
        }
    }

    void Post(Outgoing envelope)
    {
        lock (_outbox)
        {
            if (_isClosed) return;
            if (_outbox.Count < OutboxCapacity)
            {
                envelope.Shared?.Hold();
                _outbox.Enqueue(envelope);
                return;
            }
        }

        Drop();
    }

    /// <returns>Whether there is anything to write: the messages waiting, as many as fit in a batch, and at least one.</returns>
    bool TakeBatch()
    {
        lock (_outbox)
        {
            if (_dropped.IsCancellationRequested) return false;
            for (var bytes = 0; _outbox.TryPeek(out var next) && (_batch.Count == 0 || bytes + next.Bytes.Length <= BatchBytes);)
            {
                bytes += next.Bytes.Length;
                _batch.Add(_outbox.Dequeue());
            }

            return _batch.Count > 0;
        }
    }

    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder))]
    async ValueTask WriteBatch()
    {
        try
        {
            _frames.ResetWrittenCount();
            foreach (var message in _batch) Frame(message.Bytes.Span, _frames);
            await transport.WriteAsync(_frames.WrittenMemory, CancellationToken.None);
        }
        finally
        {
            foreach (var message in _batch) message.Shared?.Release();
            _batch.Clear();
        }
    }

    /// <summary>A server's frame of a whole text message: unmasked, its length in as few bytes as the protocol allows.</summary>
    static void Frame(ReadOnlySpan<byte> message, ArrayBufferWriter<byte> frames)
    {
        var frame = frames.GetSpan(LongestHeader + message.Length);
        frame[0] = WholeText;
        int header;
        if (message.Length <= 125)
        {
            frame[1] = (byte)message.Length;
            header = 2;
        }
        else if (message.Length <= ushort.MaxValue)
        {
            frame[1] = 126;
            BinaryPrimitives.WriteUInt16BigEndian(frame[2..], (ushort)message.Length);
            header = 4;
        }
        else
        {
            frame[1] = 127;
            BinaryPrimitives.WriteUInt64BigEndian(frame[2..], (ulong)message.Length);
            header = LongestHeader;
        }

        message.CopyTo(frame[header..]);
        frames.Advance(header + message.Length);
    }

    // Gives back the shared envelopes that will never be written.
    void Close()
    {
        lock (_outbox)
        {
            _isClosed = true;
            foreach (var envelope in _outbox) envelope.Shared?.Release();
            _outbox.Clear();
        }
    }

    static bool IsLost(Exception failure) =>
        failure is WebSocketException or OperationCanceledException or IOException or ObjectDisposedException;

    readonly record struct Outgoing(ReadOnlyMemory<byte> Bytes, SharedEnvelope? Shared);
}
