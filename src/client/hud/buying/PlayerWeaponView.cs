/*
 * Shows one held weapon by its line sprite.
 */
namespace Quorlane.Brackmoor.Game.UI;

public sealed class PlayerWeaponView : View
{
    [Authored] internal Image _lineImage = null!;

    public WeaponParameters Weapon { set => _lineImage.Sprite = value.Sprites.Line; }
}
