namespace Quorlane.Brackmoor.Weapons;

public enum BombSiteType { A, B }

/// <summary>A zone of a map in which the bomb can be planted.</summary>
public sealed class BombSite : BaseZone
{
    [Authored] internal BombSiteType _type;

    public BombSiteType Type => _type;
}
