namespace Quorlane.Brackmoor.Player;

public interface IWeaponryListener
{
    /// <summary>The weapon has been taken into the hand.</summary>
    void OnWeaponSet(WeaponController weapon);
}
