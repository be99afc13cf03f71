namespace Korvena.Server;

/// <summary>
/// One running match. Everything happens under its lock, so all players see its messages in the same order; the sockets are
/// written once it is let go, so that no room waits for a socket while others queue behind it.
/// </summary>
sealed class MatchRoom
{
    const int MaxChatLength = 256;
    // A respawn that was sent while a round was starting may arrive this long after it went live.
    const double LateRespawnSeconds = 2;

    // A hunter who takes the hat becomes the Santa where they stand, a state or so from where the server saw them.
    const float InPlace = 3;

    static readonly TimeSpan HangUpPatience = TimeSpan.FromSeconds(10);

    readonly Lock _gate = new();
    readonly List<MatchPlayer> _players = [];
    readonly Dictionary<Account, Allowance> _joins = [];
    readonly Dictionary<Account, double> _deaths = [];
    readonly RoomState _state;
    readonly string _id;
    readonly string _map;
    readonly ModeRules _mode;
    readonly Terrain _terrain;
    readonly Referee _referee;
    readonly EventJudge _judge;
    readonly TimeProvider _clock;
    readonly long _openedAt;
    readonly Action<Account> _payForKill;

    // The players' sockets, for writing to once the lock is let go: replaced whole, never changed.
    Connection[] _audience = [];
    int _lastActorId;
    int _round;
    bool _roundRanItsLength;
    double _phaseSince;
    volatile bool _finished;

    public MatchRoom(string id, ModeRules mode, string map, Terrain terrain, TimeProvider clock, Action<Account> payForKill)
    {
        (_id, _mode, _map, _terrain, _clock, _payForKill) = (id, mode, map, terrain, clock, payForKill);
        _openedAt = clock.GetTimestamp();
        var arsenal = new Arsenal(mode);
        _referee = new Referee(mode, arsenal, terrain, _players);
        _state = new RoomState(new RoomStateRules(mode, map));
        _judge = new EventJudge(mode, arsenal, terrain, _referee, _state);
    }

    /// <summary>The winners are known, or the authority has left: nobody may join any more.</summary>
    public bool IsFinished => _finished;

    double Now => _clock.GetElapsedTime(_openedAt).TotalSeconds;

    public void Join(Account account, Connection connection)
    {
        using var delivery = new Delivery(this);
        lock (_gate)
        {
            if (_finished) throw Refusal.Conflict("Этот матч уже закончился.");

            _joins.TryAdd(account, new Allowance(burst: 15, perSecond: 0.2));
            if (!_joins[account].TryUse(Now)) throw Refusal.Conflict("Вы слишком часто входите в этот матч.");

            var diedAt = _deaths.GetValueOrDefault(account, double.NegativeInfinity);
            var player = new MatchPlayer(account, ++_lastActorId, TeamForNewcomer(), connection, diedAt);
            Broadcast(Envelope.Of("playerJoined", player.Describe()));
            _players.Add(player);
            _audience = [.. _players.Select(present => present.Connection)];
            connection.Post(Envelope.Of("joined", new VeldrixMatchSnapshot
            {
                roomId = _id,
                modeId = _mode.Name,
                mapId = _map,
                players = [.. _players.Select(present => present.Describe())],
                self = player.Describe(),
            }));
            foreach (var table in _state.Snapshot(Now)) connection.Post(Envelope.OfRoomState(table));
        }
    }

    public void Leave(Connection connection)
    {
        using var delivery = new Delivery(this);
        lock (_gate)
        {
            connection.Drop();
            if (Find(connection) is not { } player) return;

            _players.Remove(player);
            _audience = [.. _players.Select(present => present.Connection)];
            _deaths[player.Account] = player.DiedAt;
            player.HasLeft = true;
            if (player.IsAuthority) EndWithoutAuthority();
            Broadcast(player.Farewell);
        }
    }

