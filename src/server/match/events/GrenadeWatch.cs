namespace Korvena.Server;

/// <summary>Numbers the grenades in the air, as every client does, and sets each off once.</summary>
sealed class GrenadeWatch(Arsenal arsenal, Referee referee)
{
    // Far more than can be in the air at once; older throws were never announced and never will be.
    const int RememberedThrows = 256;

    // A client repeats an announcement that came to nothing, so these only need to fit most honest ones.
    const double FuseSlack = 0.15;
    const double ThrowersLead = 1;
    const float FlightSlack = 3;

    readonly Dictionary<int, Flight> _flying = [];

    public int LastNumber { get; private set; } = -1;

    public void Clear()
    {
        _flying.Clear();
        LastNumber = -1;
    }

    public bool TryThrow(RelayedEvent relayed, double now)
    {
        var thrower = relayed.Sender;
        if (relayed.Record<GrenadeThrowData>(0) is not { IsSound: true } thrown) return false;
        if (arsenal.Find(thrown.WeaponId) is not GrenadeParameters grenade) return false;
        if (grenade.Id == WeaponId.GrenadeSnowball && thrower.Team != Team.Tr) return false;
        if (!thrower.CouldActAt(thrown.Position, now) || !thrower.Throws.TryUse(now)) return false;

        var speed = grenade.GetThrowParameters(thrown.ThrowType).GetLaunchSpeed(thrown.MovementVelocity);
        _flying[++LastNumber] = new Flight(thrower, grenade, thrown.Position, speed, now);
        _flying.Remove(LastNumber - RememberedThrows);
        return true;
    }

    public Ruling Detonate(RelayedEvent relayed, double now)
    {
        if (relayed.Record<GrenadeDetonateData>(0) is not { IsSound: true } due) return Ruling.Withheld;

        var blasts = due.Ids.Zip(due.Positions).ToArray<(int Number, Vector3 Position)>();
        return blasts.All(blast => _flying.GetValueOrDefault(blast.Number)?.MayEnd(relayed.Sender, blast.Position, now) != false)
            ? new Ruling(IsRelayed: true, Explode(blasts, now))
            : Ruling.Withheld;
    }

    IEnumerable<IReadOnlyList<Outcome>> Explode((int, Vector3)[] blasts, double now)
    {
        foreach (var (number, position) in blasts)
        {
            if (_flying.Remove(number, out var flight))
                yield return referee.ExplodeGrenade(flight.Thrower, flight.Grenade, position, now);
        }
    }

    sealed record Flight(MatchPlayer Thrower, GrenadeParameters Grenade, Vector3 From, float Speed, double ThrownAt)
    {
        /// <summary>Others speak for a thrower only who has gone or stays silent: else anyone could aim anyone's grenade.</summary>
        public bool MayEnd(MatchPlayer announcer, Vector3 at, double now)
        {
            var earliest = announcer != Thrower && !Thrower.HasLeft ? Grenade.DetonationDuration + ThrowersLead
                : Grenade.DetonationType == DetonationType.ByTimer ? Grenade.DetonationDuration - FuseSlack
                : 0;
            var flown = now - ThrownAt;
            return flown >= earliest && Vector2.Distance(From.XZ, at.XZ) <= Speed * flown + FlightSlack;
        }
    }
}
