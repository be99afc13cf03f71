/*
 * Carries three volumes between the sliders and the audio manager's record. Opening the tab binds
 * each slider to the record's value, and applying copies the sliders back and returns the
 * manager's save routine. Resetting sets the sliders to the defaults and leaves the record itself
 * to ApplyInternal.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Settings;

/// <summary>The audio tab.</summary>
public sealed class AudioSettingsController : SettingsTabController<AudioSettingsController>
{
    [Authored] internal FloatSlider _volumeField = null!;
    [Authored] internal FloatSlider _menuMusicVolumeField = null!;
    [Authored] internal FloatSlider _gameMusicVolumeField = null!;

    public override void ResetDefaults()
    {
        var defaults = AudioSettingsManager.Instance.DefaultValue();
        _volumeField.Value = defaults.MasterVolume;
        _menuMusicVolumeField.Value = defaults.MenuMusicVolume;
        _gameMusicVolumeField.Value = defaults.GameMusicVolume;
        OnDirty();
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        var model = AudioSettingsManager.Instance.Model;
        Bind(_volumeField, model.MasterVolume);
        Bind(_menuMusicVolumeField, model.MenuMusicVolume);
        Bind(_gameMusicVolumeField, model.GameMusicVolume);
    }

    protected override IEnumerator ApplyInternal()
    {
        // The manager's own record is edited in place, so fields without a slider, such as
        // VoiceVolume, keep their values.
        var model = AudioSettingsManager.Instance.Model;
        model.MasterVolume = _volumeField.Value;
        model.MenuMusicVolume = _menuMusicVolumeField.Value;
        model.GameMusicVolume = _gameMusicVolumeField.Value;
        return AudioSettingsManager.Instance.Save(model);
    }
}
