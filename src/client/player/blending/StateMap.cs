namespace Quorlane.Brackmoor.Player;

/// <summary>A set of states of which one at a time is updated. The subclass decides how they follow each other.</summary>
public abstract class StateMap<T> where T : struct, Enum
{
    protected readonly List<State<T>> _stateList = [];

    public State<T>? CurrentState { get; protected set; }
    public State<T>? PreviousState { get; protected set; }

    public abstract void SetNextState(T state);

    public abstract void SetState(T state);

    public abstract State<T>? GetState(T state);

    public virtual void UpdateState() => CurrentState?.UpdateState();

    public virtual void LateUpdateState() => CurrentState?.LateUpdateState();
}
