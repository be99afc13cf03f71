/*
 * Runs one state's life through enter, update, late update and exit, each of which calls a hook
 * for subclasses to fill.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>One state of a <see cref="StateMap{T}"/>, on a clock that the subclass supplies.</summary>
public class State<T> where T : struct, Enum
{
    public float StateEnterTime;
    public int StateNo = -1;
    public T StateEnum;

    public float LocalTime => GetLocalTime();
    public float PastTime => LocalTime - StateEnterTime;

    /// <summary>
    /// A subclass must override this for PastTime to advance; with the constant -1 it stays at 0
    /// once the state is entered.
    /// </summary>
    public virtual float GetLocalTime() => -1;

    public virtual void EnterState()
    {
        StateEnterTime = LocalTime;
        OnStateEntered();
    }

    public virtual void ExitState() => OnStateExit();

    public virtual void UpdateState()
    {
        OnStateUpdate();
        // This runs after OnStateUpdate so that it works on the results of the same frame.
        PostProcessParameters();
    }

    public virtual void LateUpdateState() => OnStateLateUpdate();

    public virtual bool IsInTransition() => false;

    protected virtual void PostProcessParameters() { }
    protected virtual void OnStateEntered() { }
    protected virtual void OnStateExit() { }
    protected virtual void OnStateUpdate() { }
    protected virtual void OnStateLateUpdate() { }
}
