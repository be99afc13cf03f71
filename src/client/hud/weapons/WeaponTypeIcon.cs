/*
 * Pairs a weapon type with its icon; Find returns the first match or null.
 */
namespace Quorlane.Brackmoor.Game.UI;

public sealed record WeaponTypeIcon(WeaponType WeaponType, Sprite Icon)
{
    public static Sprite? Find(IEnumerable<WeaponTypeIcon> icons, WeaponType type) =>
        icons.FirstOrDefault(entry => entry.WeaponType == type)?.Icon;
}
