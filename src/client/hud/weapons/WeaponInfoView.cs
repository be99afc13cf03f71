/*
 * Chooses the weapon to show on every update, then sets its icon, opacity, select-area default and
 * ammunition. While a grenade is held, the remembered slot keeps the previous weapon on display.
 * Icon and skin colour are redone only when the weapon changes, the rest each time.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>The weapon in hand and its ammunition; while a grenade is held, the last weapon, dimmed.</summary>
public sealed class WeaponInfoView : HudComponentView
{
    const int ReloadSlot = 0;

    [Authored] internal Image _weaponImage = null!;
    [Authored] internal AmmoView _ammoView = null!;
    [Authored] internal float _selectedAlpha = 1;
    [Authored] internal float _unselectedAlpha = 0.6f;

    WeaponController? _currentWeapon;
    /// <summary>
    /// Slot of the weapon last shown, looked up again while a grenade is in hand.
    /// </summary>
    byte _selectedSlot;

    public Image WeaponImage => _weaponImage;
    public AmmoView AmmoView => _ammoView;

    ItemSelectArea SelectArea => field ??= this.GetRequireComponent<ItemSelectArea>();

    public override void SetPlayerController(PlayerController? playerController)
    {
        if (playerController == null) SetWeaponNone();
        // Forgotten for a new player too, so the next SetWeapon redraws icon and skin colour.
        _currentWeapon = null;
    }

    public override void UpdateView(PlayerController playerController)
    {
        var weaponry = playerController.WeaponryController;
        var inHand = weaponry.CurrentWeapon;
        // Slot 5 and up is a grenade: show the remembered weapon, or the primary one if that slot
        // is empty. An empty hand fails the pattern and gives null, which hides the view.
        var shown = inHand is { SlotIndex: >= GrenadeInfoView.FirstSlot }
            ? weaponry.GetWeaponController(_selectedSlot) ?? weaponry.GetPrimaryWeaponController()
            : inHand;

        if (shown == null) SetWeaponNone();
        else SetWeapon(shown, isCurrentWeapon: shown == inHand);
    }

    public void SetWeaponNone()
    {
        (_currentWeapon, _selectedSlot, _weaponImage.Enabled) = (null, 0, false);
        _ammoView.SetTextViewVisible(false);
    }

    public void SetWeapon(WeaponController weapon, bool isCurrentWeapon)
    {
        if (weapon != _currentWeapon)
        {
            (_currentWeapon, _selectedSlot) = (weapon, weapon.SlotIndex);
            (_weaponImage.Sprite, _weaponImage.Enabled) = (weapon.WeaponParameters.Sprites.Line, true);
            // White leaves the icon untinted when there is no skin colour.
            _weaponImage.Color = SkinColors.OfEquipped(weapon.WeaponId) ?? Color.White;
        }

        // After the glow, which sets the whole colour: a weapon held back stays dimmed whatever its skin.
        _weaponImage.Alpha = isCurrentWeapon ? _selectedAlpha : _unselectedAlpha;
        // For the weapon in hand the default is 0, the wheel's reload centre; for one held back it
        // is that weapon's slot.
        SelectArea.DefaultSelectedSlotIndex = isCurrentWeapon ? ReloadSlot : _selectedSlot;
        // Outside the change check, because rounds are spent while the weapon stays the same.
        ShowAmmunition(weapon as GunController);
    }

    void ShowAmmunition(GunController? gun)
    {
        _ammoView.SetTextViewVisible(gun != null);
        // Weapons that are not guns have no counts to fill in.
        if (gun == null) return;

        _ammoView.SetCurMagazineAmmo(gun.MagazineCapacity);
        _ammoView.SetRestAmmoAmount(gun.Capacity);
        _ammoView.SetCriticalMagazineAmmo(gun.IsCriticalMagazineAmmo());
    }
}
