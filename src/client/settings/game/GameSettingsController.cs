using System.Collections;

namespace Quorlane.Brackmoor.Settings;

/// <summary>The game tab.</summary>
public sealed class GameSettingsController : SettingsTabController<GameSettingsController>
{
    [Authored] internal RegionSelectField _regionField = null!;
    [Authored] internal Toggle _fpsCounterToggle = null!;
    [Authored] internal FieldOfViewTypeField _fieldOfViewType = null!;
    [Authored] internal ScreenSizeField _screenSizeType = null!;
    [Authored] internal HudViewField _hudViewType = null!;
    [Authored] internal Toggle _switchWeaponOnPickupToggle = null!;

    public override void Init()
    {
        base.Init();
        _fieldOfViewType.Models = [FieldOfViewType.Standard, FieldOfViewType.Classic];
        _screenSizeType.Models = [ScreenSizeType.Standard, ScreenSizeType.Strech];
        _hudViewType.Models = [HudViewType.Enable, HudViewType.Disable];
    }

    public override void ResetDefaults()
    {
        var defaults = GameSettingsManager.Instance.DefaultValue();
        _regionField.Value = null;
        _fpsCounterToggle.IsOn = defaults.IsFpsCounterEnabled;
        _switchWeaponOnPickupToggle.IsOn = defaults.SwitchWeaponOnPickup;
        _fieldOfViewType.Value = defaults.FieldOfViewType;
        _screenSizeType.Value = defaults.ScreenSizeType;
        _hudViewType.Value = defaults.HudViewType;
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        var model = GameSettingsManager.Instance.Model;
        Bind(_regionField, Regions.TryGetRegion(model.Region));
        Bind(_fpsCounterToggle, model.IsFpsCounterEnabled);
        Bind(_fieldOfViewType, model.FieldOfViewType);
        Bind(_screenSizeType, model.ScreenSizeType);
        Bind(_hudViewType, model.HudViewType);
        Bind(_switchWeaponOnPickupToggle, model.SwitchWeaponOnPickup);
    }

    protected override IEnumerator ApplyInternal()
    {
        var model = GameSettingsManager.Instance.Model;
        model.Region = _regionField.Value?.Location;
        model.IsFpsCounterEnabled = _fpsCounterToggle.IsOn;
        model.SwitchWeaponOnPickup = _switchWeaponOnPickupToggle.IsOn;
        model.ScreenSizeType = _screenSizeType.Value;
        model.HudViewType = _hudViewType.Value;
        model.FieldOfViewType = _fieldOfViewType.Value;
        return GameSettingsManager.Instance.Save(model);
    }
}
