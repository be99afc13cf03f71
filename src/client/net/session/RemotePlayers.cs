namespace Quorlane.Brackmoor.Net;

/// <summary>The other players of a session by profile id: their teams, their records in the local room and their avatars.</summary>
sealed class RemotePlayers(Transform avatarParent)
{
    const int MaxArmor = 100;

    readonly Dictionary<string, RemoteAvatar> _avatars = [];
    readonly Dictionary<string, RoomPlayer> _roomPlayers = [];
    readonly Dictionary<string, int> _teams = [];

    public static Team ToTeam(int teamId) => (Team)Math.Clamp(teamId, (int)Team.None, (int)Team.Ct);

    public bool AnyOn(Team team) => _teams.ContainsValue((int)team);

    public RoomPlayer? Find(string id) => _roomPlayers.GetValueOrDefault(id);

    public RemoteAvatar? FindAvatar(RoomPlayer? player) =>
        player is not null && Find(player.UserId) == player ? _avatars.GetValueOrDefault(player.UserId) : null;

    public RoomPlayer? Resolve(string id, string? name, int actorId, int teamId)
    {
        if (actorId <= 0) return null;

        var isKnown = _roomPlayers.TryGetValue(id, out var player);
        player ??= new RoomPlayer(actorId, "");
        var team = ToTeam(teamId);
        var isTeamNew = !isKnown || player.GetTeam() != team;

        player.NickName = name ?? "";
        player.CustomProperties[RoomPlayer.UserIdKey] = id;
        if (isTeamNew) player.CustomProperties[VantorPlayerGameExtension.TeamKey] = (byte)team;

        if (!isKnown && !Admit(id, player))
        {
            // A stranger who claims our own actor id must not get to write the local player's vitals.
            return Realtime.FindPlayer(actorId) is { IsLocal: false } holder ? holder : null;
        }

        if (isTeamNew) player.RaisePropertiesChanged(new PropertyTable { [VantorPlayerGameExtension.TeamKey] = (byte)team });
        return player;
    }

    public void Apply(string id, VeldrixRealtimePlayer state)
    {
        _teams[id] = state.teamId;

        var player = Resolve(id, state.name, state.actorId, state.teamId);
        if (player is not null)
        {
            player.SetHealth(state.health);
            player.SetArmor(Math.Min(state.armor, MaxArmor));
            player.SetHelmet(state.hasHelmet);
        }

        if (state.hasSpawned) Show(id, state, player);
        else RemoveAvatar(id);
    }

    public void MoveAvatars(float amount)
    {
        foreach (var avatar in _avatars.Values) avatar.Interpolate(amount);
    }

    public void Remove(string? id)
    {
        if (string.IsNullOrEmpty(id)) return;

        _teams.Remove(id);
        RemoveAvatar(id);

        // By now the actor id may belong to someone in a newer room. The room's removal only refuses, and it is asked only
        // for the very player it holds, so there is no "KORVENA actor cleanup failed: " to report.
        if (_roomPlayers.Remove(id, out var player) && ReferenceEquals(Realtime.FindPlayer(player.ActorId), player))
            Realtime.RemovePlayer(player.ActorId);
    }

    public void Clear()
    {
        foreach (var id in _teams.Keys.Union(_roomPlayers.Keys).ToArray()) Remove(id);
    }

    // Recorded first, so that listeners of the arrival can already look the player up.
    bool Admit(string id, RoomPlayer player)
    {
        _roomPlayers[id] = player;
        if (Realtime.AddPlayer(player)) return true;

        _roomPlayers.Remove(id);
        return false;
    }

    void Show(string id, VeldrixRealtimePlayer state, RoomPlayer? player)
    {
        var position = new Vector3(state.x, state.y, state.z);
        if (!position.IsInWorld() || !float.IsFinite(state.yaw)) return;

        if (_avatars.TryGetValue(id, out var avatar) && avatar.TeamId != state.teamId)
        {
            // A change of sides costs the life being lived: the old side's body falls before the new one takes its place.
            if (state.health <= 0) avatar.SetState(position, state.yaw, state.health, state.movementState);
            RemoveAvatar(id);
        }

        if (!_avatars.TryGetValue(id, out avatar)) _avatars[id] = avatar = RemoteAvatar.Create(id, state.name, state.teamId, avatarParent);

        avatar.Player = player;
        avatar.SetState(position, state.yaw, state.health, state.movementState);
        avatar.Weapon.Follow(WeaponInHand.FromWire(state.weaponId));
    }

    void RemoveAvatar(string id)
    {
        if (_avatars.Remove(id, out var avatar)) avatar.Destroy();
    }
}
