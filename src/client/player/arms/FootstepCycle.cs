namespace Quorlane.Brackmoor.Player;

/// <summary>The speed curves give cycles, of two steps each, a second over metres a second.</summary>
public sealed class FootstepTraceParameters : Asset
{
    /// <summary>For how long the walk animation is not followed after it has wrapped.</summary>
    public required float DeadzoneDuration { get; init; }
    public required float TracingStartMinSpeed { get; init; }
    public required Curve FootstepCycleSpeedCurve { get; init; }
    public required float FootstepCycleCorrectorSpeed { get; init; }
    public required Curve FootstepCycleSpeedCurveFPS { get; init; }
    public required Curve FootstepCycleSpeedCurveTPS { get; init; }
}

/// <summary>
/// The rhythm of a walking player's feet: locked to the walk animation where that is seen, otherwise made from the speed.
/// </summary>
public sealed class FootstepCycle(FootstepTraceParameters parameters, IArmsAnimationListener[] listeners)
{
    enum FootstepTraceState { InProgress, InDeadzone, NotStated, Starting }

    FootstepTraceState _traceState = FootstepTraceState.NotStated;
    float _tracedProgress, _deadzoneEnterTime, _leftPhase;

    /// <summary>The right foot's phase, 0..1; it comes down at the wrap.</summary>
    public float Phase { get; private set; }
    public bool IsSimulating { get; private set; }
    public float SimulationStartTime { get; private set; }

    public void Simulate(Curve cycleSpeedCurve, float speed)
    {
        if (!IsSimulating)
        {
            if (speed <= parameters.TracingStartMinSpeed) return;

            (IsSimulating, SimulationStartTime) = (true, Time.Now);
            StartAt(0);
        }

        Advance(cycleSpeedCurve.Evaluate(speed) * Time.Delta);
        IsSimulating = speed >= parameters.TracingStartMinSpeed;
    }

    public void Follow(float animationProgress, float speed)
    {
        Trace(animationProgress, speed);
        if (_traceState is FootstepTraceState.NotStated or FootstepTraceState.Starting)
        {
            Phase = _leftPhase = 0;
            return;
        }

        var next = Phase + parameters.FootstepCycleSpeedCurve.Evaluate(speed) * Time.Delta;
        if (_traceState == FootstepTraceState.InProgress)
            next = Maths.MoveTowards(next, animationProgress, parameters.FootstepCycleCorrectorSpeed * Time.Delta);
        Advance(next - Phase);
    }

    /// <summary>Puts the feet where the walk animation was last seen.</summary>
    public void StartFootstepTraceFollow() => StartAt(_tracedProgress);

    /// <summary>The player has left the walk, so the next one starts from rest.</summary>
    public void Stop() => (IsSimulating, _traceState) = (false, FootstepTraceState.NotStated);

    void Trace(float progress, float speed)
    {
        var previous = _tracedProgress;
        _tracedProgress = progress;
        if (speed < parameters.TracingStartMinSpeed)
        {
            _traceState = FootstepTraceState.NotStated;
            return;
        }

        switch (_traceState)
        {
            case FootstepTraceState.NotStated:
                _traceState = FootstepTraceState.Starting;
                break;
            case FootstepTraceState.Starting when progress > previous:
                _traceState = FootstepTraceState.InProgress;
                StartFootstepTraceFollow();
                break;
            case FootstepTraceState.Starting:
                EnterDeadzone();
                StartAt(0);
                break;
            case FootstepTraceState.InProgress when progress < previous:
                EnterDeadzone();
                break;
            case FootstepTraceState.InDeadzone when Time.Now - _deadzoneEnterTime > parameters.DeadzoneDuration:
                _traceState = FootstepTraceState.InProgress;
                break;
        }
    }

    void EnterDeadzone() => (_traceState, _deadzoneEnterTime) = (FootstepTraceState.InDeadzone, Time.Now);

    void StartAt(float phase) => (Phase, _leftPhase) = (phase, (phase + 0.5f) % 1);

    void Advance(float cycles)
    {
        Phase += cycles;
        _leftPhase += cycles;
        if (Phase > 1)
        {
            Phase--;
            foreach (var listener in listeners) listener.OnRightFootDown();
        }

        if (_leftPhase > 1)
        {
            _leftPhase--;
            foreach (var listener in listeners) listener.OnLeftFootDown();
        }
    }
}
