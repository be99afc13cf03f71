namespace Quorlane.Brackmoor.Weapons;

/// <summary>A ring of pellets, one in each sector, out to a share of the spread angle.</summary>
public sealed record ShotDispertion(int Sectors, float RadiusRatio);

/// <summary>The pellet pattern of a shell, from the innermost ring outwards.</summary>
public sealed record ShotgunShellParameters(IReadOnlyList<ShotDispertion> ShotDispertionCircles)
{
    public int BulletCount => ShotDispertionCircles.Sum(ring => ring.Sectors);
}
