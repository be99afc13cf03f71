namespace Korvena.Server;

/// <summary>
/// The match sockets that are open, by account and by token: an account holds a few at most, and a token that ends takes its
/// sockets with it.
/// </summary>
sealed class OpenSockets
{
    // A player has one match at a time, and a second socket for a moment while reconnecting.
    const int PerAccount = 4;

    readonly Lock _gate = new();
    readonly Dictionary<string, int> _byAccount = [];
    readonly Dictionary<string, List<Hold>> _bySession = [];

    /// <summary>A place for one more socket of this account and token; none when the account has all it may.</summary>
    public Hold? Open(Account account, string session)
    {
        lock (_gate)
        {
            var open = _byAccount.GetValueOrDefault(account.Id);
            if (open >= PerAccount) return null;

            var hold = new Hold(this, account.Id, session);
            _byAccount[account.Id] = open + 1;
            if (!_bySession.TryGetValue(session, out var held)) _bySession[session] = held = [];
            held.Add(hold);
            return hold;
        }
    }

    /// <summary>Hangs up every socket of these tokens.</summary>
    public void Revoke(IEnumerable<string> sessions)
    {
        lock (_gate)
        {
            foreach (var session in sessions)
            {
                foreach (var hold in _bySession.GetValueOrDefault(session) ?? []) hold.Revoke();
            }
        }
    }

    void Close(Hold hold)
    {
        lock (_gate)
        {
            if (--_byAccount[hold.AccountId] == 0) _byAccount.Remove(hold.AccountId);
            var held = _bySession[hold.Session];
            held.Remove(hold);
            if (held.Count == 0) _bySession.Remove(hold.Session);
        }
    }

    /// <summary>One socket's place, given back when it is disposed.</summary>
    public sealed class Hold(OpenSockets sockets, string accountId, string session) : IDisposable
    {
        readonly CancellationTokenSource _revoked = new();

        public string AccountId => accountId;

        public string Session => session;

        /// <summary>Cancelled once the socket's token has ended.</summary>
        public CancellationToken Revoked => _revoked.Token;

        // Only under the sockets' lock, and only while the hold is listed: never once it is disposed.
        public void Revoke() => _revoked.Cancel();

        public void Dispose()
        {
            sockets.Close(this);
            _revoked.Dispose();
        }
    }
}