    /// <summary>False when the client must be dropped.</summary>
    public bool Handle(Connection connection, object message)
    {
        using var delivery = new Delivery(this);
        lock (_gate)
        {
            if (Find(connection) is not { } sender) return false;
            switch (message)
            {
                case RealtimeStateMessage state: OnState(sender, state); break;
                case RealtimeRespawnMessage spawn: OnRespawn(sender, spawn); break;
                case RealtimeFireMessage shot: Announce(_referee.Shoot(sender, shot, Now, TravelTime(shot))); break;
                case RealtimeChatMessage line: OnChat(sender, line); break;
                case RealtimeGameEventMessage call: OnGameEvent(sender, call); break;
                case RealtimeRoomPropertiesMessage update: return !sender.IsAuthority || OnRoomState(sender, update);
                default: return false;
            }

            return true;
        }
    }

    void OnState(MatchPlayer sender, RealtimeStateMessage state)
    {
        sender.Follow(state, _mode, Now);
        Broadcast(sender.State());
    }

    void OnRespawn(MatchPlayer sender, RealtimeRespawnMessage spawn)
    {
        if (IsOutForTheRound(sender)) return;

        // Only a client that has spawned is sure to have loaded the manager that these events are for.
        if (!sender.HasSpawned) ReplayHat(sender);
        sender.Respawn(spawn, _mode, Now, ArrivalOf(sender, new(spawn.x, spawn.y, spawn.z)));

        // A fallen Santa comes back as a hunter, but only his next state says so.
        if (_mode.Santa is null || sender.Team != Team.Tr) Broadcast(sender.State());
    }

    // A round gives one life, for as long as there is somebody to fight.
    bool IsOutForTheRound(MatchPlayer player) =>
        player is { HasSpawned: true, IsInLastRound: false } && _players.Exists(other => other.Team != player.Team)
        && (_state.Phase == GameStateIds.BombPlanted
            || (_state.Phase == GameStateIds.RoundRunning && Now - _phaseSince > LateRespawnSeconds));

    Arrival ArrivalOf(MatchPlayer player, Vector3 point)
    {
        var isDue = IsEverybodysSpawn || (_mode.Defuse is null && KillGold.HasWaitedOut(player.DiedAt, _mode, Now));
        var continues = _mode.Santa is not null && player.IsAlive && Vector3.Distance(point, player.Pose.Position) <= InPlace
            && KillGold.CameFairly(player.Arrival, _terrain, _mode);
        var round = _mode.Defuse is not null && IsEverybodysSpawn ? _round : 0;
        return new Arrival(point, player.Team, isDue, ChangedSides: false, continues, round);
    }

    // The fight, and each round of bomb defusal, begins with everybody spawning at once.
    bool IsEverybodysSpawn => _state.Phase == GameStateIds.RoundStarting
        || (_state.Phase is GameStateIds.Running or GameStateIds.RoundRunning && Now - _phaseSince <= LateRespawnSeconds);

    void OnChat(MatchPlayer sender, RealtimeChatMessage line)
    {
        if (string.IsNullOrWhiteSpace(line.text) || !sender.ChatLines.TryUse(Now)) return;

        var envelope = Envelope.Of("chat", new VeldrixRealtimeChat
        {
            playerId = sender.Account.Id,
            name = sender.Account.Name,
            text = PlayerText.OneLine(line.text[..Math.Min(line.text.Length, MaxChatLength)]),
            teamId = (int)sender.Team,
            teamOnly = line.teamOnly,
        });
        foreach (var player in _players.Where(player => !line.teamOnly || player.Team == sender.Team)) player.Connection.Post(envelope);
    }

    void OnGameEvent(MatchPlayer sender, RealtimeGameEventMessage call)
    {
        var relayed = new RelayedEvent(sender, call);
        if (relayed.Bytes.Length > Envelope.MaxBytes) return;

        var ruling = _judge.Judge(relayed, Now);
        if (!ruling.IsRelayed) return;

        if (_judge.Number(relayed) is { } preface) Broadcast(preface.Bytes);
        Broadcast(relayed.Bytes);
        if (_mode.Santa is not null) _judge.Hat.Note(relayed);
        foreach (var blast in ruling.Blasts) Announce(blast);
    }

    bool OnRoomState(MatchPlayer authority, RealtimeRoomPropertiesMessage update)
    {
        var previousPhase = _state.Phase;
        if (_state.Merge(update.payload, Now) is not { } table) return false;

        if (_state.Phase != previousPhase) OnPhaseChanged(previousPhase);
        Broadcast(Envelope.OfRoomState(table), except: authority);
        return true;
    }

