namespace Quorlane.Common.States;

/// <summary>Remembers the state of a small state machine. Its owner runs the transitions.</summary>
public sealed class StateSimple<T>(T state = default) where T : struct, Enum
{
    const int NextNumber = -1;

    public T curState = state;
    public T prevState;
    public float timeSwitched;

    /// <summary>Set by every switch; the owner clears it once it has reacted.</summary>
    public bool isJustSwitched;

    public int stateNo;

    public StateSimple() : this(default) { }

    /// <summary>Switches on the game clock and numbers the switch.</summary>
    public static void SetState(T state, StateSimple<T> record, int number = NextNumber)
    {
        record.SetState(state, Time.Now);
        record.stateNo = number == NextNumber ? record.stateNo + 1 : number;
    }

    /// <summary>Every switch happens, also one to the current state, so <paramref name="forced"/> changes nothing.</summary>
    public static void SetState(T state, StateSimple<T> record, bool forced, int number = NextNumber) =>
        SetState(state, record, number);

    /// <summary>Switches on the caller's clock and leaves the number alone.</summary>
    public void SetState(T state, float time)
    {
        prevState = curState;
        curState = state;
        timeSwitched = time;
        isJustSwitched = true;
    }
}
