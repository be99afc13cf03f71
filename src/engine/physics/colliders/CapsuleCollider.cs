namespace Korvena.Engine;

/// <summary>A capsule whose height includes both caps.</summary>
public class CapsuleCollider : Collider
{
    [Authored] internal float _radius = 0.5f;
    [Authored] internal float _height = 2;
    [Authored] internal int _direction = 1;

    public float Radius { get => _radius; set => Reshape(ref _radius, value); }
    public float Height { get => _height; set => Reshape(ref _height, value); }

    /// <summary>The local axis it lies along: 0 for x, 1 for y, 2 for z.</summary>
    public int Direction { get => _direction; set => Reshape(ref _direction, value); }

    private protected override (Vector3 Extents, float Radius) Dimensions(Vector3 scale)
    {
        var radius = _radius * MathF.Max(scale[(_direction + 1) % 3], scale[(_direction + 2) % 3]);
        return (Vector3.Zero.WithElement(_direction, MathF.Max(_height * scale[_direction] / 2 - radius, 0)), radius);
    }
}
