namespace Quorlane.Brackmoor.Game.UI;

/// <summary>A pooled widget that floats over an object and shrinks and fades with its distance.</summary>
public abstract class MarkerView : Component
{
    const float CurveMetres = 100f;

    [Authored] internal Curve AlphaDistancingCurve = null!;
    [Authored] internal Curve SizeDistancingCutve = null!;

    protected float CurrentAlpha { get; private set; } = 1f;
    protected float CurrentSize { get; private set; } = 1f;

    public virtual int GetPoolSize() => 10;
    public Type GetViewType() => GetType();
    public abstract void SetActive(bool enabled);

    /// <param name="position">From the bottom left of the marker area; z is the depth.</param>
    public abstract void SetScreenPosition(Vector3 position);

    public virtual void SetObjectDistance(float distance) =>
        (CurrentAlpha, CurrentSize) =
            (AlphaDistancingCurve.Evaluate(distance / CurveMetres), SizeDistancingCutve.Evaluate(distance / CurveMetres));
}
