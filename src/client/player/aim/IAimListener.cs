namespace Quorlane.Brackmoor.Player;

/// <summary>Hears, late in each frame, that the spine has been turned toward the aim.</summary>
public interface IAimListener
{
    void OnTpsSpinePostRotation();
    void OnFpsSpinePostRotation();
}
