namespace Korvena.Engine;

/// <summary>Casts, gravity and the table of which layers touch which. Casts report triggers and skip a collider they start in.</summary>
public static class Physics
{
    public const int AllLayers = ~0;
    public const int LayerCount = 32;

    static PhysicsWorld? _world;

    public static Vector3 Gravity => new(0, -9.81f, 0);

    internal static PhysicsWorld World => _world ??= new PhysicsWorld();

    public static bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.MaxValue,
        int layerMask = AllLayers, bool hitTriggers = true) =>
        World.Colliders.Raycast(origin, direction, maxDistance, layerMask, hitTriggers, out hit);

    public static bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.MaxValue, int layerMask = AllLayers,
        bool hitTriggers = true) => Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, hitTriggers);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask = AllLayers) =>
        Raycast(origin, direction, out _, maxDistance, layerMask);

    public static bool Linecast(Vector3 start, Vector3 end, out RayHit hit, int layerMask = AllLayers, bool hitTriggers = true) =>
        Raycast(start, end - start, out hit, Vector3.Distance(start, end), layerMask, hitTriggers);

    public static bool Linecast(Vector3 start, Vector3 end, int layerMask = AllLayers) => Linecast(start, end, out _, layerMask);

    /// <summary>Whether bodies, motors and triggers on two layers notice each other. At first every layer touches every other.</summary>
    public static bool LayersTouch(int first, int second) => (World.LayerMasks[first] & 1 << second) != 0;

    public static void SetLayersTouch(int first, int second, bool touch)
    {
        var masks = World.LayerMasks;
        masks[first] = touch ? masks[first] | 1 << second : masks[first] & ~(1 << second);
        masks[second] = touch ? masks[second] | 1 << first : masks[second] & ~(1 << first);
    }

    /// <summary>Lets only the listed pairs of layers touch.</summary>
    public static void SetLayerMatrix(params ReadOnlySpan<(int First, int Second)> touching)
    {
        Array.Clear(World.LayerMasks);
        foreach (var (first, second) in touching) SetLayersTouch(first, second, true);
    }

    internal static void Reset()
    {
        _world?.Dispose();
        _world = null;
    }
}
