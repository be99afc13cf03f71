/*
 * Captions the choices of three radio groups on the game tab. Each class gives its base a
 * formatter from enum member to text; the controller sets which members are offered.
 */
namespace Quorlane.Brackmoor.Settings;

public sealed class FieldOfViewTypeField : RadioButtonGroup<FieldOfViewType>
{
    protected override void InitFormatter() => SetFormatter(type => type switch
    {
        FieldOfViewType.Standard => LocalizedTerms.GameSettings.FovStandard,
        FieldOfViewType.Classic => LocalizedTerms.GameSettings.FovClassic,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    });
}

public sealed class ScreenSizeField : RadioButtonGroup<ScreenSizeType>
{
    /// <summary>
    /// The captions are aspect ratios, so Strech appears as 4:3. A value without an arm throws when
    /// formatted.
    /// </summary>
    protected override void InitFormatter() => SetFormatter(type => type switch
    {
        ScreenSizeType.Standard => "16:9",
        ScreenSizeType.Strech => "4:3",
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    });
}

public sealed class HudViewField : RadioButtonGroup<HudViewType>
{
    protected override void InitFormatter() => SetFormatter(type => type switch
    {
        HudViewType.Enable => "включен",
        HudViewType.Disable => "выключен",
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    });
}
