using System.Buffers;
using System.Buffers.Binary;
using System.Net.WebSockets;
using System.Runtime.CompilerServices;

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

    // Guarded by itself, with the writer's turn and the end below, and only ever held for a moment: nothing is written to the
    // socket while it is held.
    readonly Queue<Outgoing> _outbox = new();

    // What the writer has taken from the outbox and is writing: only the thread whose turn it is touches these.
    readonly List<Outgoing> _batch = [];
    readonly ArrayBufferWriter<byte> _frames = new(BatchBytes);

    // Done once the connection is dropped, and once the last write has ended after that.
    readonly TaskCompletionSource _gone = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly TaskCompletionSource _quiet = new(TaskCreationOptions.RunContinuationsAsynchronously);

    readonly CancellationTokenSource _dropped = new();
    readonly byte[] _inbox = new byte[Envelope.MaxBytes + 1];
    readonly long _openedAt = clock.GetTimestamp();

    // A thread is writing what it took, and takes the rest before it lets go; nobody else writes meanwhile.
    bool _isWriting;
    bool _isClosed;
    Exception? _fault;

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
    public void Flush()
    {
        // Whatever a write that has not finished here leaves queued, the thread that finishes it writes.
        if (TakeBatch(isWriter: false)) _ = WriteQueued();
    }

    // Asynchronous, because callers hold locks that the end of a connection needs.
    public void Drop() => _ = _dropped.CancelAsync();

    /// <summary>Lets the connection's messages be written until it is dropped, and ends once nothing is being written.</summary>
    public async Task Deliver()
    {
        // One registration for the whole connection.
        await using (_dropped.Token.Register(() =>
        {
            socket.Abort();
            _gone.TrySetResult();
        }))
        {
            await _gone.Task;
        }

        Close();
        await _quiet.Task;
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

    /// <summary>
    /// Takes the messages waiting, as many as fit in a batch and at least one, for the writer; or, unless the caller is the
    /// writer already, none while another thread writes.
    /// </summary>
    /// <returns>Whether the caller is to write them; when the writer finds nothing more, it lets go of its turn.</returns>
    bool TakeBatch(bool isWriter)
    {
        lock (_outbox)
        {
            if (_isWriting && !isWriter) return false;
            if (!_isClosed && !_dropped.IsCancellationRequested)
            {
                for (var bytes = 0;
                     _outbox.TryPeek(out var next) && (_batch.Count == 0 || bytes + next.Bytes.Length <= BatchBytes);)
                {
                    bytes += next.Bytes.Length;
                    _batch.Add(_outbox.Dequeue());
                }
            }

            _isWriting = _batch.Count > 0;
            if (!_isWriting && _isClosed) Quieten();
            return _isWriting;
        }
    }

    /// <summary>Writes batches until the outbox is empty; the first has been taken by the caller.</summary>
    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder))]
    async ValueTask WriteQueued()
    {
        try
        {
            do await WriteBatch();
            while (TakeBatch(isWriter: true));
        }
        catch (Exception failure)
        {
            // A lost client is dropped like any other; anything else is a fault, and the end of the connection says so.
            socket.Abort();
            Drop();
            EndTurn(IsLost(failure) ? null : failure);
        }
    }

    // A writer that failed takes nothing more, and lets go so that the end need not wait for it.
    void EndTurn(Exception? fault)
    {
        lock (_outbox)
        {
            _isWriting = false;
            _fault ??= fault;
            if (_isClosed) Quieten();
        }
    }

    void Quieten()
    {
        if (_fault is null) _quiet.TrySetResult();
        else _quiet.TrySetException(_fault);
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

    // Gives back the shared envelopes that will never be written; what a writer holds, it gives back itself.
    void Close()
    {
        lock (_outbox)
        {
            _isClosed = true;
            foreach (var envelope in _outbox) envelope.Shared?.Release();
            _outbox.Clear();
            if (!_isWriting) Quieten();
        }
    }

    static bool IsLost(Exception failure) =>
        failure is WebSocketException or OperationCanceledException or IOException or ObjectDisposedException;

    readonly record struct Outgoing(ReadOnlyMemory<byte> Bytes, SharedEnvelope? Shared);
}
