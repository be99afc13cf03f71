namespace Quorlane.Brackmoor.Player;

public abstract class Interpolator
{
    /// <summary>The state at <paramref name="progress"/>, 0..1, of the way from the older snapshot to the newer.</summary>
    public abstract ObjectSnapshot Interpolate(ObjectSnapshot a, ObjectSnapshot b, float progress);
}
