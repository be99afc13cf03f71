namespace Quorlane.Brackmoor.Game;

/// <summary>Decides who wears the hat. All clients hear the events in one order, so the first claim wins everywhere.</summary>
public sealed class SantaClauseManager : SceneVantorBehavior<SantaClauseManager>
{
    public const string SantaClausHatName = "SantaClausHat";
    public const string AvatarHatName = "WornHat";
    public const int NotSet = -1;

    DroppedSantaClauseHat? _droppedSantaClauseHat;
    SceneObject? _avatarHat;
    int _santaPlayerId = NotSet;
    bool _spawnHat;
    bool _returnHat;
    bool _tryBeSantaRequest;
    Vector3 _lastSantaPosition;

    public SantaClauseManagerSettings Settings { get; private set; } = null!;

    /// <summary>Told, with the hunter's character, that the local player has won the hat.</summary>
    public Action<PlayerController>? OnSantaChangedToMeHandler { get; set; }

    public bool IsHatSpawned { get; private set; }
    public bool IsSantaClausExists => _santaPlayerId != NotSet;

    /// <summary>Seconds that a hat may lie out of every hunter's reach before it is thrown again elsewhere.</summary>
    public float HatReturnTime { get; set; } = 30;

    /// <summary>Where a hat that has lain too long is thrown again; set by the mode.</summary>
    public Func<Vector3>? HatReturnPoint { get; set; }

    /// <summary>Where the hat lies while nobody wears it.</summary>
    public Vector3? LyingHatPosition => IsHatSpawned && !IsSantaClausExists && Hat.IsLying ? Hat.Transform.Position : null;

    DroppedSantaClauseHat Hat => _droppedSantaClauseHat!;

    public bool IsSantaClause(RoomPlayer player) => player.ActorId == _santaPlayerId;

    /// <summary>Authority only; asking again does nothing.</summary>
    public void SpawnSantaClauseHat(Vector3 position)
    {
        if (_spawnHat || IsHatSpawned) return;

        _spawnHat = true;
        VeldrixRpcBridge.Send(VantorView, nameof(SpawnSantaClauseHatViaServer), position);
    }

    public bool CanBeSanta(PlayerController hunter) =>
        IsHatSpawned && !IsSantaClausExists && !_tryBeSantaRequest
        && Vector3.Distance(Hat.Transform.Position, hunter.Transform.Position) < Settings.TakeDistance;

    public void TryBeSanta(PlayerController hunter)
    {
        if (IsSantaClausExists || _tryBeSantaRequest) return;

        _tryBeSantaRequest = true;
        VeldrixRpcBridge.Send(VantorView, nameof(TryBeSantaViaServer), hunter.PlayerViewId);
    }

    public void SantaClauseDied(SantaPlayerController santa) => DropHat(santa.Position, santa.Rotation, santa.Transform.Forward);

