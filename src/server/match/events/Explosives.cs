namespace Korvena.Server;

/// <summary>Follows grenades and the bomb through the relayed events, as every client does, and sets each off once.</summary>
sealed class Explosives(Arsenal arsenal, Referee referee)
{
    // Far more than can be in the air at once; older throws were never announced and never will be.
    const int RememberedThrows = 256;

    readonly Dictionary<int, (MatchPlayer Thrower, GrenadeParameters Grenade)> _flying = [];
    readonly HashSet<MatchPlayer> _stillInLastRound = [];
    int _nextThrow;
    Vector3? _plantedAt;
    bool _bombDone;

    /// <summary>What must reach every client just before this event, if anything.</summary>
    public RelayedEvent? PrefaceOf(RelayedEvent relayed) =>
        relayed.Method == nameof(GrenadeManager.ThrowGrenadeViaServer)
            ? relayed.Companion(nameof(GrenadeManager.NumberNextThrowViaServer), _nextThrow)
            : null;

    /// <summary>Clients number throws from 0 in each round, and forget the bomb.</summary>
    public void StartRound(IEnumerable<MatchPlayer> players)
    {
        _flying.Clear();
        (_nextThrow, _plantedAt, _bombDone) = (0, null, false);
        _stillInLastRound.Clear();
        _stillInLastRound.UnionWith(players);
    }

    public void OnRespawn(MatchPlayer player) => _stillInLastRound.Remove(player);

    /// <summary>
    /// The blasts that this event sets off. Each goes off as it is enumerated, so it can be announced before the next.
    /// </summary>
    public IEnumerable<IReadOnlyList<Outcome>> Note(RelayedEvent relayed, double now)
    {
        switch (relayed.Method)
        {
            case "ThrowGrenadeViaServer" when relayed.Record<GrenadeThrowData>(0) is { } thrown:
                OnThrow(relayed.Sender, thrown);
                return [];
            case "DetonateViaServer" when relayed.Record<GrenadeDetonateData>(0) is { } due:
                return Detonate(due, now);
            case "PlantBombViaServer" when relayed.NamesOwnView && relayed.Sender is { Team: Team.Tr, HasSpawned: true }:
                if (!_stillInLastRound.Contains(relayed.Sender)) _plantedAt ??= relayed.Point(1);
                return [];
            case "DoneViaServer" when relayed.Flag(0) is { } defused && _plantedAt is { } bomb && !_bombDone:
                _bombDone = true;
                return defused ? [] : [referee.ExplodeBomb(bomb, now)];
            default:
                return [];
        }
    }

    void OnThrow(MatchPlayer thrower, GrenadeThrowData thrown)
    {
        // A throw that crossed the start of the round is forgotten by the clients, and must not shift the numbers here.
        if (_stillInLastRound.Contains(thrower) || arsenal.Find(thrown.WeaponId) is not GrenadeParameters grenade) return;

        if (thrower.HasSpawned) _flying[_nextThrow] = (thrower, grenade);
        _flying.Remove(_nextThrow++ - RememberedThrows);
    }

    IEnumerable<IReadOnlyList<Outcome>> Detonate(GrenadeDetonateData due, double now)
    {
        foreach (var (number, position) in due.Ids.Zip(due.Positions))
        {
            if (ClientMessage.IsInWorld(position) && _flying.Remove(number, out var thrown))
                yield return referee.ExplodeGrenade(thrown.Thrower, thrown.Grenade, position, now);
        }
    }
}
