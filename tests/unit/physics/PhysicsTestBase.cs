namespace Korvena.Tests;

/// <summary>Builds scenery for tests that need something to stand on or hit.</summary>
public abstract class PhysicsTestBase : EngineTest
{
    protected static BoxCollider Box(Vector3 center, Vector3 size, Vector3 euler = default, int layer = 0)
    {
        var box = new SceneObject("Box") { Layer = layer };
        box.Transform.SetPose(center, Quaternion.Euler(euler));
        return box.AddComponent<BoxCollider>(collider => collider.Size = size);
    }

    protected static BoxCollider Floor() => Box(new(0, -0.5f, 0), new(100, 1, 100));

    /// <summary>A flight that starts at z = 2 and ends in a long landing.</summary>
    protected static void Stairs(int steps, float riser, float tread)
    {
        for (var i = 0; i < steps; i++) Box(new(0, riser * (i + 0.5f), 2 + tread * i + 15), new(4, riser, 30));
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}");
}
