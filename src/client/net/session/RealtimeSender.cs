using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text.Json;

namespace Quorlane.Brackmoor.Net;

/// <summary>
/// Writes one session's messages to its socket one at a time, in the order they were queued, from a thread of its own: the frame
/// that queues a message spends nothing on the encryption or the system call. A message is written out at once into a buffer that
/// is kept for the next one, so a steady stream of them allocates nothing.
/// </summary>
sealed class RealtimeSender : IDisposable
{
    // More than a busy frame has under way, made up front; the buffers of a rarer flood are left to the collector.
    const int FirstFrames = 16;
    const int KeptFrames = 64;

    static readonly JsonSerializerOptions Options = new(Json.Options) { Converters = { new ArrayAsValueConverter() } };

    readonly ConcurrentQueue<OutgoingFrame> _queued = new();
    readonly ConcurrentQueue<OutgoingFrame> _kept = new();

    // Counts what is queued, and wakes the sender for it.
    readonly SemaphoreSlim _wake = new(0);

    // Taken by whoever queues a message, never by the sender, so that a sender that has lost its processor holds up no frame.
    readonly Lock _writing = new();
    readonly Utf8JsonWriter _writer = new(Stream.Null, new JsonWriterOptions { Encoder = Json.Options.Encoder });
    readonly WebSocket _socket;
    readonly CancellationToken _token;
    readonly Thread _thread;
    volatile bool _isStopping;

    public RealtimeSender(WebSocket socket, CancellationToken token)
    {
        (_socket, _token) = (socket, token);
        for (var i = 0; i < FirstFrames; i++) _kept.Enqueue(new OutgoingFrame(this));
        _thread = new Thread(Run) { IsBackground = true, Name = "Realtime sender" };
        _thread.Start();
    }

    /// <summary>The task ends once the socket has taken the message, or with the reason it never will.</summary>
    public ValueTask Send<T>(T message, Action<Utf8JsonWriter, T>? write = null)
    {
        try
        {
            return Queue(message, write, shotId: 0).Sent;
        }
        catch (Exception failure)
        {
            return ValueTask.FromException(failure);
        }
    }

    /// <summary>As <see cref="Send{T}"/>, and the task yields the shot's id.</summary>
    public ValueTask<long> SendShot<T>(T message, long shotId)
    {
        try
        {
            return Queue(message, write: null, shotId).ShotSent;
        }
        catch (Exception failure)
        {
            return ValueTask.FromException<long>(failure);
        }
    }

    /// <summary>Takes back a frame whose outcome its task has handed on.</summary>
    public void Keep(OutgoingFrame frame)
    {
        frame.Clear();
        if (_kept.Count < KeptFrames) _kept.Enqueue(frame);
    }

    /// <summary>
    /// Waits for the message being written, which an aborted socket ends at once, and stops the thread. Whatever is still queued
    /// never leaves, and its tasks end as cancelled.
    /// </summary>
    public void Dispose()
    {
        _isStopping = true;
        _wake.Release();

        // A task's continuation runs on the sender, and may be what ends the session.
        if (Thread.CurrentThread != _thread) _thread.Join();
        CancelQueued();
    }

    OutgoingFrame Queue<T>(T message, Action<Utf8JsonWriter, T>? write, long shotId)
    {
        if (_isStopping) throw new OperationCanceledException("The session has ended.", _token);

        var frame = _kept.TryDequeue(out var kept) ? kept : new OutgoingFrame(this);
        try
        {
            lock (_writing)
            {
                _writer.Reset(frame.Bytes);
                if (write is null) JsonSerializer.Serialize(_writer, message, Options);
                else write(_writer, message);
                _writer.Flush();
            }

            // Checked here, so that an oversized message never holds up the ones after it.
            if (frame.Bytes.WrittenCount > VeldrixRealtimeClient.MaxMessageBytes)
                throw new InvalidOperationException("Realtime message exceeds the size limit.");
        }
        catch
        {
            Keep(frame);
            throw;
        }

        frame.ShotId = shotId;
        _queued.Enqueue(frame);
        _wake.Release();

        // Stopped meanwhile, the sender may have gone without it.
        if (_isStopping) CancelQueued();
        return frame;
    }

    void CancelQueued()
    {
        while (_queued.TryDequeue(out var left)) left.Fail(new OperationCanceledException("The session has ended.", _token));
    }

    void Run()
    {
        while (true)
        {
            _wake.Wait();
            if (_isStopping || !_queued.TryDequeue(out var frame)) return;

            try
            {
                Write(frame.Bytes.WrittenMemory);
            }
            catch (Exception failure)
            {
                // It ends this message's task; the messages after it still go.
                frame.Fail(failure);
                continue;
            }

            frame.Succeed();
        }
    }

    void Write(ReadOnlyMemory<byte> message)
    {
        var sending = _socket.SendAsync(message, WebSocketMessageType.Text, endOfMessage: true, _token);

        // Only a socket that pushes back costs a task, and then it is this thread that waits, never the frame.
        if (sending.IsCompleted) sending.GetAwaiter().GetResult();
        else sending.AsTask().GetAwaiter().GetResult();
    }
}
