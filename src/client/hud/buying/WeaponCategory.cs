/*
 * Sets the order of the buy menu's tabs, since WeaponBuyView sorts categories by value.
 */
namespace Quorlane.Brackmoor.Game.UI;

public enum WeaponCategory { Pistols, Heavy, Smg, Rifels, Equipment, Grenades }
