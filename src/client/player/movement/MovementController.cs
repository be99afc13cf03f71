/*
 * Drives a player's body from one of two sources. On the local player, ExecuteCommands updates the
 * movement state, moves the motor and feeds the animator, while GetSnapshot packs the outcome for
 * sending. On a remote player, SetSnapshot writes position, velocity and state directly, then
 * replays the crouch, jump, land and stand events as their time comes. Both paths share
 * translationData and the states map, and both reach the listeners through Notify. OnPreInitialize
 * must run before anything else, and OnInitialize clears what is left of the previous life at each
 * spawn.
 */
namespace Quorlane.Brackmoor.Player;

using MovementEvent = SyncEvent<MovementSyncEventParameters>;

/// <summary>Moves the player's body: by commands on the local player, from snapshots on a remote one.</summary>
public sealed class MovementController : Controller, IControllable<MovementControllerCmd, MovementSnapshot>, IWeaponryListener
{
    /// <summary>
    /// After a gap in snapshots, events older than this many seconds are not played, so a player
    /// doesn't run through a burst of stale jumps and landings.
    /// </summary>
    const float MaxSyncPlaybackDeltaTime = 0.5f;
    const int MaxEventBufferLenght = 10;
    const float FullMovementRate = 250;
    const float HeadRoom = 0.05f;

    static readonly Log Log = Log.Create(typeof(MovementController));

    [Authored] public PlayerTranslationParameters translationParameters = null!;
    public readonly PlayerTranslationData translationData = new();
    public Transform characterTransform = null!;

    /// <summary>
    /// Events raised here that wait for the next GetSnapshot.
    /// </summary>
    readonly List<MovementEvent> _eventBuffer = [];
    /// <summary>
    /// Events received from a snapshot that wait until playback reaches their time.
    /// </summary>
    readonly List<MovementEvent> _unhandledEventBuffer = [];
    PlayerOcclusionController _occlusionController = null!;
    IMovementListener[] _listeners = [];
    TranslationStatesMap _statesMap = null!;
    /// <summary>
    /// GetSnapshot writes into this object, and SetSnapshot replaces it with the one it is given,
    /// so neither caller should count on its contents staying unchanged.
    /// </summary>
    MovementSnapshot _syncTranslationData = new();
    MovementEvent[]? _lastReceivedEvents;
    /// <summary>
    /// Holds the time carried by the last snapshot applied, not the moment it arrived.
    /// </summary>
    float _lastSnapshotReceivedTime;

    /// <summary>
    /// These values travel as bytes in snapshots, so reordering them would change the meaning of
    /// events between differing builds.
    /// </summary>
    enum EventNo : byte { Crouch, Jump, Land, Stand }

    /// <summary>The frame in which input directions become world directions.</summary>
    public Transform MovementDirector { get; private set; } = null!;
    public CharacterMotor CharacterController { get; private set; } = null!;

    /// <summary>Reports a contact while there is no room to stand.</summary>
    public Trigger CharacterControllerTrigger { get; private set; } = null!;
    public KineraController KineraController { get; private set; } = null!;
    public MovementControllerCmd CmdParameters { get; private set; } = new();
    public float DeltaTime { get; private set; } = 1;
    public float LocalTime { get; private set; }

    // The translation data is built with the controller, so the "MovementController Not Initialized" error of a
    // read before construction cannot happen here; a read before the first spawn yields zero.
    public Vector3 Velocity => translationData.velocity;
    public float CharacterMaxWalkSpeed => translationParameters.speedDefault;
    public TranslationStatesEnum CurrentStateEnum => _statesMap.CurrentState!.StateEnum;

    public TranslationStatesEnum GetCurrentState() => CurrentStateEnum;

    public override void OnPreInitialize()
    {
        base.OnPreInitialize();
        RegisterCurves();
        KineraController = this.GetRequireComponent<KineraController>();
        _occlusionController = this.GetRequireComponent<PlayerOcclusionController>();
        MovementDirector = Transform;
        CharacterController = this.GetRequireComponent<CharacterMotor>();
        CharacterControllerTrigger = CreateHeadTrigger();
        translationData.Reset(Transform.Position);

        _listeners = GetComponents<IMovementListener>();
        foreach (var listener in _listeners)
        {
            listener.OnMovementInit();
            listener.OnMovementStand();
        }

        // Built last, because it is given this controller and the components found above should be
        // in place by then.
        _statesMap = new TranslationStatesMap(this);
    }

    public override void OnInitialize(Team team)
    {
        base.OnInitialize(team);
        _statesMap.Initialize();
        _lastSnapshotReceivedTime = 0;
        _lastReceivedEvents = null;
        _eventBuffer.Clear();
        _unhandledEventBuffer.Clear();
        translationData.Reset(Transform.Position);
        // Comes after the reset, so that the walk state is entered with fresh translation data.
        _statesMap.SetNextState(TranslationStatesEnum.Walk);
    }

