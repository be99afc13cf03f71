namespace Quorlane.Brackmoor.Player;

/// <summary>A player as the visibility service sees it: a box, and a few points on a figure turned toward the viewer.</summary>
public sealed class PlayerOcclusionController : ObjectOccludee
{
    const float Lean = 0.4f;

    // From the head down: the figure leans across the line of sight, so that it has some depth seen from above or below.
    static readonly float[] LeanShares = [1, 0.5f, 0.5f, -0.5f, -0.5f, -1];

    /// <summary>Metres to the side and up from the feet; at least six.</summary>
    [Authored] internal List<Vector2> _hitPoints = [];

    readonly List<Vector3> _points = [];
    CharacterMotor _characterController = null!;

    public PlayerController PlayerController { get; private set; } = null!;

    public override void PreInitialize()
    {
        base.PreInitialize();
        _characterController = this.GetRequireComponent<CharacterMotor>();
        PlayerController = this.GetRequireComponent<PlayerController>();
        OcclusionControl.Instance.Register(this);
    }

    public override Bounds GetBounds() => _characterController.Bounds;

    /// <summary>The list is reused by the next call.</summary>
    public override List<Vector3> GetRaycastHitPoints(Vector3 casterPoint)
    {
        var feet = Transform.Position;
        var toCaster = ((casterPoint - feet) with { Y = 0 }).Normalized;
        var side = Quaternion.AngleAxis(-90, Vector3.Up) * toCaster;
        var lean = toCaster * (casterPoint.Y > feet.Y ? -Lean : Lean);

        _points.Clear();
        foreach (var point in _hitPoints) _points.Add(feet + side * point.X + Vector3.Up * point.Y);
        for (var i = 0; i < LeanShares.Length; i++) _points[i] += lean * LeanShares[i];
        return _points;
    }
}
