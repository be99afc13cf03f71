namespace Quorlane.Brackmoor.Player;

/// <summary>Looks for something solid on any layer.</summary>
public static class Raycaster
{
    public static bool Raycast(Vector3 start, Vector3 direction, float distance, out RayHit hit) =>
        Physics.Raycast(start, direction, out hit, distance, hitTriggers: false);
}
