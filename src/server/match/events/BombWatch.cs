namespace Korvena.Server;

/// <summary>Follows the bomb through one round. Each step is taken, and is true, only if the event could be an honest one.</summary>
sealed class BombWatch(Arsenal arsenal, Terrain terrain, Referee referee)
{
    // Drops are numbered by the clients alone, so once the bomb has fallen any terrorist who picks something up may have it.
    readonly HashSet<int> _possibleCarriers = [];
    readonly Dictionary<int, (MatchPlayer Sapper, double Since)> _defuses = [];
    bool _isClaimed;
    bool _hasFallen;
    bool _isDone;
    (Vector3 Position, double Time)? _plant;

    public bool TryClaim(RelayedEvent claim)
    {
        if (_isClaimed || !claim.NamesOwnView || claim.Sender.Team != Team.Tr) return false;

        _possibleCarriers.Add(claim.Sender.ActorId);
        return _isClaimed = true;
    }

    public bool TryDrop(RelayedEvent relayed) =>
        relayed.Record<WeaponDropData>(0) is { IsSound: true } drop && (drop.WeaponId != WeaponId.Bomb || TryLetGo(relayed.Sender.ActorId));

    /// <summary>The authority drops the bomb of a carrier who has left.</summary>
    public bool TryRecover(RelayedEvent relayed) =>
        relayed.Sender.IsAuthority && TryLetGo(VantorBehavior.ToOwnerId(relayed.Integer(0)!.Value));

    public bool TryTake(RelayedEvent relayed)
    {
        if (!relayed.Sender.HasSpawned) return false;

        if (_hasFallen && relayed.Sender.Team == Team.Tr) _possibleCarriers.Add(relayed.Sender.ActorId);
        return true;
    }

    public bool TryPlant(RelayedEvent relayed, double now)
    {
        var (planter, position) = (relayed.Sender, relayed.Point(1)!.Value);
        if (!relayed.NamesOwnView || !_possibleCarriers.Contains(planter.ActorId)) return false;
        if (!planter.CouldActAt(position, now) || !terrain.IsAtBombSite(position)) return false;

        _plant ??= (position, now);
        return true;
    }

    public bool TryStartDefuse(RelayedEvent relayed, double now)
    {
        var sapper = relayed.Sender;
        if (_plant is not { } plant || !relayed.NamesOwnView || sapper.Team != Team.Ct || !sapper.CouldActAt(plant.Position, now)) return false;

        _defuses[sapper.ActorId] = (sapper, now);
        return true;
    }

    public bool TryBreakDefuse(RelayedEvent relayed)
    {
        if (relayed.NamesOwnView) _defuses.Remove(relayed.Sender.ActorId);
        return relayed.NamesOwnView;
    }

    /// <summary>
    /// A guest's verdict counts once the server's clock bears it out. The authority's always does: it decides the round anyway,
    /// and so no bomb is left without a verdict.
    /// </summary>
    public Ruling Conclude(RelayedEvent verdict, double now)
    {
        if (_isDone || _plant is not { } plant) return Ruling.Withheld;

        var defused = verdict.Flag(0) == true;
        var isBorneOut = defused ? HasDefused(verdict.Integer(1)!.Value, now) : HasBurntDown(plant.Time, now);
        if (!isBorneOut && !verdict.Sender.IsAuthority) return Ruling.Withheld;

        _isDone = true;
        return defused ? Ruling.Relayed : new Ruling(IsRelayed: true, new[] { plant.Position }.Select(bomb => referee.ExplodeBomb(bomb, now)));
    }

    bool TryLetGo(int actorId)
    {
        if (!_possibleCarriers.Remove(actorId)) return false;

        return _hasFallen = true;
    }

    bool HasBurntDown(double plantedAt, double now) =>
        arsenal.Find(WeaponId.Bomb) is BombParameters bomb && now - plantedAt >= bomb.DetonationDuration;

    bool HasDefused(int sapperId, double now) =>
        _defuses.TryGetValue(sapperId, out var defuse) && defuse.Sapper.IsAlive
        && arsenal.Find(WeaponId.DefuseKit) is DefuseKitParameters kit && now - defuse.Since >= kit.DefuseDuration;
}
