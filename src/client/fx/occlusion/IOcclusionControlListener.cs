namespace Quorlane.Brackmoor.Effects;

/// <summary>Hears of every object that comes into view or leaves it.</summary>
public interface IOcclusionControlListener
{
    void OnOcclusionBecameVisible(ObjectOccludee objectOccludee);
    void OnOcclusionBecameInvisible(ObjectOccludee objectOccludee);
}
