namespace Quorlane.Brackmoor.Settings;

public enum QualityLvl { Disabled = -1, VeryLow, Low, Medium, High, VeryHigh }

/// <summary>The value is the number of samples.</summary>
public enum AntiAliasingLevel { Disabled = 0, X2 = 2, X4 = 4, X8 = 8 }

public enum AnisoLevel { Disabled, X2, X4, X8, X16 }

/// <summary>A device starts from <see cref="VideoSettingsManager.DefaultConfiguration()"/>, not from a bare record.</summary>
public sealed class VideoSettings
{
    public QualityLvl ShaderDetail;
    public QualityLvl ModelDetail;
    public QualityLvl TextureDetail;
    public QualityLvl EffectDetail;
    public QualityLvl ScreenResolution;
    public AntiAliasingLevel AntiAliasing;
    public AnisoLevel AnisoLevelValue;
    public bool PostProcessEnabled;
    public int TargetFps = 60;
}
