namespace Quorlane.Brackmoor.Weapons;

/// <summary>Everything that one bullet met.</summary>
public sealed class Hits(Vector3 startPoint, Vector3 endPoint)
{
    public Vector3 StartPoint => startPoint;

    /// <summary>The last impact on a surface, or the far end of the ray when there was none.</summary>
    public Vector3 EndPoint { get; private set; } = endPoint;

    public float RestPenetrationPower { get; set => field = Math.Max(value, 0); }
    public Dictionary<PlayerHitController, List<BulletHitData>> CharacterHits { get; } = [];
    public List<SurfaceHit> SurfaceHits { get; } = [];

    public void AddCharacterHit(PlayerHitController victim, BulletHitData hit)
    {
        if (!CharacterHits.TryGetValue(victim, out var hits)) CharacterHits[victim] = hits = [];
        hits.Add(hit);
    }

    public void AddSurfaceHit(SurfaceHit hit)
    {
        SurfaceHits.Add(hit);
        EndPoint = hit.Point;
    }
}