    public override void OnPostInitialize()
    {
        base.OnPostInitialize();
        // Only the owner decides when to stand up; remote players get their stance from snapshots
        // and need no check for head room.
        CharacterControllerTrigger.SceneObject.SetActive(IsMine);
    }

    public override void OnBipedMapSet(BipedMap bipedMap)
    {
        base.OnBipedMapSet(bipedMap);
        characterTransform = bipedMap.Transform;
    }

    /// <summary>
    /// A movement rate of 250 gives a multiplier of 1, and a weapon with 200 gives 0.8.
    /// </summary>
    public void OnWeaponSet(WeaponController weapon) =>
        translationData.WeaponSpeedMult = weapon.WeaponParameters.MovementRate / FullMovementRate;

    /// <summary>
    /// Order matters: the state is updated before MoveBody uses the target step, and the animator
    /// is fed after the move so that it shows this frame. The late update then sees the position
    /// actually reached.
    /// </summary>
    public void ExecuteCommands(MovementControllerCmd commands, float duration, float time)
    {
        (CmdParameters, DeltaTime, LocalTime) = (commands, duration, time);
        // Keeps diagonal input from being faster: (1, 1) becomes about (0.71, 0.71), while a
        // half-pushed stick keeps its smaller length.
        translationData.TargetRelativeDirection = Vector2.ClampLength(new Vector2(commands.Horizontal, commands.Vertical), 1);
        _statesMap.UpdateState();
        MoveBody();
        FeedAnimator();
        _statesMap.LateUpdateState();
        translationData.IsVelocitySynchronized = false;
    }

    public void SetDelay(Curve curve, float multiplier, float duration) =>
        translationData.SetDelay(curve, multiplier, duration, LocalTime);

    public void RollbackPosition(Vector3 position, Vector3 rotation) =>
        (Transform.Position, characterTransform.LocalEulerAngles) = (position, rotation);

    public static MovementEvent GetSyncEvent(float time, byte stateNo) => new() { No = stateNo, Time = time };

    public void CallOnCrouchEvent() => Raise(EventNo.Crouch);

    public void CallOnJumpEvent() => Raise(EventNo.Jump);

    public void CallOnStandEvent() => Raise(EventNo.Stand);

    /// <summary>
    /// The listeners and the event buffer get the landing in any case; only the slow-down is
    /// skipped by the config flag. Its strength and length both grow out of the fall duration
    /// through their curves.
    /// </summary>
    public void CallOnLandEvent(float fallDuration)
    {
        Raise(EventNo.Land, fallDuration);
        if (PlayerPhysicsConfig.NoLandDelay) return;

        var jump = translationParameters.jumpParameters;
        SetDelay(jump.LandDelayCurve, jump.LandDelayMultCurve.Evaluate(fallDuration), jump.LandDelayDurationCurve.Evaluate(fallDuration));
    }

    /// <summary>Fills and returns the same object on every call.</summary>
    public MovementSnapshot GetSnapshot()
    {
        var snapshot = _syncTranslationData;
        snapshot.currentPosition = translationData.currentPosition;
        snapshot.characterRotation = characterTransform.LocalEulerAngles;
        snapshot.velocity = translationData.velocity;
        if (HasNaN(snapshot.currentPosition)) Log.Debug("GetSnapshot position is NaN");

        // Copied into a new array before the buffer is cleared, so each event goes out in just one
        // snapshot.
        snapshot.Events = [.. _eventBuffer];
        _eventBuffer.Clear();
        snapshot.CurrentStateNo = (byte)CurrentStateEnum;
        snapshot.StateEnterTime = _statesMap.CurrentState!.StateEnterTime;
        return snapshot;
    }

    public void SetSnapshot(MovementSnapshot snapshot)
    {
        // A NaN position would spread into the transform, so the whole snapshot is dropped, its
        // events included.
        if (HasNaN(snapshot.currentPosition))
        {
            Log.Debug("SetSnapshot position is NaN");
            return;
        }

        _syncTranslationData = snapshot;
        Transform.Position = translationData.currentPosition = snapshot.currentPosition;
        // A hidden character keeps its old rotation, and the first snapshot applied after it is
        // visible again brings it up to date.
        if (!_occlusionController.IsEnabled || _occlusionController.IsVisible)
            characterTransform.LocalEulerAngles = snapshot.characterRotation;
        translationData.SynchronizeVelocity(snapshot.velocity);
        _statesMap.SetNextState((TranslationStatesEnum)snapshot.CurrentStateNo);
        // Must follow the change of state, since it writes to whichever state is current.
        _statesMap.CurrentState!.StateEnterTime = snapshot.StateEnterTime;

        KineraController.SetMovementState((int)CurrentStateEnum);
        // New events are taken in before the replay, so one that is already due plays in this same
        // call.
        TakeInEvents(snapshot.Events);
        ReplayEventsUpTo(snapshot.time);
    }

    static bool HasNaN(Vector3 position) => float.IsNaN(position.X) || float.IsNaN(position.Y) || float.IsNaN(position.Z);

