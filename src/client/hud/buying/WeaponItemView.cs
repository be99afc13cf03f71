/*
 * Draws one weapon in the buy list and lets a tap through only when it can lead to a purchase.
 * WeaponItemsView calls SetWeapon for the contents and SetState for the colours, and the tap
 * handler relies on the state stored by the latter.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>A weapon on sale. It is selected while the player holds it, and selectable while they may buy it.</summary>
public sealed class WeaponItemView : View
{
    [Authored] internal Text _nameText = null!;
    [Authored] internal Image _weaponIcon = null!;
    [Authored] internal Text _weaponCostText = null!;
    [Authored] internal Color _selectableColor;
    [Authored] internal Color _notSelectableColor;
    [Authored] internal Color _notSelectedColor;
    [Authored] internal Color _selectedColor;
    [Authored] internal Color _costColor;
    [Authored] internal Button _button = null!;
    [Authored] internal Image _image = null!;

    public Action? OnSelected { get; set; }
    public bool IsSelected { get; private set; }
    public bool IsSelectable { get; private set; }

    public void SetWeapon(WeaponParameters weapon, bool showsCost)
    {
        SceneObject.Name = weapon.Id.ToString();
        (_nameText.Value, _weaponIcon.Sprite, _weaponCostText.Value) =
            (weapon.DisplayName, weapon.Sprites.Line, HudText.Money(weapon.Cost));
        _weaponCostText.SceneObject.SetActive(showsCost);
    }

    /// <summary>
    /// Being held outranks being buyable: a held weapon takes the selected colours even when
    /// isSelectable is false.
    /// </summary>
    public void SetState(bool isSelected, bool isSelectable)
    {
        (IsSelected, IsSelectable) = (isSelected, isSelectable);
        _image.Color = isSelected ? _selectedColor : _notSelectedColor;
        _nameText.Color = _weaponIcon.Color = isSelected ? _selectedColor : isSelectable ? _selectableColor : _notSelectableColor;
        // A held weapon's cost keeps its own hue and takes only the opacity of the selected
        // colour.
        _weaponCostText.Color = isSelected ? _costColor.WithAlpha(_selectedColor.A) : isSelectable ? _costColor : _notSelectableColor;
    }

    protected override void OnCreate() => _button.Clicked += () =>
    {
        // Checked at the tap, so the latest SetState counts. A weapon already held can't be bought
        // again from here.
        if (IsSelectable && !IsSelected) OnSelected?.Invoke();
    };
}
