/*
 * Shows the local player's name, weapons and money. WeaponBuyView pushes the weapons and money in
 * after opening and after a purchase, while the name is read here.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>What the player holds and what they have to spend.</summary>
public sealed class PlayerWeaponsView : View
{
    const int MaxWeaponCount = 5;

    [Authored] internal Text _nameText = null!;
    [Authored] internal Text _moneyText = null!;
    [Authored] internal SceneObject _moneyPanel = null!;
    [Authored] internal PlayerWeaponView _weaponBlueform = null!;

    /// <summary>
    /// Hides the whole money panel; SetMoney still updates the text beneath it.
    /// </summary>
    public bool MoneyEnabled { set => _moneyPanel.SetActive(value); }

    ViewPool<PlayerWeaponView> Pool => field ??= new(_weaponBlueform, MaxWeaponCount);

    public void SetWeapons(WeaponParameters[] weapons)
    {
        foreach (var (view, weapon) in Pool.Pair(weapons)) view.Weapon = weapon;
    }

    public void SetMoney(int money) => _moneyText.Value = HudText.Number(money);

    /// <summary>
    /// Read at each enable, so a changed nickname shows the next time the view appears.
    /// </summary>
    protected override void OnEnable() => _nameText.Value = Realtime.LocalPlayer.NickName;
}
