namespace Quorlane.Brackmoor.Game;

/// <summary>Whether a hunter could stand by a hat that lies somewhere in the map and take it.</summary>
public static class HatReach
{
    // No stairs lead higher above the street than this: a floor above it is a roof or the top of a stack.
    const float HighestFloor = 3.5f;

    // The hat lies on its floor, so the floor is looked for just under it.
    const float FloorLift = 0.1f, FloorDepth = 0.3f;

    const float SteepestFloor = 46, StandingHeight = 1.8f, Clearance = 0.05f;

    /// <param name="hat">Where the hat lies: the bottom of its crown.</param>
    public static bool CanBeReached(Vector3 hat)
    {
        if (!Physics.Raycast(hat + Vector3.Up * FloorLift, Vector3.Down, out var floor, FloorLift + FloorDepth, Layers.DefaultLayerMask))
            return false;
        if (floor.Point.Y > HighestFloor || Vector3.Angle(floor.Normal, Vector3.Up) > SteepestFloor) return false;
        return !Physics.Raycast(floor.Point + Vector3.Up * Clearance, Vector3.Up, StandingHeight, Layers.DefaultLayerMask);
    }
}
