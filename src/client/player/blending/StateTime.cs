namespace Quorlane.Brackmoor.Player;

/// <summary>A stopwatch on the frame clock.</summary>
public sealed class StateTime
{
    public float TimeStateEntered;

    public float TimePast
    {
        get => Time.Now - TimeStateEntered;
        set => TimeStateEntered = Time.Now - value;
    }
}
