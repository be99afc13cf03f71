/*
 * Offers the choices for video settings as widgets: a radio group for quality levels and selectors
 * for anti-aliasing, anisotropic filtering and frame rate. The static Localize methods turn a
 * level into text and throw on a value that they don't know. The quality field needs SetInterval
 * before SetValue, because SetValue takes its bounds from the models that SetInterval builds.
 */
using System.Globalization;

namespace Quorlane.Brackmoor.Settings;

public sealed class QualityLvlField : RadioButtonGroup<QualityLvl>
{
    public static string Localize(QualityLvl level) => level switch
    {
        QualityLvl.Disabled => LocalizedTerms.Settings.Disabled,
        QualityLvl.VeryLow => LocalizedTerms.Settings.VeryLow,
        QualityLvl.Low => LocalizedTerms.Settings.Low,
        QualityLvl.Medium => LocalizedTerms.Settings.Medium,
        QualityLvl.High => LocalizedTerms.Settings.High,
        QualityLvl.VeryHigh => LocalizedTerms.Settings.VeryHigh,
        _ => throw new ArgumentException($"{level} not supported"),
    };

    public void SetInterval(QualityLvl from, QualityLvl to)
    {
        if (to < from) throw new ArgumentException("From can't be more To");

        SetFormatter(Localize);
        // Both ends are included, so equal ends give a single model and ends two steps apart give
        // 2 + 1 = 3.
        Models = [.. Enumerable.Range(0, to - from + 1).Select(step => from + step)];
    }

    /// <summary>A level beyond those on offer shows as the nearest.</summary>
    public override void SetValue(QualityLvl value) => base.SetValue((QualityLvl)Math.Clamp((int)value, (int)Models[0], (int)Models[^1]));
}

public sealed class AntiAliasingLevelField : SelectField<AntiAliasingLevel>
{
    /// <summary>
    /// The number behind the enum is the factor itself, so it is printed as it stands.
    /// </summary>
    public static string Localize(AntiAliasingLevel value) => value switch
    {
        AntiAliasingLevel.Disabled => LocalizedTerms.VideoSettings.AnisoLevelNone,
        AntiAliasingLevel.X2 or AntiAliasingLevel.X4 or AntiAliasingLevel.X8 => $"{(int)value}X",
        _ => throw new ArgumentOutOfRangeException(nameof(value)),
    };

    protected override void Format(Text text, Image image, AntiAliasingLevel value) => text.Value = Localize(value);
}

public sealed class AnisoLevelField : SelectField<AnisoLevel>
{
    /// <summary>
    /// Here the number behind the enum is an exponent, unlike in AntiAliasingLevel: 3 is shown as 1
    /// &lt;&lt; 3, "8X".
    /// </summary>
    public static string Localize(AnisoLevel value) => value switch
    {
        AnisoLevel.Disabled => LocalizedTerms.VideoSettings.AnisoLevelNone,
        >= AnisoLevel.X2 and <= AnisoLevel.X16 => $"{1 << (int)value}X",
        _ => throw new ArgumentOutOfRangeException(nameof(value)),
    };

    protected override void Format(Text text, Image image, AnisoLevel value) => text.Value = Localize(value);
}

public sealed class TargetFpsField : SelectField<int>
{
    protected override void Format(Text text, Image image, int value) => text.Value = value.ToString(CultureInfo.InvariantCulture);
}