    // A Santa who leaves cannot drop the hat itself.
    public override void OnVantorPlayerDisconnected(RoomPlayer player)
    {
        if (IsSantaClause(player) && VeldrixRoomStateSync.IsAuthority) DropHat(_lastSantaPosition, Quaternion.Identity, Vector3.Down);
    }

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        Hat.OnReturnToPool();
    }

    protected override void OnInstantiate(object?[]? data)
    {
        _spawnHat = IsHatSpawned = _tryBeSantaRequest = _returnHat = false;
        _santaPlayerId = NotSet;
        if (_droppedSantaClauseHat != null) return;

        Settings = LoadSettings<SantaClauseManagerSettings>();
        _droppedSantaClauseHat = Settings.HatModel.Clone(Transform).AddComponent<DroppedSantaClauseHat>();
        _droppedSantaClauseHat.PreInitialize(Settings);
        _avatarHat = Settings.HatModel.Clone(Transform);
        _avatarHat.Name = AvatarHatName;
    }

    // The avatar is gone by the time its player is known to have left.
    protected override void OnFrame()
    {
        if (IsSantaClausExists && Realtime.FindPlayer(_santaPlayerId) is { } santa
            && VeldrixRealtimeRuntime.TryGetRemotePosition(santa, out var feet))
            _lastSantaPosition = feet + Vector3.Up * SantaPlayerController.HeadHeight;
        ReturnHatOutOfReach();
    }

    // A controller carries its own hat. An avatar's only follows its head: the avatar may be destroyed at any moment.
    protected override void OnLateFrame()
    {
        var head = (Realtime.FindPlayer(_santaPlayerId).FindBody() as AvatarPresence)?.Bones?.Head;
        _avatarHat?.SetActive(head is not null);
        if (head is not null)
            _avatarHat?.Transform.SetPose(head.TransformPoint(Settings.HeadOffset),
                head.Rotation * Quaternion.Euler(Settings.HeadRotation));
    }

    [RemoteCall]
    internal void SpawnSantaClauseHatViaServer(Vector3 position, MessageInfo info)
    {
        if (IsHatSpawned || !MatchRoom.IsAuthority(info.Sender) || !position.AllFinite) return;

        Log.Debug($"SpawnSantaClauseHatViaServer {position}");
        IsHatSpawned = true;
        Hat.Throw(position, Quaternion.Identity, Vector3.Down);
    }

    [RemoteCall]
    internal void TryBeSantaViaServer(int playerViewId, MessageInfo info)
    {
        if (info.Sender is not { } claimant || claimant.ActorId != ToOwnerId(playerViewId)) return;

        if (claimant.IsLocal) _tryBeSantaRequest = false;
        if (IsSantaClausExists || !IsHatSpawned) return;

        Log.Debug($"TryBeSantaViaServer {playerViewId}");
        _santaPlayerId = claimant.ActorId;
        _lastSantaPosition = Hat.Transform.Position;
        if (claimant.IsLocal) OnLocalClaimWon(playerViewId);
        Hat.OnReturnToPool();
    }

    [RemoteCall]
    internal void SantaClauseDiedViaServer(int santaPlayerId, Vector3 position, Quaternion rotation, Vector3 direction, MessageInfo info)
    {
        // The Santa reports its own death, and the authority that of a Santa who has left.
        if (info.Sender?.ActorId != santaPlayerId && !MatchRoom.IsAuthority(info.Sender)) return;
        if (!IsSantaClausExists || santaPlayerId != _santaPlayerId || !position.AllFinite || !direction.AllFinite) return;

        Log.Debug("SantaClauseDiedViaServer");
        _santaPlayerId = NotSet;
        Hat.Throw(position, rotation.LengthSquared() > 0.5f ? Quaternion.Normalize(rotation) : Quaternion.Identity, direction);
    }

    [RemoteCall]
    internal void ReturnSantaClauseHatViaServer(Vector3 position, MessageInfo info)
    {
        if (info.Sender is { IsLocal: true }) _returnHat = false;
        if (!MatchRoom.IsAuthority(info.Sender) || !IsHatSpawned || IsSantaClausExists || !position.AllFinite) return;

        Hat.Throw(position, Quaternion.Identity, Vector3.Down);
    }

    // A hat on a roof or wedged under a ledge would leave the hunt without a Santa for the rest of the match. One that a hunter
    // can walk up to stays, or those who follow its marker would never get to it.
    void ReturnHatOutOfReach()
    {
        if (_returnHat || !VeldrixRoomStateSync.IsAuthority || LyingHatPosition is not { } hat || HatReturnPoint is null) return;
        if (Time.Now - Hat.ThrownAt < HatReturnTime || HatReach.CanBeReached(hat)) return;

        _returnHat = true;
        VeldrixRpcBridge.Send(VantorView, nameof(ReturnSantaClauseHatViaServer), HatReturnPoint());
    }

    /// <summary>A hunter who has died since asking gives the hat straight back.</summary>
    void OnLocalClaimWon(int playerViewId)
    {
        if (PlayerManager.Instance.Controller is { } hunter && hunter.PlayerViewId == playerViewId)
            OnSantaChangedToMeHandler?.Invoke(hunter);
        else DropHat(Hat.Transform.Position, Hat.Transform.Rotation, Vector3.Down);
    }

    void DropHat(Vector3 position, Quaternion rotation, Vector3 direction) =>
        VeldrixRpcBridge.Send(VantorView, nameof(SantaClauseDiedViaServer), _santaPlayerId, position, rotation, direction);
}
