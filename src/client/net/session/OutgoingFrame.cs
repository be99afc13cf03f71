using System.Buffers;
using System.Threading.Tasks.Sources;

namespace Quorlane.Brackmoor.Net;

/// <summary>
/// One queued message: its bytes, and the task of its send. It goes back to its sender to carry another message once whoever
/// holds the task has taken the outcome; a task that nobody awaits just leaves its frame to the collector.
/// </summary>
sealed class OutgoingFrame(RealtimeSender sender) : IValueTaskSource, IValueTaskSource<long>
{
    ManualResetValueTaskSourceCore<long> _sent;

    // As much as the JSON writer asks for at first, so that it never needs to grow for a message.
    public ArrayBufferWriter<byte> Bytes { get; } = new(4096);

    /// <summary>What the task yields once the frame has left: the shot's id, or 0.</summary>
    public long ShotId { get; set; }

    public ValueTask Sent => new(this, _sent.Version);
    public ValueTask<long> ShotSent => new(this, _sent.Version);

    public void Succeed() => _sent.SetResult(ShotId);
    public void Fail(Exception failure) => _sent.SetException(failure);

    /// <summary>Makes the frame ready for another message.</summary>
    public void Clear()
    {
        _sent.Reset();
        Bytes.ResetWrittenCount();
        ShotId = 0;
    }

    public long GetResult(short token)
    {
        // A stale token, or a call before the end, throws here and leaves the frame where it is.
        var isCurrent = token == _sent.Version && _sent.GetStatus(token) is not ValueTaskSourceStatus.Pending;
        try
        {
            return _sent.GetResult(token);
        }
        finally
        {
            if (isCurrent) sender.Keep(this);
        }
    }

    void IValueTaskSource.GetResult(short token) => GetResult(token);

    public ValueTaskSourceStatus GetStatus(short token) => _sent.GetStatus(token);

    public void OnCompleted(Action<object?> continuation, object? state, short token, ValueTaskSourceOnCompletedFlags flags) =>
        _sent.OnCompleted(continuation, state, token, flags);
}