    void OnPhaseChanged(int previousPhase)
    {
        // The host could start rounds as fast as it likes, and each start brings everybody back for another kill.
        if (previousPhase == GameStateIds.RoundStarting)
            _roundRanItsLength = KillGold.RanItsLength(Now - _phaseSince, _mode.Durations.RoundStarting);

        _phaseSince = Now;
        if (_state.Phase >= GameStateIds.Winners) _finished = true;
        if (_state.Phase != GameStateIds.RoundStarting) return;

        _judge.StartRound(Now);
        (_round, _roundRanItsLength) = (_round + 1, false);
        foreach (var player in _players) player.IsInLastRound = true;
    }

    void Announce(IReadOnlyList<Outcome> outcomes)
    {
        if (outcomes.Count == 0) return;

        // Results go out before the state: a client ignores hits on a player it already sees as dead.
        foreach (var envelope in Envelope.OfResults([.. outcomes.Select(outcome => outcome.Result)])) Broadcast(envelope);
        foreach (var victim in outcomes.Select(outcome => outcome.Victim).OfType<MatchPlayer>().Distinct()) Broadcast(victim.State());
        if (HasLeft(outcomes[0].Shooter)) Broadcast(outcomes[0].Shooter.Farewell);

        foreach (var (shooter, victim, result) in outcomes)
        {
            if (!result.killed || victim!.Account == shooter.Account) continue;

            _judge.CountKill(shooter.Account);
            if (PaysGold(shooter, victim)) _payForKill(shooter.Account);
        }
    }

    // Two accounts of one player could otherwise take turns to die for each other's gold.
    bool PaysGold(MatchPlayer shooter, MatchPlayer victim) =>
        KillGold.IsFightOn(_state.Phase) && _terrain.CanStandAt(shooter.Pose.Position)
        && KillGold.CameFairly(victim.Arrival, _terrain, _mode)
        && (_mode.Defuse is null || (victim.Arrival.Round == _round && _roundRanItsLength));

    void ReplayHat(MatchPlayer newcomer)
    {
        foreach (var relayed in _judge.Hat.Events)
        {
            newcomer.Connection.Post(relayed.Bytes);
            if (HasLeft(relayed.Sender)) newcomer.Connection.Post(relayed.Sender.Farewell);
        }
    }

    // Nobody can take over the authority's part, so the match is ended in its name.
    void EndWithoutAuthority()
    {
        _finished = true;
        Broadcast(Envelope.OfRoomState(RoomState.Finale(_map)));
        foreach (var connection in _players.Select(player => player.Connection))
            Task.Delay(HangUpPatience, _clock).ContinueWith(_ => connection.Drop(), TaskScheduler.Default);
    }

    Team TeamForNewcomer()
    {
        var terrorists = _players.Count(player => player.Team == Team.Tr);
        return _mode.Santa is null && terrorists < _players.Count - terrorists ? Team.Tr : Team.Ct;
    }

    double TravelTime(RealtimeFireMessage shot) => (_clock.GetUtcNow().ToUnixTimeMilliseconds() - (double)shot.serverTimeMs) / 1000;

    // A client brings back any player that a message names, so such a message is followed by their leaving again.
    bool HasLeft(MatchPlayer player) => !_players.Exists(present => present.Account == player.Account);

    MatchPlayer? Find(Connection connection)
    {
        foreach (var player in _players)
        {
            if (player.Connection == connection) return player;
        }

        return null;
    }

    void Broadcast(byte[] envelope, MatchPlayer? except = null)
    {
        foreach (var player in _players)
        {
            if (player != except) player.Connection.Post(envelope);
        }
    }

    /// <summary>Queues the envelope for every player, and lets go of it.</summary>
    void Broadcast(SharedEnvelope envelope)
    {
        using (envelope)
        {
            foreach (var player in _players) player.Connection.Post(envelope);
        }
    }

    /// <summary>Writes what the room queued for its players, once its lock is let go.</summary>
    readonly ref struct Delivery(MatchRoom room)
    {
        public void Dispose()
        {
            foreach (var connection in room._audience) connection.Flush();
        }
    }
}
