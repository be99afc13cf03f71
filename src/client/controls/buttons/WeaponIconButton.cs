namespace Quorlane.Brackmoor.Controls;

/// <summary>A button whose icon tells what kind of weapon it works.</summary>
public abstract class WeaponIconButton : InteractableButton
{
    [Authored] internal WeaponTypeIcon[] _icons = [];
    [Authored] internal Image _iconImage = null!;

    WeaponType _currentType;

    protected void ShowIconOf(WeaponType type)
    {
        if (type == _currentType) return;

        _currentType = type;
        _iconImage.Sprite = WeaponTypeIcon.Find(_icons, type);
        _iconImage.Enabled = _iconImage.Sprite is not null;
    }
}
