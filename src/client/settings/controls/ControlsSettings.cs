namespace Quorlane.Brackmoor.Settings;

public enum ShootingMode { ButtonAndZone, ButtonOnly, ZoneOnly }

public sealed class ControlsSettings
{
    public const float SensitivityMin = 0, SensitivityMax = 5;
    public const float AccelerationMin = 0, AccelerationMax = 3;
    public const float MinZoneValue = 0.2f, MaxZoneValue = 0.8f;

    // The widths that the layout editor offers.
    public const float InteractableButtonMin = 100, InteractableButtonMax = 600;
    public const float WeaponInfoViewMin = 320, WeaponInfoViewMax = 700;
    public const float GrenadeInfoViewMin = 250, GrenadeInfoViewMax = 450;
    public const float JoystickMin = 200, JoystickMax = 500;

    public float Sensitivity = 1;
    public float ScopeSensitivity = 1;
    public float Acceleration = 1;
    public bool JumpByDoubleTap = true;
    public JoysticType JoysticType = JoysticType.FreeTouch;
    public ShootingMode ShootingMode = ShootingMode.ButtonAndZone;
    public CrosshairSettings CrosshairSettings = new();
    public bool IsGrenadeSecondButtonEnabled;
    public ButtonMode CrouchButtonMode = ButtonMode.Toggle;

    /// <summary>The player's own layout; with none every control stays where its scene has it.</summary>
    public ControlsCustomSettings? CustomSettings;

    /// <summary>Kept by the manager. In a stored record it overrules whatever stands in <see cref="CustomSettings"/>.</summary>
    public bool CustomSettingsNull = true;
}
