namespace Quorlane.Brackmoor.Settings;

public enum FieldOfViewType { Standard, Classic }

public enum ScreenSizeType { Standard, Strech }

public enum HudViewType { Enable, Disable }

public sealed class GameSettings
{
    /// <summary>The location code of the chosen server; with none the first known server is used.</summary>
    public string? Region;
    public bool IsFpsCounterEnabled;
    public FieldOfViewType FieldOfViewType = FieldOfViewType.Standard;
    public ScreenSizeType ScreenSizeType = ScreenSizeType.Standard;
    public HudViewType HudViewType = HudViewType.Enable;
    public bool SwitchWeaponOnPickup = true;
}
