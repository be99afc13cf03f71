namespace Quorlane.Brackmoor.Game;

/// <summary>A box of the map in which one team may buy.</summary>
public sealed class WeaponBuyZone : BaseZone
{
    [Authored] internal Team _team;

    public Team Team => _team;
}
