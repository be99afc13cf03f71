namespace Quorlane.Brackmoor.Weapons;

/// <summary>Tells the first-person camera how far a collimator gun is raised, and which way it is going.</summary>
public sealed class GunSightViewControl
{
    public enum States { Neared, Approaching, MovingAway, NotStated, Default }

    public float Progress { get; private set; }
    public States TargetState { get; private set; } = States.Default;

    public void Evaluate(float progress, States targetState) => (Progress, TargetState) = (Maths.Clamp01(progress), targetState);
}
