namespace Quorlane.Brackmoor.Game.UI;

/// <summary>What the buy menu asks of the match.</summary>
public interface IWeaponShop
{
    RoomPlayer Player { get; }

    WeaponParameters[] GetSalableWeapons();

    WeaponParameters[] GetPlayerWeapons();

    bool CanBuyWeapon(WeaponParameters weapon);

    void BuyWeapon(WeaponParameters weapon);
}
