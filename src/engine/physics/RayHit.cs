/*
 * Pairs a cast's contact with shortcuts that read through Collider, so they throw on a default
 * hit.
 */
namespace Korvena.Engine;

/// <summary>Where a cast met a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;
    public string Tag => Collider.SceneObject.Tag;
}
