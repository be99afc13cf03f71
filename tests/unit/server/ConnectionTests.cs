/*
 * Checks how a Connection hands its messages to the wire and how its delivery ends. Each test puts
 * a fake stream under SharedTransport, starts Deliver, then sends or posts; the WebSocket itself
 * sits on Stream.Null, since the bytes examined are those that reach the fake. HeldWire stalls the
 * first write so that later messages queue behind it, FailingWire fails each write, and MessagesIn
 * turns recorded bytes back into text by reading them with a client WebSocket.
 */
using System.Net.WebSockets;
using System.Text;
using Korvena.Server;

namespace Korvena.Tests;

public sealed class ConnectionTests
{
    [Fact]
    public async Task Messages_that_wait_for_the_socket_go_out_together_and_read_as_they_were_sent()
    {
        var wire = new HeldWire();
        var connection = new Connection(WebSocket.CreateFromStream(Stream.Null, true, null, Timeout.InfiniteTimeSpan),
            new SharedTransport(wire), TimeProvider.System);
        var delivery = connection.Deliver();

        // Each length of frame header, and more than one batch's worth behind the first message.
        string[] sent = ["a", .. new[] { 125, 126, 4000, 9000, 12000, 65535, 65536, 300 }.Select(length => new string('x', length))];
        connection.Send(Encoding.UTF8.GetBytes(sent[0]));
        foreach (var message in sent[1..]) connection.Send(Encoding.UTF8.GetBytes(message));
        // The first write is held, so the eight later messages can only queue.
        Assert.Single(wire.Writes);
        wire.Release();
        await wire.Count(6).WaitAsync(TimeSpan.FromSeconds(10));

        connection.Drop();
        await delivery;
        // The batch of four is 125 + 126 + 4000 + 9000 = 13251 characters and their headers; 12000
        // more would bring it past 25000, so that message goes alone, as do 65535, 65536 and the
        // 300 behind them.
        Assert.Equal([1, 4, 1, 1, 1, 1], wire.Writes.Select(write => MessagesIn(write).Length));
        Assert.Equal(sent, MessagesIn([.. wire.Writes.SelectMany(write => write)]));
    }

    [Fact]
    public async Task A_lost_client_ends_the_delivery_and_later_messages_go_nowhere()
    {
        var wire = new FailingWire(new IOException("The client went away."));
        var connection = new Connection(WebSocket.CreateFromStream(Stream.Null, true, null, Timeout.InfiniteTimeSpan),
            new SharedTransport(wire), TimeProvider.System);
        var delivery = connection.Deliver();

        connection.Send(Encoding.UTF8.GetBytes("first"));
        // An IOException counts as the client leaving: the delivery must end without throwing, and
        // the second message must not reach the wire.
        await delivery.WaitAsync(TimeSpan.FromSeconds(10));
        connection.Send(Encoding.UTF8.GetBytes("second"));
        Assert.Equal(1, wire.Writes);
    }

