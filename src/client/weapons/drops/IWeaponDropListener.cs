namespace Quorlane.Brackmoor.Weapons;

/// <summary>Hears of the local player's own drops and pick-ups once the server has relayed them.</summary>
public interface IWeaponDropListener
{
    void OnWeaponDrop(WeaponParameters weapon);
    void OnWeaponTake(WeaponParameters weapon);
}
