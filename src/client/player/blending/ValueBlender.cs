/*
 * Plays a curve over a duration and, when a new curve is taken, closes the gap to the earlier
 * value over a blend time. Follow sets the curve and starts its clock; BlendValue also records the
 * starting gap, which GetBlendedValue fades out. Progress is stored only as a start time, so
 * moving that time moves the progress. Methods that take a time also set localTime, which later
 * reads of pastTime, restTime and progress depend on.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>Follows one curve over time, and fades from the value it had into each new curve.</summary>
public sealed class ValueBlender : ISynchronizableState
{
    /// <summary>
    /// Keeps the fade from dividing by zero when a blend or curve has no length.
    /// </summary>
    const float ShortestBlend = 0.001f;

    public Type type;
    public BlendType blendType;
    public float localTime;

    readonly ValueBlenderParams syncParameters = new();
    CurvedValue _currentCurve = new();
    BlendedValue<float> _progress = new();

    // Moved back and forth to set a progress, so it need not be a moment at which anything happened.
    float _timeTransitionStarted_fictitiousCurrent;
    float _duration;
    float _blendDuration;
    float _blendStartPrevValue;
    float _blendStartCurveValue;
    bool _isBlending;

    public enum Type { CurveValue, PointsInterpolation }

    public enum BlendType { BetweenCurves, pointCurve }

    public float pastTime => localTime - _timeTransitionStarted_fictitiousCurrent;
    /// <summary>
    /// Turns negative once the curve has run out.
    /// </summary>
    public float restTime => _duration - pastTime;

    public BlendedValue<float> progress
    {
        get
        {
            // The actual value is recomputed at localTime on each read; the smoothed fields are
            // left as they were.
            _progress.actual = GetProgress(localTime);
            return _progress;
        }
        set => _progress = value;
    }

    public void InitializeBlending(int curveId, float duration, float time) =>
        Follow(CurvesContainer.GetCurve(curveId)!, duration, time);

    public void BlendValue(float blendDuration, CurvedValue targetCurve, float startValue, float time)
    {
        Follow(targetCurve, targetCurve.duration, time);
        blendType = BlendType.BetweenCurves;
        _blendStartPrevValue = startValue;
        // Follow must come first, because this reads the start of the new curve.
        _blendStartCurveValue = ValueAt(0);
        _blendDuration = MathF.Max(MathF.Min(blendDuration, _duration), ShortestBlend);
        _isBlending = true;
    }

    /// <summary>
    /// GetValue is evaluated as an argument, before the old curve is replaced, so the fade starts
    /// from the value showing at that time.
    /// </summary>
    public void BlendValue(float blendDuration, int targetCurveId, float time) =>
        BlendValue(blendDuration, CurvesContainer.GetCurve(targetCurveId)!, GetValue(time), time);

    /// <summary>
    /// Restarts the current curve from the given value, with the curve's own duration.
    /// </summary>
    public void BlendValue(float blendDuration, float startValue, float time) =>
        BlendValue(blendDuration, _currentCurve, startValue, time);

    public float GetCurrentValue() => _isBlending ? GetBlendedValue() : ValueAt(pastTime / _duration);

    public float GetValue(float time)
    {
        localTime = time;
        return GetCurrentValue();
    }

    /// <summary>The value at another progress, leaving the blender where it is.</summary>
    public float GetValue(float progress, float time)
    {
        var reached = GetProgress(time);
        SetProgress(progress, time);
        var value = GetCurrentValue();
        SetProgress(reached, time);
        return value;
    }

    /// <summary>
    /// With a duration of 2, a progress of 0.25 at time 10 puts the start at 9.5, so pastTime is
    /// 0.5.
    /// </summary>
    public void SetProgress(float progressCoeff, float time) =>
        (localTime, _timeTransitionStarted_fictitiousCurrent) = (time, time - _duration * progressCoeff);

    public float GetProgress(float time)
    {
        localTime = time;
        return MathF.Min(pastTime / _duration, 1);
    }

    public float GetFinalValue(float time)
    {
        localTime = time;
        return type == Type.CurveValue ? ValueAt(1) : 0;
    }

    public bool IsFinished(float time)
    {
        localTime = time;
        // The comparison is strict, so at exactly the full duration it is not yet finished.
        return pastTime > _duration;
    }

    public MessageBase GetParameters() => syncParameters;

    public void SetParameters(MessageBase parameters) { }

    void Follow(CurvedValue curve, float duration, float time)
    {
        (type, _currentCurve, _duration) = (Type.CurveValue, curve, duration);
        SetProgress(0, time);
    }

    // The old value is carried along the new curve's shape while the gap between them closes.
    float GetBlendedValue()
    {
        var target = ValueAt(pastTime / _duration);
        var fade = pastTime / _blendDuration;
        if (fade > 0.999f) _isBlending = false;
        // If the old value was 5, the new curve began at 1 and is now at 3, the carried value is 5
        // + 3 - 1 = 7; halfway through the fade the result is 5.
        return Maths.Lerp(_blendStartPrevValue + target - _blendStartCurveValue, target, fade);
    }

    float ValueAt(float normalizedTime) => _currentCurve.curve.Evaluate(normalizedTime) * _currentCurve.multiplier;
}
