namespace Quorlane.Brackmoor.Weapons;

/// <summary>A weapon's pictures in the heads-up display and the menus, each drawn when it is first asked for.</summary>
public sealed class WeaponSprites
{
    internal Lazy<Sprite> _icon = null!, _line = null!, _glow = null!, _preview = null!;

    public Sprite Icon => _icon.Value;
    public Sprite Line => _line.Value;
    public Sprite Glow => _glow.Value;
    public Sprite Preview => _preview.Value;
}
