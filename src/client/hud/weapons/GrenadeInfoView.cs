/*
 * Picks a grenade to show on every update and redraws the icon only when the pick changes. The
 * slot last shown is remembered, so a grenade put away stays on display. The same slot becomes the
 * default of the select area beside it.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>The grenade in hand; otherwise the one that a tap would take out, dimmed.</summary>
public sealed class GrenadeInfoView : HudComponentView
{
    /// <summary>
    /// Slots from here up count as grenades; WeaponInfoView uses the same limit.
    /// </summary>
    public const byte FirstSlot = 5;

    [Authored] internal Image _weaponImage = null!;
    [Authored] internal Image _backgroundImage = null!;
    [Authored] internal float _selectedAlpha = 1;
    [Authored] internal float _unselectedAlpha = 0.6f;

    WeaponController? _weapon;
    byte _selectedGrenadeSlot;

    public Image WeaponImage => _weaponImage;

    ItemSelectArea SelectArea => field ??= this.GetRequireComponent<ItemSelectArea>();

    /// <summary>
    /// Resets for a new player as well, so nothing is carried over from the last one.
    /// </summary>
    public override void SetPlayerController(PlayerController? playerController) => SetWeaponNone();

    public override void UpdateView(PlayerController playerController)
    {
        var weaponry = playerController.WeaponryController;
        var inHand = weaponry.CurrentWeapon;
        // In order: the grenade in hand, the one in the remembered slot, then the primary grenade.
        var shown = inHand as GrenadeController ?? weaponry.GetWeaponController(_selectedGrenadeSlot)
            ?? weaponry.GetPrimaryGrenadeController();

        if (shown == null) SetWeaponNone();
        else SetWeapon(shown, isCurrent: shown == inHand);
    }

    public void SetWeaponNone()
    {
        (_weapon, _selectedGrenadeSlot) = (null, 0);
        SetShown(false);
    }

    public void SetWeapon(WeaponController grenade, bool isCurrent)
    {
        // Before the early return, because the same grenade may be drawn or put away without the
        // pick changing.
        _weaponImage.Alpha = isCurrent ? _selectedAlpha : _unselectedAlpha;
        if (grenade == _weapon) return;

        (_weapon, _selectedGrenadeSlot) = (grenade, grenade.SlotIndex);
        _weaponImage.Sprite = grenade.WeaponParameters.Sprites.Line;
        SelectArea.DefaultSelectedSlotIndex = grenade.SlotIndex;
        SetShown(true);
    }

    void SetShown(bool isShown) => _weaponImage.Enabled = _backgroundImage.Enabled = SelectArea.IsActive = isShown;
}