    /// <summary>
    /// Drops from the front, where the oldest are: 12 events with a count of 10 lose the first 2. A
    /// shorter list is left as it is.
    /// </summary>
    static void KeepNewest(List<MovementEvent> events, int count) => events.RemoveRange(0, Math.Max(events.Count - count, 0));

    void RegisterCurves()
    {
        var (jump, general) = (translationParameters.jumpParameters, translationParameters.generalCurveTypes);
        CurvedValue[] curves =
        [
            translationParameters.crouchParameters.standToCrouchCurve,
            jump.jumpCurve, jump.landCurve, jump.minSpeedCurve, general.curveLinear01, general.curveLinear11,
        ];
        foreach (var curve in curves) CurvesContainer.RegisterCurve(curve);
    }

    // It keeps the standing height when the player crouches, and is slim enough never to touch a wall or the floor.
    Trigger CreateHeadTrigger()
    {
        var head = new SceneObject("CharacterControllerTrigger", MovementDirector) { Layer = Layers.CharacterControllerTrigger };
        head.AddComponent<CapsuleCollider>(capsule =>
        {
            capsule.IsTrigger = true;
            capsule.Height = CharacterController.Height;
            capsule.Radius = CharacterController.Radius / 2;
            // Raised by the head room, so the trigger's top stands slightly above the standing
            // body and touches a low ceiling before the body would.
            capsule.Center = CharacterController.Center + Vector3.Up * HeadRoom;
        });
        return head.AddComponent<Trigger>();
    }

    void MoveBody()
    {
        translationData.prevPosition = Transform.Position;
        CharacterController.Move(translationData.targetDeltaPosition, DeltaTime);
        // Read back from the transform because the motor may stop short at an obstacle.
        // prevDeltaPosition below, in contrast, keeps the step that was asked for.
        translationData.currentPosition = Transform.Position;
        translationData.prevDeltaTime = DeltaTime;
        translationData.prevDeltaPosition = translationData.targetDeltaPosition;
    }

    /// <summary>
    /// Also called on death in first person, to refresh the pose from which the ragdoll starts.
    /// </summary>
    internal void FeedAnimator()
    {
        KineraController.SetMoveDir(translationData.currentRelativeDirectionKinera.X, translationData.currentRelativeDirectionKinera.Y);
        KineraController.SetJumpCoeff(translationData.jumpTypeCoeff.actual);
        KineraController.SetStandCoeff(translationData.standTypeCoeff.actual);
        KineraController.SetTargetDirectionMagnitude(translationData.targetKineraDirectionMagnitude);
        KineraController.SetMovementState((int)CurrentStateEnum);
    }

    /// <summary>
    /// Local listeners react at once, and the same event is stored with its time for remote copies
    /// to replay.
    /// </summary>
    void Raise(EventNo number, float fallDuration = 0)
    {
        Notify(number, fallDuration);
        var raised = GetSyncEvent(LocalTime, (byte)number);
        raised.Parameters.FallDuration = fallDuration;
        _eventBuffer.Add(raised);

        // Nobody drains the buffer of a player whose snapshots are not being sent.
        KeepNewest(_eventBuffer, MovementSnapshot.MaxEvents);
    }

    void Notify(EventNo number, float fallDuration)
    {
        foreach (var listener in _listeners)
        {
            // A number outside the four known ones, as a snapshot might carry, matches no case and
            // is ignored.
            switch (number)
            {
                case EventNo.Crouch: listener.OnMovementCrouch(); break;
                case EventNo.Jump: listener.OnMovementJump(); break;
                case EventNo.Land: listener.OnMovementLand(fallDuration); break;
                case EventNo.Stand: listener.OnMovementStand(); break;
            }
        }
    }

    // Every frame interpolated toward one received snapshot carries the same array.
    void TakeInEvents(MovementEvent[] events)
    {
        // Compares references, not contents, so the events of one received snapshot enter the
        // buffer once, however many frames repeat them.
        if (events == _lastReceivedEvents) return;

        _lastReceivedEvents = events;
        _unhandledEventBuffer.AddRange(events);
        KeepNewest(_unhandledEventBuffer, MaxEventBufferLenght);
    }

    void ReplayEventsUpTo(float time)
    {
        // Going from 10.0 to 10.1 starts at 10.0, but going from 8 to 10 starts at 9.5.
        var since = MathF.Max(_lastSnapshotReceivedTime, time - MaxSyncPlaybackDeltaTime);
        var handled = 0;
        foreach (var received in _unhandledEventBuffer)
        {
            // The start is excluded and the end included, so an event exactly on the border
            // between two calls plays only once.
            if (received.Time <= since || received.Time > time) continue;

            Notify((EventNo)received.No, received.Parameters.FallDuration);
            handled++;
        }

        _unhandledEventBuffer.RemoveRange(0, handled);
        _lastSnapshotReceivedTime = time;
    }
}
