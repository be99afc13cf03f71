namespace Korvena.Engine;

/// <summary>How a collider slides and bounces. Of two that touch, the larger figures hold.</summary>
public sealed class PhysicsMaterial : Asset
{
    public float Friction { get; init; } = 0.6f;
    public float Bounciness { get; init; }
}
