namespace Quorlane.Brackmoor.Weapons;

/// <summary>The sound events of a gun.</summary>
public sealed class GunSoundParameters : WeaponSoundParameters
{
    public string FpsShotEvent { get; internal set; } = "";
    public string TpsShotEvent { get; internal set; } = "";
    public string FpsScopeEvent { get; internal set; } = "";
    public string TpsScopeEvent { get; internal set; } = "";
    public string ShellsEvent { get; internal set; } = "";

    /// <summary>In both views, each shot is a sound of its own; otherwise one sound repeats for the whole burst.</summary>
    public bool IsFpsSingleShot { get; internal set; }
}
