namespace Quorlane.Brackmoor.Game.UI;

public sealed record WeaponTypeIcon(WeaponType WeaponType, Sprite Icon);
