namespace Quorlane.Brackmoor.Inventory;

/// <summary>Marks a weapon among the inspect scene's models. It has no behaviour.</summary>
public sealed class WeaponInspect : Component;
