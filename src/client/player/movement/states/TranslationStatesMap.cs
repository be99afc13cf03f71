/*
 * Holds one instance of each movement state and tracks the current and the previous one. States
 * call SetNextState from their own updates, which runs the exit and entry code, whereas SetState
 * and SetParameters only move the references. Initialize brings the machine back to walking with
 * fresh blenders. GetParameters and SetParameters carry the two state numbers through a network
 * message, and 0 means no state.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>The movement state machine. The states themselves decide which comes next.</summary>
public sealed class TranslationStatesMap : StateMap<TranslationStatesEnum>, ISynchronizableState
{
    readonly MovementController _movementController;

    public TranslationStatesMap(MovementController movementController)
    {
        _movementController = movementController;
        // Each state copies references out of the controller while it is being constructed, and
        // Initialize needs the filled list to find Walk.
        _stateList.AddRange(
            new WalkState(this, movementController) { StateEnum = TranslationStatesEnum.Walk },
            new IdleState(this, movementController) { StateEnum = TranslationStatesEnum.Idle },
            new CrouchState(this, movementController) { StateEnum = TranslationStatesEnum.Crouch },
            new JumpState(this, movementController) { StateEnum = TranslationStatesEnum.Jump });
        Initialize();
    }

    public BlendedValues blendedValues { get; private set; } = new();
    public float LocalTime => _movementController.LocalTime;

    public void Initialize()
    {
        // A life that ended in mid-jump must not leave its take-off waiting for the next fall.
        CurrentState?.ExitState();
        blendedValues = new BlendedValues();
        SetState(TranslationStatesEnum.Walk);
        // The new jumpType blender gets its curve here, before WalkState samples it through
        // FollowJumpBlender.
        var resting = _movementController.translationParameters.generalCurveTypes.curveLinear11;
        blendedValues.jumpType.InitializeBlending(resting.id, 0.1f, LocalTime);
    }

    /// <summary>Leaves the current state and enters the given one, even when they are the same.</summary>
    public override void SetNextState(TranslationStatesEnum state)
    {
        // An unregistered state is logged and changes nothing: no exit runs and both references
        // stay.
        if (GetStateInstance(state) is not { } next) return;

        (PreviousState, CurrentState) = (CurrentState, next);
        // Both references have moved by now, so exit code already sees the new CurrentState. Going
        // from Walk to Walk leaves both at Walk and still runs its exit and entry.
        PreviousState?.ExitState();
        next.EnterState();
    }

    /// <summary>Replaces the current state without any exit or entry.</summary>
    public override void SetState(TranslationStatesEnum state) => CurrentState = GetStateInstance(state) ?? CurrentState;

    /// <summary>
    /// Returns null without logging, which SetParameters relies on for the number 0;
    /// GetStateInstance is the variant that reports a miss.
    /// </summary>
    public override State<TranslationStatesEnum>? GetState(TranslationStatesEnum state)
    {
        foreach (var candidate in _stateList)
            if (candidate.StateEnum == state) return candidate;
        return null;
    }

    public State<TranslationStatesEnum>? GetStateInstance(TranslationStatesEnum state)
    {
        var instance = GetState(state);
        if (instance is null) EngineLog.Error("State Instance Not Found");
        return instance;
    }

    public MessageBase GetParameters() =>
        new Parameters { currentStateNO = (int)(CurrentState?.StateEnum ?? 0), prevStateNO = (int)(PreviousState?.StateEnum ?? 0) };

    public void SetParameters(MessageBase parameters)
    {
        // Restoring runs no exit or entry code. A number that matches no state, such as 0, sets
        // the reference to null.
        var saved = (Parameters)parameters;
        CurrentState = GetState((TranslationStatesEnum)saved.currentStateNO);
        PreviousState = GetState((TranslationStatesEnum)saved.prevStateNO);
    }

    public sealed class BlendedValues
    {
        public readonly ValueBlender jumpType = new();
        public readonly ValueBlender standType = new();
    }

    public sealed class Parameters : MessageBase
    {
        public int currentStateNO;
        public int prevStateNO;

        public override void Serialize(NetworkWriter writer)
        {
            writer.WritePackedUInt32((uint)currentStateNO);
            writer.WritePackedUInt32((uint)prevStateNO);
        }

        public override void Deserialize(NetworkReader reader) =>
            (currentStateNO, prevStateNO) = ((int)reader.ReadPackedUInt32(), (int)reader.ReadPackedUInt32());
    }
}
