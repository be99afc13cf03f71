namespace Quorlane.Brackmoor.Effects;

/// <summary>A component that wants to know when its own object comes into view or leaves it.</summary>
public interface IOcclusionListener
{
    void OnOcclusionBecameVisible();

    /// <summary>After every listener of the object has heard <see cref="OnOcclusionBecameVisible"/>.</summary>
    void OnOcclusionPostBecameVisible();
    void OnOcclusionBecameInvisible();
}
