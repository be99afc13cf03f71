/*
 * Turns the options of three radio groups on the controls tab into button captions. Each class
 * supplies its base group with a formatter that maps every enum member to one text, while the
 * controller decides which members are offered and in what order.
 */
namespace Quorlane.Brackmoor.Settings;

public sealed class JoysticTypeField : RadioButtonGroup<JoysticType>
{
    /// <summary>
    /// A value without an arm throws when formatted, so a new JoysticType member needs a caption
    /// here before it is offered.
    /// </summary>
    protected override void InitFormatter() => SetFormatter(type => type switch
    {
        JoysticType.FreeTouch => LocalizedTerms.ControlSettings.JoystickTypeFreeTouch,
        JoysticType.Fixed => LocalizedTerms.ControlSettings.JoystickTypeFixed,
        JoysticType.Floating => LocalizedTerms.ControlSettings.JoystickTypeFloating,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    });
}

public sealed class ShootingModeField : RadioButtonGroup<ShootingMode>
{
    protected override void InitFormatter() => SetFormatter(mode => mode switch
    {
        ShootingMode.ButtonOnly => LocalizedTerms.ControlSettings.ShootingModeButton,
        ShootingMode.ZoneOnly => LocalizedTerms.ControlSettings.ShootingModeZone,
        ShootingMode.ButtonAndZone => LocalizedTerms.ControlSettings.ShootingModeButtonAndZone,
        _ => throw new ArgumentOutOfRangeException(nameof(mode)),
    });
}

public sealed class ButtonModeField : RadioButtonGroup<ButtonMode>
{
    protected override void InitFormatter() => SetFormatter(mode => mode switch
    {
        ButtonMode.Toggle => "Нажатием",
        ButtonMode.Hold => "Удержанием",
        _ => throw new ArgumentOutOfRangeException(nameof(mode)),
    });
}
