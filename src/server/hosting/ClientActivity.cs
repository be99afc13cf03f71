namespace Korvena.Server;

/// <summary>
/// When a signed-in client last had an answer. Only a call or match socket whose token the server took counts, and a socket
/// counts for as long as it stays open: a call with a token that is no longer valid, or none, is nobody's.
/// </summary>
sealed class ClientActivity(TimeProvider clock)
{
    readonly Lock _turn = new();
    long _lastUsed = clock.GetTimestamp();
    int _open;

    /// <summary>Zero while a signed-in call or socket is open.</summary>
    public TimeSpan IdleFor
    {
        get
        {
            lock (_turn) return _open > 0 ? TimeSpan.Zero : clock.GetElapsedTime(_lastUsed);
        }
    }

    /// <summary>Counts a signed-in call or socket as open until the returned scope ends.</summary>
    public IDisposable Open()
    {
        lock (_turn) _open++;
        return new Use(this);
    }

    void Close()
    {
        lock (_turn)
        {
            _open--;
            _lastUsed = clock.GetTimestamp();
        }
    }

    sealed class Use(ClientActivity activity) : IDisposable
    {
        public void Dispose() => activity.Close();
    }
}