    [Fact]
    public async Task A_write_that_breaks_for_another_reason_fails_the_delivery()
    {
        var connection = new Connection(WebSocket.CreateFromStream(Stream.Null, true, null, Timeout.InfiniteTimeSpan),
            new SharedTransport(new FailingWire(new InvalidOperationException("A fault of the server's."))), TimeProvider.System);
        var delivery = connection.Deliver();

        connection.Send(Encoding.UTF8.GetBytes("first"));
        // An exception that is not an IOException must come out of the delivery task and not be
        // taken for a departure.
        await Assert.ThrowsAsync<InvalidOperationException>(() => delivery.WaitAsync(TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public async Task The_delivery_ends_only_once_the_write_under_way_has()
    {
        var wire = new HeldWire();
        var connection = new Connection(WebSocket.CreateFromStream(Stream.Null, true, null, Timeout.InfiniteTimeSpan),
            new SharedTransport(wire), TimeProvider.System);
        var delivery = connection.Deliver();
        // The test lets go of its envelope right after Post, so the connection needs a hold of its
        // own until the write is over.
        using (var held = SharedEnvelope.Of("held"u8)) connection.Post(held);
        connection.Flush();
        using (var behind = SharedEnvelope.Of("queued behind"u8)) connection.Post(behind);
        connection.Flush();

        // Whatever is queued is given back at the drop; the envelope being written, only once its write has ended.
        connection.Drop();
        // WhenAny does not throw when the time is up; the 200 ms only give a delivery that ends
        // too early the chance to show it.
        await Task.WhenAny(delivery, Task.Delay(TimeSpan.FromMilliseconds(200)));
        Assert.False(delivery.IsCompleted);
        wire.Release();
        await delivery.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(["held"], MessagesIn([.. wire.Writes.SelectMany(write => write)]));
    }

    // As a client reads them.
    static string[] MessagesIn(byte[] bytes)
    {
        using var client = WebSocket.CreateFromStream(new MemoryStream(bytes), false, null, Timeout.InfiniteTimeSpan);
        var (messages, buffer) = (new List<string>(), new byte[70000]);
        while (true)
        {
            var length = 0;
            ValueWebSocketReceiveResult part;
            do
            {
                // The recorded bytes run out with no closing frame, which makes the receive throw.
                // With nothing of a message read yet, that is the normal end; after a part of one,
                // the exception passes on and fails the test.
                try
                {
                    part = client.ReceiveAsync(buffer.AsMemory(length), default).AsTask().GetAwaiter().GetResult();
                }
                catch (WebSocketException) when (length == 0)
                {
                    return [.. messages];
                }

                Assert.Equal(WebSocketMessageType.Text, part.MessageType);
                length += part.Count;
            }
            while (!part.EndOfMessage);

            messages.Add(Encoding.UTF8.GetString(buffer, 0, length));
        }
    }

    /// <summary>Counts the writes, each of which fails.</summary>
    sealed class FailingWire(Exception failure) : WriteOnlyWire
    {
        int _writes;

        public int Writes => _writes;

        public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
        {
            Interlocked.Increment(ref _writes);
            return ValueTask.FromException(failure);
        }
    }

    /// <summary>Keeps each write apart, and holds the first until released.</summary>
    sealed class HeldWire : WriteOnlyWire
    {
        /// <summary>
        /// Continuations run elsewhere, so Release does not get caught up in the delivery, and
        /// whoever awaits Count does not go on inside the lock where _counted is set.
        /// </summary>
        readonly TaskCompletionSource _released = new(TaskCreationOptions.RunContinuationsAsynchronously);
        readonly TaskCompletionSource _counted = new(TaskCreationOptions.RunContinuationsAsynchronously);
        int _awaited = int.MaxValue;

        public List<byte[]> Writes { get; } = [];

        public void Release() => _released.SetResult();

        /// <summary>Done once there have been this many writes.</summary>
        public Task Count(int writes)
        {
            // The writes may come before or after this call; with both sides checking under the
            // lock, whichever comes last completes the task.
            lock (Writes)
            {
                _awaited = writes;
                if (Writes.Count >= writes) _counted.TrySetResult();
            }

            return _counted.Task;
        }

        public override async ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
        {
            lock (Writes)
            {
                // A copy, since the sender may use its buffer again once the write has ended.
                Writes.Add(buffer.ToArray());
                if (Writes.Count >= _awaited) _counted.TrySetResult();
            }

            // Waits outside the lock, which cannot span an await. The count picks out the first
            // write as long as writes come one at a time.
            if (Writes.Count == 1) await _released.Task;
        }
    }

    /// <summary>A stream that can only be written to, as a socket's sending side.</summary>
    abstract class WriteOnlyWire : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        /// <summary>
        /// Leads to the subclass's WriteAsync, so blocking writes are counted, held or failed in
        /// the same way.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => WriteAsync(buffer.AsMemory(offset, count)).AsTask().Wait();
    }
}
