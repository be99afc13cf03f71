namespace Korvena.Engine;

/// <summary>Everything physical in the loaded scenes, and the order of one physics step.</summary>
sealed class PhysicsWorld : IDisposable
{
    public PhysicsWorld()
    {
        Bodies = new BodySimulation(Colliders);
        Triggers = new TriggerTracker(Colliders);
    }

    /// <summary>For each layer, the mask of the layers it touches.</summary>
    public int[] LayerMasks { get; } = [.. Enumerable.Repeat(Physics.AllLayers, Physics.LayerCount)];

    public ColliderIndex Colliders { get; } = new();
    public BodySimulation Bodies { get; }
    public TriggerTracker Triggers { get; }

    public void Step(float seconds)
    {
        Bodies.Step(seconds);
        Triggers.Step();
    }

    public void Dispose() => Bodies.Dispose();
}
