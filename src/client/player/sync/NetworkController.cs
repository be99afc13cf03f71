/*
 * Links one player object to the network. The owner's copy serializes its PlayerController's
 * snapshot in Write, while other copies decode it in Read and hand it to the CharacterPlayer,
 * which plays it back. Apart from that stream, OnUpdate submits a small state report from the
 * owner at intervals. A rollback event passes from OnTolvoEvent to RollbackTo, which puts the
 * movement back to a given snapshot. Serial and packet numbers tell new rollbacks from stale ones,
 * and start again at each instantiation.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>Carries a player's state: as snapshots on its view's stream, and as short reports to the match server.</summary>
public sealed class NetworkController : Controller, IObservedState
{
    const float RealtimeStateInterval = 0.05f;
    /// <summary>
    /// With the serial at 3, ResetSerial makes it 13, so rollbacks numbered 4 to 13 that are still
    /// on their way are ignored by RollbackTo.
    /// </summary>
    const int SerialJump = 10;

    // As long as the playback buffer, so an entry is overwritten only once it has left that. Filled as packets arrive.
    readonly PlayerSnapshot?[] _snapshots = new PlayerSnapshot[ObjectPlayer.BufferLength];
    CharacterPlayer _characterPlayer = null!;
    PlayerController _playerController = null!;
    /// <summary>
    /// Starts at -1 so that the first packet lands in entry 0; after entry 99 the index wraps to 0.
    /// </summary>
    int _lastSnapshotIndex = -1;
    int _serial, _packetId;
    float _nextRealtimeStateAt;

    /// <summary>
    /// Write leaves _packetId at the number of the next packet, so the last one written is one
    /// less, and -1 before the first.
    /// </summary>
    public int PacketId => _packetId - 1;

    /// <summary>The time stamp of the last packet written or read.</summary>
    public double ServerTime { get; private set; }

    public override void OnPreInitialize()
    {
        _characterPlayer = this.GetRequireComponent<CharacterPlayer>();
        _playerController = this.GetRequireComponent<PlayerController>();
        _characterPlayer.OnPreInitialize();
    }

    public override void OnInitialize(Team team)
    {
        base.OnInitialize(team);
        _characterPlayer.OnInitialize();
    }

    public override void OnVantorInstantiate(MessageInfo info)
    {
        base.OnVantorInstantiate(info);
        (_serial, _packetId, ServerTime) = (0, 0, info.Timestamp);
        // Playback runs only on copies of other players, since it would overwrite the state that
        // the owner computes. The owner's stream stays off until OnPostInitialize, when there is a
        // complete player to describe.
        _characterPlayer.Enabled = !IsMine;
        if (IsMine) (VantorView.Synchronization, NetworkAnalytics.Cmd) = (ViewSynchronization.Off, null);
    }

    public override void OnPostInitialize()
    {
        base.OnPostInitialize();
        if (IsMine) VantorView.Synchronization = ViewSynchronization.Unreliable;
    }

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        _characterPlayer.OnReturnToPool();
    }

    public override void OnUpdate()
    {
        if (!IsMine || Time.UnscaledNow < _nextRealtimeStateAt || VeldrixRealtimeRuntime.Connected is not { } runtime) return;

        // Counted from this report and not from when it was due, so a long frame is not followed
        // by a burst.
        _nextRealtimeStateAt = Time.UnscaledNow + RealtimeStateInterval;
        runtime.SubmitState(
            Transform.Position, Transform.EulerAngles.Y, Player.GetHealth(), Player.GetArmor(), Player.HasHelmet(),
            (int)Player.GetTeam(), (int)_playerController.MovementController.CurrentStateEnum, HeldWeaponId);
    }

    /// <summary>Tells the others of a death that no shot caused; they would go on seeing a living player.</summary>
    public void SubmitDeath() => VeldrixRealtimeRuntime.Connected?.SubmitLastState(
        Transform.Position, Transform.EulerAngles.Y, health: 0, armor: 0, _playerController.HasHelmet(),
        (int)_playerController.Player.GetTeam(), (int)_playerController.MovementController.CurrentStateEnum, HeldWeaponId);

    int HeldWeaponId => (int?)_playerController.WeaponryController.CurrentWeapon?.WeaponId ?? 0;

    public void ResetSerial() => _serial += SerialJump;

    public void OnVantorSerializeView(ViewStream stream, MessageInfo info)
    {
        ServerTime = info.Timestamp;
        if (stream.IsWriting) Write(stream);
        else Read(stream);
    }

    public void OnTolvoEvent(byte eventCode, object? content, int senderId)
    {
        if (eventCode != TolvoEvents.RollbackPacketEventCode) return;
        // The event reaches every enabled controller, so the view id in the fourth part picks the
        // one concerned. Cause and value count only as a pair: with five parts both are 0.
        if (content is not object?[] { Length: >= 4 } parts || (int)parts[3]! != VantorViewId) return;

        var (cause, value) = parts.Length >= 6 ? ((int)parts[4]!, (int)parts[5]!) : (0, 0);
        RollbackTo((int)parts[0]!, (int)parts[1]!, (byte[]?)parts[2], cause, value);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Realtime.EventRaised += OnTolvoEvent;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Must mirror OnEnable, or a disabled player would go on receiving events and each new
        // enabling would add another call.
        Realtime.EventRaised -= OnTolvoEvent;
    }

    void Write(ViewStream stream)
    {
        using var writer = new NetworkWriter();
        _playerController.GetSnapshot().Serialize(writer);
        // Read takes the values in this same order, so a change here needs the same change there.
        stream.SendNext(_serial);
        stream.SendNext(_packetId++);
        stream.SendNext(Time.Now);
        stream.SendNext(writer.ToArray());
    }

    void Read(ViewStream stream)
    {
        _serial = (int)stream.ReceiveNext()!;
        _packetId = (int)stream.ReceiveNext()!;
        // Skips the sender's time to reach the bytes; the snapshot carries a time of its own.
        stream.ReceiveNext();
        _characterPlayer.AddSnapshot(ReadSnapshot((byte[]?)stream.ReceiveNext()));
    }

    PlayerSnapshot ReadSnapshot(byte[]? bytes)
    {
        if (bytes is not { Length: > 0 }) throw new Exception("Bytes is empty");

        _lastSnapshotIndex = (_lastSnapshotIndex + 1) % _snapshots.Length;
        // Entries are overwritten in place, so the returned object holds its values only until the
        // ring comes round again.
        var snapshot = _snapshots[_lastSnapshotIndex] ??= new PlayerSnapshot();
        using var reader = new NetworkReader(bytes);
        snapshot.Deserialize(reader);
        return snapshot;
    }

    void RollbackTo(int serial, int id, byte[]? bytes, int cause, int value)
    {
        // Drops repeated and outdated rollbacks. An accepted one sets the counters, so the next
        // packet written bears the new serial and the number id.
        if (serial <= _serial) return;

        (_serial, _packetId, NetworkAnalytics.Cmd) = (serial, id, new(cause, value));

        // Before the first packet there is no accepted place to go back to.
        if (id != 0) _playerController.MovementController.SetSnapshot(ReadSnapshot(bytes).MovementSnapshot);
    }
}
