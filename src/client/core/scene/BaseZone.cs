namespace Quorlane.Brackmoor.Core;

/// <summary>An axis-aligned box of the map: its object's position is the centre and its local scale the size.</summary>
public class BaseZone : Component
{
    const float MaxHeight = 100;
    const float Delta = 0.03f;

    /// <summary>The yaw, in degrees, of whoever is put in this zone.</summary>
    [Authored] internal float _facing;

    Bounds _bounds;

    public Bounds Bounds => _bounds;

    public bool IsInZone(Vector3 point) => _bounds.Contains(point);

    /// <summary>A place to stand: the ground under a random point of the box's top face.</summary>
    public Vector3 RandomPosition()
    {
        var top = Transform.Position + Transform.LocalScale * new Vector3(Rng.Value - 0.5f, 0.5f, Rng.Value - 0.5f);
        return Physics.Raycast(top, Vector3.Down, out var ground, MaxHeight, Layers.DefaultLayerMask)
            ? ground.Point + Vector3.Up * Delta
            : top;
    }

    public Quaternion RandomRotation() => Quaternion.Euler(0, _facing, 0);

    public SpawnPoint RandomPoint() => new(RandomPosition(), RandomRotation());

    protected override void OnCreate() => _bounds = new Bounds(Transform.Position, Transform.LocalScale);
}
