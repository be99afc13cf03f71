namespace Korvena.Server;

/// <summary>The few events that put the Santa's hat where it is now, picked as every client picks them: the first one wins.</summary>
sealed class HatHistory
{
    RelayedEvent? _spawned;
    RelayedEvent? _taken;
    RelayedEvent? _dropped;

    public IEnumerable<RelayedEvent> Events => new[] { _spawned, _taken, _dropped }.OfType<RelayedEvent>();

    MatchPlayer? Santa => _dropped is null ? _taken?.Sender : null;

    public void Note(RelayedEvent relayed)
    {
        switch (relayed.Method)
        {
            case "SpawnSantaClauseHatViaServer" when relayed.Sender.IsAuthority && _spawned is null:
                (_spawned, _taken, _dropped) = (relayed, null, null);
                break;
            case "TryBeSantaViaServer" when _spawned is not null && Santa is null && relayed.NamesOwnView:
                (_taken, _dropped) = (relayed, null);
                break;
            case "SantaClauseDiedViaServer" when Santa is { } santa && relayed.Integer(0) == santa.ActorId
                && (relayed.Sender == santa || relayed.Sender.IsAuthority):
                _dropped = relayed;
                break;
        }
    }
}
