namespace Korvena.Content;

/// <summary>Everything that laying out a map has put down, in world space.</summary>
sealed class MapPlan(Rect area)
{
    /// <summary>No eye gets higher than this, so faces turned away from everything below it are never drawn.</summary>
    const float HighestEye = 6.5f;

    /// <summary>What stands farther than this beyond the fence gets little care.</summary>
    const float BackdropDistance = 14f;

    public Rect Area => area;

    public List<MapSolid> Solids { get; } = [];
    public List<MapSolid> Occluders { get; } = [];
    /// <summary>Each with the way that players who appear in it face, as a yaw in degrees.</summary>
    public List<(Team Team, Bounds Box, float Facing)> Spawns { get; } = [];
    public List<(BombSiteType Type, Bounds Box)> Sites { get; } = [];
    public List<(Bounds Box, float Facing)> SantaSpawns { get; } = [];
    public List<(AmbientType Type, Bounds Box)> Sounds { get; } = [];
    public AmbientType Ambience { get; set; } = AmbientType.LevelDefault;

    public List<MapFace> Faces { get; } = [];
    public List<(Matrix4x4 Placement, Action<MeshBuilder> Build)> Models { get; } = [];
    public List<MapMass> Masses { get; } = [];
    public List<(Vector3 Position, Bounds Room)> Lamps { get; } = [];
    public Lettering Lettering { get; } = new();

    /// <summary>Wall space that a sign or a shop front has taken, and windows keep clear of.</summary>
    public List<Bounds> Reserved { get; } = [];

    /// <summary>Decoration that only those who draw the map need. It runs last, so it can ask what stands in its way.</summary>
    public List<Action> Dressings { get; } = [];

    public bool CanBeSeen(Vector3 point, Vector3 normal)
    {
        var farthest = new Vector3(normal.X > 0 ? area.XMax : area.X, normal.Y > 0 ? HighestEye : 0.2f, normal.Z > 0 ? area.YMax
            : area.Y);
        return Vector3.Dot(farthest - point, normal) > 0;
    }

    public bool IsBackdrop(Vector3 point) =>
        Vector2.Distance(point.XZ, Vector2.Clamp(point.XZ, area.Min, area.Max)) > BackdropDistance;
}
