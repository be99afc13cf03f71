namespace Quorlane.Brackmoor.Game;

/// <summary>A state that lasts a fixed time on the match clock, counted from the stamp the authority publishes on entry.</summary>
public abstract class TimeBasedGameState(double duration) : GameState
{
    protected const double LastSeconds = 5;
    const float StepInterval = 0.2f;

    int _clockTickTime;
    bool _5SecondsWarning;
    bool _10SecondsWarning;

    public double Duration { get; } = duration;
    public double TimeLeft => GameRpcHelper.GetTimeLeft(Duration);

    protected bool IsTimeOver => GameRpcHelper.GetTimePassed() > Duration;

    public override PropertyTable Init()
    {
        var table = new PropertyTable();
        table.SetTime(VeldrixMatchClock.GameTime);
        return table;
    }

    public override void Enter()
    {
        _clockTickTime = int.MaxValue;
        _5SecondsWarning = _10SecondsWarning = false;
    }

    public override object? Instruction() => Wait.Seconds(StepInterval);

    public override void Update()
    {
        if (!_5SecondsWarning && TimeLeft <= LastSeconds)
        {
            _5SecondsWarning = true;
            On5SecondsWarning();
        }

        if (!_10SecondsWarning && TimeLeft <= 10)
        {
            _10SecondsWarning = true;
            On10SecondsWarning();
        }
    }

    public override bool CheckExit() => IsTimeOver;

    protected virtual void On10SecondsWarning() { }

    protected virtual void On5SecondsWarning() { }

    /// <summary>True once for each whole second that is left, when a countdown has something new to show or to sound.</summary>
    protected bool IsClockTickDue()
    {
        var second = (int)TimeLeft;
        if (second == _clockTickTime) return false;
        _clockTickTime = second;
        return true;
    }
}
