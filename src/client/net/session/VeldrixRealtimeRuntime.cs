using System.Text.Json;

namespace Quorlane.Brackmoor.Net;

/// <summary>The one match session: applies what the server sends, once a frame, and sends what the match submits.</summary>
public sealed class VeldrixRealtimeRuntime : Component
{
    const int AuthorityActorId = 1;
    const float ClockSyncInterval = 0.5f;
    const float AvatarCatchUpRate = 24;
    const string StateSendFailed = "KORVENA state send failed: ";

    static VeldrixRealtimeRuntime? _instance;

    RemotePlayers? _remotePlayers;
    VeldrixRealtimeClient? _client;
    bool _hasJoined;
    float _nextClockSyncAt;
    readonly SendsUnderWay _sends;

    // The states on their way: a plain one goes only when there are none.
    int _stateSendPending;

    public VeldrixRealtimeRuntime() => _sends = new SendsUnderWay(OnSendEnded);

    /// <summary>A hit that the local player dealt, raised before its damage is applied.</summary>
    public static event Action<VeldrixShotResult>? ServerShotConfirmed;

    public static VeldrixRealtimeRuntime? Instance => _instance.OrNull();

    /// <summary>The session while its socket is open.</summary>
    public static VeldrixRealtimeRuntime? Connected => Instance is { IsConnected: true } session ? session : null;

    public int LocalTeamId { get; private set; }
    public int LocalActorId { get; private set; }
    public string? RoomId { get; private set; }

    public bool IsConnected => _client is { IsConnected: true };
    public bool IsRoomAuthority => IsConnected && LocalActorId == AuthorityActorId;

    /// <summary>The connection has dropped and everything that arrived before has been applied.</summary>
    public bool IsLost => _client is { HasEnded: true };

    public bool HasPlayersOnOpposingTeams => IsConnected && HasPlayerOn(Team.Tr) && HasPlayerOn(Team.Ct);

    RemotePlayers RemotePlayers => _remotePlayers ??= new RemotePlayers(Transform);

    public static async Task<VeldrixRealtimeRuntime> ConnectAndJoinAsync(
        string endpoint, string? bearerToken, string modeId, string mapId, int maxPlayers, string roomId, int teamId)
    {
        VeldrixMatchClock.Reset();
        DisconnectSession();

        var host = new SceneObject("KORVENA Realtime Session");
        host.KeepAcrossScenes();
        var session = _instance = host.AddComponent<VeldrixRealtimeRuntime>();
        var client = session._client = new VeldrixRealtimeClient();
        client.MessageReceived += session.OnMessage;

        try
        {
            await client.ConnectAndJoinAsync(endpoint, bearerToken, modeId, mapId, maxPlayers, roomId, teamId);
            if (session != Instance) throw new OperationCanceledException();

            session.OnJoined(Json.Read<VeldrixMatchSnapshot>(client.JoinedData), teamId);
            return session;
        }
        catch
        {
            session.End();
            throw;
        }
    }

    public static void DisconnectSession() => Instance?.End();

    public static RemoteAvatar? FindAvatar(RoomPlayer? player) => Instance?.RemotePlayers.FindAvatar(player);

    public static bool TryGetRemotePosition(RoomPlayer? player, out Vector3 position)
    {
        var avatar = FindAvatar(player);
        position = avatar?.Position ?? Vector3.Zero;
        return avatar is not null;
    }

    public static RoomPlayer? FindVantorPlayer(string? id) =>
        string.IsNullOrEmpty(id) || Instance is not { } session ? null
        : IsLocalProfile(id) ? Realtime.LocalPlayer
        : session.RemotePlayers.Find(id);

    /// <summary>The room player whom the server means, added to the room if this is the first we hear of them.</summary>
    public static RoomPlayer? ResolveVantorPlayer(string? id, string? name, int actorId, int teamId)
    {
        if (string.IsNullOrEmpty(id)) return null;
        if (!IsLocalProfile(id)) return Instance?.RemotePlayers.Resolve(id, name, actorId, teamId);

        // The team is left alone: the server's idea of it lags behind a change made here.
        var local = Realtime.LocalPlayer;
        local.NickName = name ?? local.NickName;
        local.CustomProperties[RoomPlayer.UserIdKey] = id;
        return local;
    }

    // Each submit hands its message over and returns at once; a failed send is logged, and concerns no caller.

    /// <summary>Dropped while the previous state is still on its way: the next one says it all again.</summary>
    public void SubmitState(
        Vector3 position, float yaw, int health, int armor, bool hasHelmet, int teamId, int movementState, int weaponId)
    {
        _sends.Settle();
        if (_client is not { } client || _stateSendPending > 0) return;
        _stateSendPending = 1;
        _sends.Add(client.SendStateAsync(position, yaw, health, armor, hasHelmet, teamId, movementState, weaponId), StateSendFailed);
    }

