namespace Quorlane.Brackmoor.Player;

/// <summary>A curve over 0..1 that is played out in a given time.</summary>
public sealed class CurvedValue()
{
    public Curve curve = null!;
    public float multiplier;
    public float duration;

    /// <summary>The key in <see cref="CurvesContainer"/>, or -1 for a curve that is not registered.</summary>
    public int id = -1;
    public float StartTime;

    public CurvedValue(Curve curve, float multiplier, float duration, float startTime = 0) : this() =>
        (this.curve, this.multiplier, this.duration, StartTime) = (curve, multiplier, duration, startTime);

    public static float GetCurveValue(Curve curve, float duration, float timeStarted, float localTime) =>
        curve.Evaluate((localTime - timeStarted) / duration);

    /// <summary>The value without the multiplier.</summary>
    public float GetValue(float time) => GetCurveValue(curve, duration, StartTime, time);

    public void SetTime(float time) => StartTime = time;

    public CurvedValue Clone() => (CurvedValue)MemberwiseClone();
}
