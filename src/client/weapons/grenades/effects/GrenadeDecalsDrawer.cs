namespace Quorlane.Brackmoor.Weapons;

/// <summary>Draws the marks that grenades leave.</summary>
public sealed class GrenadeDecalsDrawer : DecalsDrawer<GrenadeDecalsDrawer>;