    /// <summary>A state that no other will follow, such as a death: it is never dropped, and precedes later submits.</summary>
    public void SubmitLastState(
        Vector3 position, float yaw, int health, int armor, bool hasHelmet, int teamId, int movementState, int weaponId)
    {
        if (_client is not { } client) return;
        _stateSendPending++;
        _sends.Add(client.SendStateAsync(position, yaw, health, armor, hasHelmet, teamId, movementState, weaponId), StateSendFailed);
    }

    public void SubmitFire(int weaponId, Vector3 origin, Vector3 direction)
    {
        if (_client is { } client)
            _sends.Add(client.SendFireAsync(weaponId, origin, direction, UnixMilliseconds), "KORVENA shot send failed: ");
    }

    public void SubmitFire(int weaponId, IReadOnlyList<Vector3> origins, IReadOnlyList<Vector3> directions)
    {
        if (_client is { } client)
            _sends.Add(client.SendFireAsync(weaponId, origins, directions, UnixMilliseconds), "KORVENA shot batch send failed: ");
    }

    public void SubmitChat(string text, bool teamOnly)
    {
        if (_client is { } client) _sends.Add(client.SendChatAsync(text, teamOnly), "KORVENA chat send failed: ");
    }

    public void SubmitRespawn(Vector3 position, float yaw, int armor, bool hasHelmet)
    {
        if (_client is { } client)
            _sends.Add(client.SendRespawnAsync(position, yaw, armor, hasHelmet), "KORVENA respawn send failed: ");
    }

    public void SubmitGameEvent(int targetViewId, string method, string[]? argTypes, string[]? args)
    {
        if (_client is { } client)
            _sends.Add(client.SendGameEventAsync(targetViewId, method, argTypes, args), "KORVENA game event send failed: ");
    }

    public void SubmitRoomProperties(byte[]? roomState)
    {
        if (IsRoomAuthority && _client is { } client)
            _sends.Add(client.SendRoomPropertiesAsync(roomState), "KORVENA room state send failed: ");
    }

    protected override void OnEnable() => _instance = Instance ?? this;

    protected override void OnFrame()
    {
        _sends.Settle();

        // Until the local player has its own actor id, another player might claim the one it holds.
        if (!_hasJoined) return;

        _client?.DispatchPendingMessages();
        BroadcastClock();
        RemotePlayers.MoveAvatars(1 - MathF.Exp(-AvatarCatchUpRate * Time.UnscaledDelta));
    }

    protected override void OnDestroy()
    {
        CloseConnection();
        RemotePlayers.Clear();
    }

    static long UnixMilliseconds => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    static bool IsLocalProfile(string? id) => id is not null && id == VeldrixApiClient.SessionProfile?.id;

    bool HasPlayerOn(Team team) => LocalTeamId == (int)team || RemotePlayers.AnyOn(team);

    void End()
    {
        CloseConnection();
        SceneObject.Destroy();
    }

    void CloseConnection()
    {
        if (_instance == this) _instance = null;
        var client = _client;
        _client = null;
        client?.Dispose();
    }

    void OnJoined(VeldrixMatchSnapshot? snapshot, int requestedTeamId)
    {
        RoomId = snapshot?.roomId;
        LocalTeamId = snapshot?.self?.teamId ?? requestedTeamId;
        if (snapshot?.self is { actorId: > 0 } self) AdoptServerActorId(self.actorId);
        _hasJoined = true;
    }

    void AdoptServerActorId(int actorId)
    {
        LocalActorId = actorId;
        var local = Realtime.LocalPlayer;
        if (local.ActorId == actorId) return;

        // The id binds in the local room; one opened later would start the local player at the first actor id again.
        if (!Realtime.InRoom)
        {
            EngineLog.Error("KORVENA could not bind the local actor ID from the match server.");
            return;
        }

        try
        {
            Realtime.ChangeLocalActorId(actorId);
            var profile = VeldrixApiClient.SessionProfile;
            local.SetUid(profile?.id);
            local.SetTeam(RemotePlayers.ToTeam(LocalTeamId));
            Realtime.PlayerName = profile?.userName ?? Realtime.PlayerName;
            if (local.ActorId != actorId) throw new InvalidOperationException("Local actor ID did not match the server assignment.");
        }
        catch (Exception failure)
        {
            EngineLog.Error($"KORVENA could not adopt the server actor ID: {failure.GetBaseException().Message}");
        }
    }

    void OnSendEnded(string failedText, Exception? failure)
    {
        if (failedText is StateSendFailed) _stateSendPending--;

        // Ending the session cancels the sends still under way; that is no fault. A closed socket fails no send either: the
        // client takes nothing once it is closed, so a lost connection does not fill the log a line a frame.
        if (failure is not null && _client is not null) EngineLog.Warning(failedText + failure.Message);
    }

    void BroadcastClock()
    {
        if (!IsRoomAuthority || Time.UnscaledNow < _nextClockSyncAt) return;

        _nextClockSyncAt = Time.UnscaledNow + ClockSyncInterval;
        VeldrixRoomStateSync.SendClockSync(VeldrixMatchClock.GameTime);
    }

