/*
 * Moves the controls settings between the tab's fields and the controls manager's record, and
 * opens three editors. Init sets the ranges and choices and wires the editors; OnOpen binds the
 * fields to the record; ApplyInternal copies them back and returns the save routine. The crosshair
 * has no single field of its own: _crosshairSettings holds it, ShowCrosshair keeps it in step with
 * its two rows, and both crosshair editors report through OnCrosshairEdited.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Settings;

/// <summary>The controls tab, and the way into the crosshair editors and the layout editor.</summary>
public sealed class ControlsSettingsController : SettingsTabController<ControlsSettingsController>
{
    [Authored] internal FloatSlider _sensitivitySlider = null!, _scopeSensitiviySlider = null!, _accelerationSlider = null!;
    [Authored] internal BooleanButtonGroup _jumpTypeField = null!;
    [Authored] internal JoysticTypeField _joysticTypeField = null!;
    [Authored] internal ShootingModeField _shootingModeField = null!;
    [Authored] internal ButtonModeField _crouchButtonModeField = null!;
    [Authored] internal Toggle _grenadeSecondsButtonToggle = null!;
    [Authored] internal CrosshairTypeField _crosshairTypeField = null!;
    [Authored] internal CrosshairColorField _crosshairColorField = null!;
    [Authored] internal Button _customizationButton = null!;
    [Authored] internal ControlsCustomizationController _customizationController = null!;
    [Authored] internal CrosshairTypeEditor _crosshairTypeEditor = null!;
    [Authored] internal CrosshairColorEditor _crosshairColorEditor = null!;

    /// <summary>
    /// The crosshair now on show, which may differ from the saved one until an apply. ShowCrosshair
    /// alone assigns it, so the rows and this field agree.
    /// </summary>
    CrosshairSettings _crosshairSettings = null!;

    public ControlsCustomizationController CustomizationController => _customizationController;

    public override void Init()
    {
        base.Init();
        SetRange(_sensitivitySlider, ControlsSettings.SensitivityMin, ControlsSettings.SensitivityMax);
        SetRange(_scopeSensitiviySlider, ControlsSettings.SensitivityMin, ControlsSettings.SensitivityMax);
        SetRange(_accelerationSlider, ControlsSettings.AccelerationMin, ControlsSettings.AccelerationMax);
        // True stands for a double tap and false for the button, matching JumpByDoubleTap, so the
        // field's value can be stored as it is.
        _jumpTypeField.SetFormatter(byDoubleTap => byDoubleTap ? LocalizedTerms.Common.DoubleTap : LocalizedTerms.Common.Button);
        _jumpTypeField.Models = [true, false];
        _joysticTypeField.Models = [JoysticType.FreeTouch, JoysticType.Fixed, JoysticType.Floating];
        _shootingModeField.Models = [ShootingMode.ButtonOnly, ShootingMode.ZoneOnly, ShootingMode.ButtonAndZone];
        _crouchButtonModeField.Models = [ButtonMode.Toggle, ButtonMode.Hold];
        InitEditors();
    }

    /// <summary>
    /// Shows a fresh default record without storing it. The player's own layout is not among the
    /// fields here, so CustomSettings stays as it was.
    /// </summary>
    public override void ResetDefaults()
    {
        var defaults = ControlsSettingsManager.DefaultValue();
        _sensitivitySlider.Value = defaults.Sensitivity;
        _scopeSensitiviySlider.Value = defaults.ScopeSensitivity;
        _accelerationSlider.Value = defaults.Acceleration;
        _jumpTypeField.Value = defaults.JumpByDoubleTap;
        _joysticTypeField.Value = defaults.JoysticType;
        _shootingModeField.Value = defaults.ShootingMode;
        _grenadeSecondsButtonToggle.IsOn = defaults.IsGrenadeSecondButtonEnabled;
        _crouchButtonModeField.Value = defaults.CrouchButtonMode;
        ShowCrosshair(defaults.CrosshairSettings);
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        var model = ControlsSettingsManager.Instance.Model;
        Bind(_sensitivitySlider, model.Sensitivity);
        Bind(_scopeSensitiviySlider, model.ScopeSensitivity);
        Bind(_accelerationSlider, model.Acceleration);
        Bind(_jumpTypeField, model.JumpByDoubleTap);
        Bind(_joysticTypeField, model.JoysticType);
        Bind(_shootingModeField, model.ShootingMode);
        Bind(_grenadeSecondsButtonToggle, model.IsGrenadeSecondButtonEnabled);
        Bind(_crouchButtonModeField, model.CrouchButtonMode);
        ShowCrosshair(model.CrosshairSettings);
    }

    protected override IEnumerator ApplyInternal()
    {
        // The manager's record is changed in place rather than rebuilt, so what this tab has no
        // field for, CustomSettings above all, survives the save.
        var model = ControlsSettingsManager.Instance.Model;
        model.Sensitivity = _sensitivitySlider.Value;
        model.ScopeSensitivity = _scopeSensitiviySlider.Value;
        model.Acceleration = _accelerationSlider.Value;
        model.JumpByDoubleTap = _jumpTypeField.Value;
        model.JoysticType = _joysticTypeField.Value;
        model.ShootingMode = _shootingModeField.Value;
        model.CrosshairSettings = _crosshairSettings;
        model.IsGrenadeSecondButtonEnabled = _grenadeSecondsButtonToggle.IsOn;
        model.CrouchButtonMode = _crouchButtonModeField.Value;
        return ControlsSettingsManager.Instance.Save(model);
    }

    void InitEditors()
    {
        _crosshairTypeEditor.Init();
        _crosshairTypeEditor.ValueChangedHandler += OnCrosshairEdited;
        // The lambda reads _crosshairSettings at the click, so the editor starts from the
        // crosshair now on show, including a change not yet applied.
        _crosshairTypeField.EditHandler = () => _crosshairTypeEditor.Open(_crosshairSettings);

        _crosshairColorEditor.Init();
        _crosshairColorEditor.ValueChangedHandler += OnCrosshairEdited;
        _crosshairColorField.EditHandler = () => _crosshairColorEditor.Open(_crosshairSettings);

        // The layout editor shows the buttons that the saved settings call for.
        _customizationController.Init();
        // Opening is left to Apply, because a shooting mode changed on this tab but not yet saved
        // would otherwise be missing from the editor.
        _customizationButton.Clicked += () => Apply(_customizationController.Open);
    }

    /// <summary>
    /// Both crosshair editors end here. The new crosshair has to be shown before the tab is
    /// applied, because ApplyInternal takes it from _crosshairSettings.
    /// </summary>
    void OnCrosshairEdited(CrosshairSettings crosshair)
    {
        ShowCrosshair(crosshair);
        OnDirty();
    }

    void ShowCrosshair(CrosshairSettings crosshair)
    {
        _crosshairSettings = crosshair;
        _crosshairTypeField.SetSettings(crosshair);
        _crosshairColorField.SetSettings(crosshair);
    }
}
