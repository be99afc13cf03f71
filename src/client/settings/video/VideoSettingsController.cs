/*
 * Moves the video settings between the tab's fields and the video manager. Init builds four
 * quality rows by cloning a hidden template, so it has to run before OnOpen, ResetDefaults or
 * ApplyInternal, which use those fields. OnOpen binds the fields to the current settings;
 * ApplyInternal fills a default configuration from them and returns the manager's save routine.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Settings;

/// <summary>The video tab. What it does not offer goes back to the device's default with every apply.</summary>
public sealed class VideoSettingsController : SettingsTabController<VideoSettingsController>
{
    [Authored] internal QualityLvlRow _qualityLvlTemplate = null!;
    [Authored] internal AntiAliasingLevelField _antiAliasingLevelField = null!;
    [Authored] internal AnisoLevelField _anisoLevelField = null!;
    [Authored] internal TargetFpsField _targetFpsField = null!;

    QualityLvlField _textureDetailField = null!, _modelDetailField = null!, _effectDetailField = null!, _screenResolutionField = null!;

    public override void Init()
    {
        base.Init();
        // The template stays hidden and serves only as the pattern for new rows and the marker for
        // where they go.
        _qualityLvlTemplate.Hide();
        _textureDetailField = CreateNewQualityLvl(LocalizedTerms.VideoSettings.TextureDetail);
        _modelDetailField = CreateNewQualityLvl(LocalizedTerms.VideoSettings.ModelDetail);
        _effectDetailField = CreateNewQualityLvl(LocalizedTerms.VideoSettings.EffectDetail);
        // The row is made on other platforms too, only hidden, so binding, resetting and applying
        // need no platform check.
        _screenResolutionField = CreateNewQualityLvl(LocalizedTerms.VideoSettings.ScreenResolution, isShown: OperatingSystem.IsAndroid());
        // Taken from the enum in ascending value, so a new level appears here by itself.
        _antiAliasingLevelField.Models = Enum.GetValues<AntiAliasingLevel>();
        _anisoLevelField.Models = Enum.GetValues<AnisoLevel>();
        _targetFpsField.Models = [25, 30, 45, 60, 144, 280];
    }

    public override void ResetDefaults()
    {
        var defaults = VideoSettingsManager.DefaultConfiguration();
        _textureDetailField.Value = defaults.TextureDetail;
        _modelDetailField.Value = defaults.ModelDetail;
        _effectDetailField.Value = defaults.EffectDetail;
        _screenResolutionField.Value = defaults.ScreenResolution;
        _anisoLevelField.Value = defaults.AnisoLevelValue;
        _antiAliasingLevelField.Value = defaults.AntiAliasing;
        _targetFpsField.Value = defaults.TargetFps;
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        var model = VideoSettingsManager.Instance.Get();
        Bind(_textureDetailField, model.TextureDetail);
        Bind(_modelDetailField, model.ModelDetail);
        Bind(_effectDetailField, model.EffectDetail);
        Bind(_screenResolutionField, model.ScreenResolution);
        Bind(_antiAliasingLevelField, model.AntiAliasing);
        Bind(_anisoLevelField, model.AnisoLevelValue);
        Bind(_targetFpsField, model.TargetFps);
    }

    protected override IEnumerator ApplyInternal()
    {
        // ShaderDetail and PostProcessEnabled have no field, so they keep the values that this
        // call gives them.
        var settings = VideoSettingsManager.DefaultConfiguration();
        settings.TextureDetail = _textureDetailField.Value;
        settings.ModelDetail = _modelDetailField.Value;
        settings.EffectDetail = _effectDetailField.Value;
        settings.ScreenResolution = _screenResolutionField.Value;
        settings.AntiAliasing = _antiAliasingLevelField.Value;
        settings.AnisoLevelValue = _anisoLevelField.Value;
        settings.TargetFps = _targetFpsField.Value;
        return VideoSettingsManager.Instance.Save(settings);
    }

    /// <summary>The new row goes just above its template, so the rows that were authored stay below it.</summary>
    QualityLvlField CreateNewQualityLvl(string label, bool isShown = true)
    {
        var row = _qualityLvlTemplate.Clone(_qualityLvlTemplate.Transform.Parent);
        // With the template at index 3, the first clone takes 3 and pushes the template to 4,
        // where the next clone goes, so the rows stand in order of creation.
        row.Transform.SiblingIndex = _qualityLvlTemplate.Transform.SiblingIndex;
        row.LabelText.Value = label;
        // Disabled and VeryHigh lie outside this interval.
        row.Field.SetInterval(QualityLvl.VeryLow, QualityLvl.High);
        row.IsVisible = isShown;
        return row.Field;
    }
}