    void OnMessage(ReceivedMessage message)
    {
        // An earlier message of this frame may have ended the session.
        if (_client is null || !message.HasData) return;

        // A fault in one handler must not hold back the other messages, the clock or the avatars.
        try
        {
            Apply(message);
        }
        catch (Exception failure)
        {
            EngineLog.Error($"KORVENA could not apply a \"{message.Type}\" message: {failure}");
        }
    }

    void Apply(ReceivedMessage message)
    {
        switch (message.Type)
        {
            case "joined":
                foreach (var state in Parse<VeldrixMatchSnapshot>(message)?.players ?? []) ApplyRealtimePlayerState(state);
                break;
            case "state" or "playerJoined":
                ApplyRealtimePlayerState(Parse<VeldrixRealtimePlayer>(message));
                break;
            case "playerLeft":
                RemotePlayers.Remove(message.IsRead ? Parse<string>(message) : message.Data);
                break;
            case "chat" when ChatManager.IsInitialized && Parse<VeldrixRealtimeChat>(message) is { } chat:
                ChatManager.Instance.ReceiveRealtimeChat(chat);
                break;
            case "playerDamaged":
                ApplyRealtimeShot(Parse<VeldrixShotResult>(message));
                break;
            case "playerDamagedBatch" or "shotResults":
                foreach (var result in Parse<VeldrixShotResultBatch>(message)?.results ?? []) ApplyRealtimeShot(result);
                break;
            case "gameEvent" when Parse<VeldrixGameEvent>(message) is { } call:
                VeldrixRpcBridge.Dispatch(
                    call.targetViewId, call.method, call.senderId, call.senderActorId, call.senderName, call.senderTeamId,
                    call.argTypes, call.args);
                break;
            case "roomProperties" when Parse<VeldrixRoomProperties>(message) is { senderActorId: AuthorityActorId, payload: { } payload }:
                ApplyRoomState(payload);
                break;
        }
    }

    static T? Parse<T>(ReceivedMessage message) where T : class
    {
        if (message.Malformed is { } reason) return Dropped<T>(message, reason);
        if (message.IsRead) return message.Payload as T;

        try
        {
            return Json.Read<T>(message.Data);
        }
        catch (JsonException failure)
        {
            return Dropped<T>(message, failure.Message);
        }
    }

    static T? Dropped<T>(ReceivedMessage message, string reason) where T : class
    {
        EngineLog.Warning($"KORVENA dropped a malformed \"{message.Type}\" message: {reason}");
        return null;
    }

    static void ApplyRoomState(string payload)
    {
        try
        {
            VeldrixRoomStateSync.ApplyFromServer(Convert.FromBase64String(payload));
        }
        catch (Exception failure)
        {
            // The room keeps what it had. A batch that the codec refuses is reported by the sync itself; this is bad Base64
            // or any other fault of applying the batch.
            EngineLog.Warning($"KORVENA room state decode failed: {failure.Message}");
        }
    }

    void ApplyRealtimePlayerState(VeldrixRealtimePlayer? state)
    {
        if (string.IsNullOrEmpty(state?.id)) return;

        if (IsLocalProfile(state.id)) LocalTeamId = state.teamId;
        else RemotePlayers.Apply(state.id, state);
    }

    void ApplyRealtimeShot(VeldrixShotResult? result)
    {
        // While the match loads there is no weapon to describe the hit with; the victim's next state carries its outcome.
        if (result is null || !WeaponManager.HasPool) return;

        var shooter = ResolveVantorPlayer(result.shooterId, result.shooterName, result.shooterActorId, result.shooterTeamId);
        var victim = ResolveVantorPlayer(result.victimId, result.victimName, result.victimActorId, result.victimTeamId);
        if (shooter is null || result.ToHitData() is not { } hit) return;

        RemotePlayers.FindAvatar(shooter)?.Weapon.Show(result.shotId, hit.WeaponId, hit.GetFirstHit().ShotPoint, hit.GetFirstHit().Point);
        if (victim is null) return;

        RemotePlayers.FindAvatar(victim)?.Presence.Bleed(hit, shooter.IsLocal);
        if (shooter.IsLocal) ServerShotConfirmed?.Invoke(result);

        // On the match clock, not this client's time since start-up: the spawn time that spawn protection is weighed
        // against, the death time stamped here and the bomb's times all follow the room authority's clock.
        var hitTime = VeldrixMatchClock.GameTime;
        if (victim.IsLocal && PlayerManager.IsInitialized && PlayerManager.Instance.Controller.OrNull() is { } local)
        {
            // A kill may have crossed our own respawn on the wire, and then the server takes us for alive.
            if (result.health <= 0 && !victim.IsDead()) local.NetworkController.SubmitDeath();
            local.HitController.ApplyRealtimeHit(shooter, hit, result.damage, result.health, result.armor, hitTime);
            return;
        }

        if (result.health <= 0) RemotePlayers.FindAvatar(victim)?.Fall(hit, shooter);
        HitManager.Instance.ApplyServerHit(shooter, victim, hitTime, hit, result.damage, result.health, result.armor, static _ => { });
        RemotePlayers.FindAvatar(victim)?.SetHealth(result.health);
    }
}
