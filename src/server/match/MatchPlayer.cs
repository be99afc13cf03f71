namespace Korvena.Server;

/// <summary>
/// A player in a room. Where they stand and which team they are on is their word; health and armour are the server's.
/// </summary>
/// <param name="diedAt">When they last died in this match, for a player who comes back to it.</param>
sealed class MatchPlayer(Account account, int actorId, Team team, Connection connection, double diedAt)
{
    public const int AuthorityActorId = 1;

    const int MaxArmor = 100;

    // A shot may come a little early, and after a stall in the network several come at once.
    const double ShortestIntervalShare = 0.8;
    const double ShotBacklog = 0.5;

    // Arms' length and the way between two states; and the time in which a player does not know yet that they are dead.
    const float Reach = 5;
    const double DyingMoment = 2;

    // Each one has every client build the player's avatar anew.
    readonly Allowance _teamChanges = new(burst: 6, perSecond: 1);
    readonly Dictionary<WeaponId, double> _readyAt = [];
    readonly VeldrixRealtimePlayer _described = new();
    byte[]? _stateHead;
    bool _awaitsFirstState;
    bool _changedSidesWhileDead;
    WeaponId? _inHand;
    double _protectedUntil;
    double _lastAliveAt = double.NegativeInfinity;

    public Account Account => account;
    public int ActorId => actorId;
    public Connection Connection => connection;
    public PoseTrail Trail { get; } = new();
    public Allowance ChatLines { get; } = new(burst: 10, perSecond: 1);
    public Allowance Throws { get; } = new(burst: 4, perSecond: 2);
    public Team Team { get; private set; } = team;
    public int Health { get; private set; }
    public int Armor { get; private set; }
    public bool HasHelmet { get; private set; }
    public bool HasSpawned { get; private set; }
    public bool HasLeft { get; set; }
    public double DiedAt { get; private set; } = diedAt;
    public Arrival Arrival { get; private set; }

    /// <summary>A round has begun that the player has not spawned for yet.</summary>
    public bool IsInLastRound { get; set; }

    public bool IsAuthority => actorId == AuthorityActorId;
    public bool IsAlive => Health > 0;
    public Pose Pose => Trail.Latest;
    public byte[] Farewell => Envelope.OfText("playerLeft", account.Id);

    public bool IsProtected(double now) => now < _protectedUntil;

    /// <summary>Whether, as far as they can know, the player is alive in this round and has the point within reach.</summary>
    public bool CouldActAt(Vector3 point, double now) =>
        !IsInLastRound && (IsAlive || now - _lastAliveAt < DyingMoment) && Vector3.Distance(point, Body.Eyes(Pose)) <= Reach;

    public void Respawn(RealtimeRespawnMessage spawn, ModeRules mode, double now, Arrival arrival)
    {
        (Arrival, _changedSidesWhileDead) = (arrival with { ChangedSides = _changedSidesWhileDead }, false);
        Health = mode.GetHealth(Team);
        Armor = Math.Clamp(spawn.armor, 0, MaxArmor);
        HasHelmet = spawn.hasHelmet;
        HasSpawned = _awaitsFirstState = true;
        _protectedUntil = now + mode.UntouchableDuration;
        IsInLastRound = false;
        _lastAliveAt = now;
        Trail.Restart(new Pose(new(spawn.x, spawn.y, spawn.z), spawn.yaw, Pose.Idle), now);
    }

    public void Follow(RealtimeStateMessage state, ModeRules mode, double now)
    {
        if (state.teamId is (int)Team.Tr or (int)Team.Ct && state.teamId != (int)Team && _teamChanges.TryUse(now))
        {
            Team = (Team)state.teamId;
            // A respawn names no team, so one that came with a change of team got the old team's health.
            if (_awaitsFirstState && IsAlive) Health = mode.GetHealth(Team);
            // A dead player who changes sides spawns at once, and may tell of the change before or after.
            if (_awaitsFirstState) Arrival = Arrival with { Side = Team, ChangedSides = true };
            else if (!IsAlive) _changedSidesWhileDead = true;
        }

        _awaitsFirstState = false;
        if (IsAlive) _lastAliveAt = now;
        if (state.health <= 0) Die(now);
        Trail.Add(new Pose(new(state.x, state.y, state.z), state.yaw, state.movementState), now);
        _inHand = WeaponInHand.FromWire(state.weaponId);
    }

    public void Wound(int damage, int armorLeft, double now)
    {
        if (IsAlive && damage >= Health) DiedAt = now;
        (Health, Armor) = (Math.Max(0, Health - damage), armorLeft);
    }

    /// <summary>Books a shot, unless it comes far sooner than the weapon can fire.</summary>
    public bool TryFire(WeaponId weapon, float interval, double now)
    {
        var readyAt = Math.Max(_readyAt.GetValueOrDefault(weapon, double.MinValue), now - ShotBacklog);
        if (readyAt > now) return false;
        _readyAt[weapon] = readyAt + interval * ShortestIntervalShare;
        return true;
    }

    /// <summary>The player's state for the whole room; only ever packed under its lock, which its one record relies on.</summary>
    public SharedEnvelope State() => Envelope.State(_stateHead ??= Envelope.StateHead(Describe()), Describe(_described));

    public VeldrixRealtimePlayer Describe() => Describe(new());

    VeldrixRealtimePlayer Describe(VeldrixRealtimePlayer player)
    {
        (player.id, player.name, player.actorId) = (account.Id, account.Name, actorId);
        (player.x, player.y, player.z, player.yaw) = (Pose.Position.X, Pose.Position.Y, Pose.Position.Z, Pose.Yaw);
        (player.health, player.armor, player.teamId) = (Health, Armor, (int)Team);
        (player.movementState, player.hasHelmet, player.hasSpawned) = (Pose.MovementState, HasHelmet, HasSpawned);
        player.weaponId = (int?)_inHand ?? 0;
        return player;
    }

    void Die(double now)
    {
        if (IsAlive) DiedAt = now;
        (Health, Armor) = (0, 0);
    }
}
