namespace Quorlane.Brackmoor.Weapons;

/// <summary>What a mode remembers of a weapon in order to give it back later.</summary>
public sealed class WeaponWithSkinId
{
    public WeaponId WeaponId { get; set; }
    public int OwnerId { get; set; }
    public InventoryId SkinId { get; set; }
}
