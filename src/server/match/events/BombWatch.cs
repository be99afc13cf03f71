namespace Korvena.Server;

/// <summary>Follows the bomb through one round. Each step is taken, and is true, only if the event could be an honest one.</summary>
sealed class BombWatch(Arsenal arsenal, Terrain terrain, Referee referee)
{
    readonly Dictionary<int, (MatchPlayer Sapper, double Since)> _defuses = [];
    bool _isClaimed;
    bool _isDone;
    int? _carrier;
    int? _dropId;
    (Vector3 Position, double Time)? _plant;

    public bool TryClaim(RelayedEvent claim)
    {
        if (_isClaimed || !claim.NamesOwnView || claim.Sender.Team != Team.Tr) return false;

        _carrier = claim.Sender.ActorId;
        return _isClaimed = true;
    }

    public bool TryDrop(RelayedEvent relayed, int dropId)
    {
        if (relayed.Record<WeaponDropData>(0) is not { IsSound: true } drop) return false;

        // A weapon that is given back at once still names its last holder.
        if (relayed.Method == nameof(WeaponDropManager.DropViaServer) && !relayed.IsOwnView(drop.ViewId)) return false;

        return drop.WeaponId != WeaponId.Bomb || TryLetGo(relayed.Sender.ActorId, dropId);
    }

    /// <summary>The authority drops the bomb of a carrier who has left.</summary>
    public bool TryRecover(RelayedEvent relayed, int dropId) =>
        relayed.Sender.IsAuthority && TryLetGo(VantorBehavior.ToOwnerId(relayed.Integer(0)!.Value), dropId);

    public bool TryTake(RelayedEvent relayed)
    {
        var taker = relayed.Sender;
        if (!taker.HasSpawned || relayed.Record<WeaponTakeData>(0) is not { } take || !relayed.IsOwnView(take.ViewId)) return false;

        if (take.DropId == _dropId && taker.Team == Team.Tr) (_carrier, _dropId) = (taker.ActorId, null);
        return true;
    }

    public bool TryPlant(RelayedEvent relayed, double now)
    {
        var (planter, position) = (relayed.Sender, relayed.Point(1)!.Value);
        if (!relayed.NamesOwnView || planter.ActorId != _carrier) return false;
        if (!planter.CouldActAt(position, now) || !terrain.IsAtBombSite(position)) return false;

        (_plant, _carrier) = ((position, now), null);
        return true;
    }

    public bool TryStartDefuse(RelayedEvent relayed, double now)
    {
        var sapper = relayed.Sender;
        if (_plant is not { } plant || !relayed.NamesOwnView || sapper.Team != Team.Ct) return false;
        if (!sapper.CouldActAt(plant.Position, now)) return false;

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
        return defused ? Ruling.Relayed : new Ruling(IsRelayed: true, Explode(plant.Position, now));
    }

    IEnumerable<IReadOnlyList<Outcome>> Explode(Vector3 position, double now)
    {
        yield return referee.ExplodeBomb(position, now);
    }

    bool TryLetGo(int actorId, int dropId)
    {
        if (actorId != _carrier) return false;

        (_carrier, _dropId) = (null, dropId);
        return true;
    }

    bool HasBurntDown(double plantedAt, double now) =>
        arsenal.Find(WeaponId.Bomb) is BombParameters bomb && now - plantedAt >= bomb.DetonationDuration;

    bool HasDefused(int sapperId, double now) =>
        _defuses.TryGetValue(sapperId, out var defuse) && defuse.Sapper.IsAlive
        && arsenal.Find(WeaponId.DefuseKit) is DefuseKitParameters kit && now - defuse.Since >= kit.DefuseDuration;
}
