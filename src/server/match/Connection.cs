using System.Net.WebSockets;
using System.Runtime.CompilerServices;

namespace Korvena.Server;

/// <summary>
/// One client's socket. Messages are queued under the room's lock and written after it, by whichever thread finds the socket
/// idle, so a room never waits for its slowest player and a state goes out without a hop to another thread.
/// </summary>
sealed class Connection
{
    // About ten seconds of a full room's traffic.
    const int OutboxCapacity = 2048;

    readonly WebSocket _socket;
    readonly TimeProvider _clock;

    // An honest client sends some forty messages a second, and a few seconds' worth at once after a stall.
    readonly Allowance _messages = new(burst: 400, perSecond: 200);

    // Guarded by itself, and only ever held for a moment: nothing is written to the socket while it is held.
    readonly Queue<Outgoing> _outbox = new();
    readonly CancellationTokenSource _dropped = new();
    readonly byte[] _inbox = new byte[Envelope.MaxBytes + 1];
    readonly long _openedAt;
    bool _isWriting;
    Task _writing = Task.CompletedTask;

    public Connection(WebSocket socket, TimeProvider clock)
    {
        (_socket, _clock, _openedAt) = (socket, clock, clock.GetTimestamp());
        _dropped.Token.Register(OnDropped);
    }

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

    void Post(Outgoing envelope)
    {
        lock (_outbox)
        {
            if (_dropped.IsCancellationRequested) return;
            if (_outbox.Count < OutboxCapacity)
            {
                envelope.Shared?.Hold();
                _outbox.Enqueue(envelope);
                return;
            }
        }

        Drop();
    }

    /// <summary>Writes what is queued on this thread, for as long as the socket takes it at once; never waits for it.</summary>
    public void Flush()
    {
        lock (_outbox)
        {
            if (_isWriting || _outbox.Count == 0) return;
            _isWriting = true;
        }

        _writing = WriteQueued();
    }

    // Asynchronous, because callers hold locks that the end of a connection needs.
    public void Drop() => _ = _dropped.CancelAsync();

    /// <summary>Drops the connection and waits for the message being written, if any, to give up.</summary>
    public Task Close()
    {
        Drop();
        return _writing;
    }

    /// <summary>The next message, valid until the next call; null once the client has gone, floods or breaks the framing.</summary>
    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder<>))]
    public async ValueTask<ReadOnlyMemory<byte>?> Receive()
    {
        try
        {
            for (var length = 0; length < _inbox.Length;)
            {
                var part = await _socket.ReceiveAsync(_inbox.AsMemory(length), CancellationToken.None);
                length += part.Count;
                if (part.MessageType != WebSocketMessageType.Text || length > Envelope.MaxBytes) break;
                if (!part.EndOfMessage) continue;
                if (!_messages.TryUse(_clock.GetElapsedTime(_openedAt).TotalSeconds)) break;
                return _inbox.AsMemory(0, length);
            }

            return null;
        }
        catch (Exception failure) when (IsLost(failure))
        {
            return null;
        }
    }

    // A socket that cannot take a message at once finishes it on the thread that completes the write, then goes on.
    async Task WriteQueued()
    {
        try
        {
            while (TakeNext() is { } envelope)
            {
                try
                {
                    await _socket.SendAsync(envelope.Bytes, WebSocketMessageType.Text, endOfMessage: true, CancellationToken.None);
                }
                finally
                {
                    envelope.Shared?.Release();
                }
            }
        }
        catch (Exception failure) when (IsLost(failure))
        {
            Drop();
        }
    }

    Outgoing? TakeNext()
    {
        lock (_outbox)
        {
            if (!_dropped.IsCancellationRequested && _outbox.TryDequeue(out var envelope)) return envelope;
            _isWriting = false;
            return null;
        }
    }

    void OnDropped()
    {
        lock (_outbox)
        {
            foreach (var envelope in _outbox) envelope.Shared?.Release();
            _outbox.Clear();
        }

        _socket.Abort();
    }

    static bool IsLost(Exception failure) =>
        failure is WebSocketException or OperationCanceledException or IOException or ObjectDisposedException;

    readonly record struct Outgoing(ReadOnlyMemory<byte> Bytes, SharedEnvelope? Shared);
}
