using System.Collections.Concurrent;

namespace Korvena.Server;

/// <summary>
/// An envelope that goes to a whole room from one pooled buffer, which is given back once the last socket has written it. States
/// are most of what the server sends, and an array for each would have the collector stall every room a few times a minute.
/// </summary>
sealed class SharedEnvelope : IDisposable
{
    // Enough for every state and then some; a room full of players stalled for a second keeps a few thousand out.
    const int KeptSpares = 4096;
    const int FirstCapacity = 512;

    static readonly ConcurrentQueue<SharedEnvelope> Spares = new();
    static int _spareCount;

    byte[] _buffer = new byte[FirstCapacity];
    int _length;
    int _holders;

    SharedEnvelope()
    {
    }

    public ReadOnlyMemory<byte> Bytes => _buffer.AsMemory(0, _length);

    /// <summary>A copy of the envelope, held by its caller until <see cref="Dispose"/>.</summary>
    public static SharedEnvelope Of(ReadOnlySpan<byte> envelope)
    {
        var shared = TakeSpare() ?? new SharedEnvelope();
        if (shared._buffer.Length < envelope.Length) shared._buffer = new byte[envelope.Length];
        envelope.CopyTo(shared._buffer);
        (shared._length, shared._holders) = (envelope.Length, 1);
        return shared;
    }

    /// <summary>One more socket is to write it: each <see cref="Hold"/> is matched by a <see cref="Release"/>.</summary>
    public void Hold() => Interlocked.Increment(ref _holders);

    public void Release()
    {
        var left = Interlocked.Decrement(ref _holders);
        if (left > 0) return;
        if (left < 0) throw new InvalidOperationException("An envelope was given back more often than it was held.");

        if (Interlocked.Increment(ref _spareCount) > KeptSpares) Interlocked.Decrement(ref _spareCount);
        else Spares.Enqueue(this);
    }

    /// <summary>Lets go of the hold of the one who packed it.</summary>
    public void Dispose() => Release();

    static SharedEnvelope? TakeSpare()
    {
        if (!Spares.TryDequeue(out var spare)) return null;
        Interlocked.Decrement(ref _spareCount);
        return spare;
    }
}
