using System.Net.WebSockets;
using System.Threading.Channels;

namespace Korvena.Server;

/// <summary>One client's socket. Sending only queues, so a room never waits for its slowest player.</summary>
sealed class Connection(WebSocket socket, TimeProvider clock)
{
    // About ten seconds of a full room's traffic.
    const int OutboxCapacity = 2048;

    // An honest client sends some forty messages a second, and a few seconds' worth at once after a stall.
    readonly Allowance _messages = new(burst: 400, perSecond: 200);

    // Handing a message to an idle socket never blocks, so it is done on the spot rather than on another thread.
    readonly Channel<byte[]> _outbox = Channel.CreateBounded<byte[]>(
        new BoundedChannelOptions(OutboxCapacity) { SingleReader = true, AllowSynchronousContinuations = true });

    readonly CancellationTokenSource _dropped = new();
    readonly byte[] _inbox = new byte[Envelope.MaxBytes + 1];
    readonly long _openedAt = clock.GetTimestamp();

    public void Send(byte[] envelope)
    {
        if (!_outbox.Writer.TryWrite(envelope)) Drop();
    }

    // Asynchronous, because callers hold locks that the end of a connection needs.
    public void Drop() => _ = _dropped.CancelAsync();

    /// <summary>Sends what is queued until the connection is dropped.</summary>
    public async Task Deliver()
    {
        // One registration for the whole connection: a token on each wait would allocate for every message.
        await using var onDrop = _dropped.Token.Register(() =>
        {
            socket.Abort();
            _outbox.Writer.TryComplete();
        });
        try
        {
            await foreach (var envelope in _outbox.Reader.ReadAllAsync())
                await socket.SendAsync(envelope.AsMemory(), WebSocketMessageType.Text, endOfMessage: true, CancellationToken.None);
        }
        catch (Exception failure) when (IsLost(failure))
        {
            socket.Abort();
        }
    }

    /// <summary>The next message, valid until the next call; null once the client has gone, floods or breaks the framing.</summary>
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

    static bool IsLost(Exception failure) =>
        failure is WebSocketException or OperationCanceledException or IOException or ObjectDisposedException;
}
