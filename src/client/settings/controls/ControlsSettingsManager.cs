/*
 * Keeps the current controls record, created on first use of Instance or replaced by Init, and
 * saves it through its slot. The flag CustomSettingsNull is made to match whether CustomSettings
 * is null, after loading by FixNull and before the write by Save.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Settings;

/// <summary>Owns the saved <see cref="ControlsSettings"/>.</summary>
public sealed class ControlsSettingsManager
{
    static ControlsSettingsManager? _instance;

    readonly SettingsSlot<ControlsSettings> _slot;

    ControlsSettingsManager(IFileStorage storage)
    {
        _slot = new(storage, "ControlSettings");
        Model = _slot.Load(DefaultValue());
        FixNull();
    }

    public event Action<ControlsSettings>? SettingsChangedEvent;

    public static ControlsSettingsManager Instance => _instance ??= new(new PrefsStorage());

    public ControlsSettings Model { get; set; }

    public static void Init(IFileStorage storage) => _instance = new(storage);

    public static ControlsSettings DefaultValue() => new();

    /// <summary>
    /// Pulls a value into 0.2 to 0.8: 0.05 gives 0.2, 0.5 stays, and 1 gives 0.8.
    /// </summary>
    public static float ValidateFireZoneValue(float value) =>
        Math.Clamp(value, ControlsSettings.MinZoneValue, ControlsSettings.MaxZoneValue);

    /// <summary>Moves, fades and sizes a control, shown or hidden, keeping its proportions. An unset element changes nothing.</summary>
    public static void SetControlSettings(RectTransform control, ControlsCustomSettings.Element? element)
    {
        if (element is null || element.IsNull) return;

        control.LocalPosition = new(element.PosX, element.PosY, 0);
        foreach (var graphic in control.GetComponentsInChildren<Graphic>(includeInactive: true)) graphic.Alpha = element.Alpha;
        // Height follows width: a 200 by 100 control with SizeX 300 becomes 300 by 150.
        control.SizeDelta = new(element.SizeX, element.SizeX * control.SizeDelta.Y / control.SizeDelta.X);
    }

    public IEnumerator Save(ControlsSettings model)
    {
        Model = model;
        model.CustomSettingsNull = model.CustomSettings is null;
        SettingsChangedEvent?.Invoke(model);
        yield return _slot.Save(Model);
    }

    void FixNull()
    {
        // The stored flag is read before it is recomputed; the other order would lose what the
        // record said about having no layout.
        if (Model.CustomSettingsNull) Model.CustomSettings = null;
        Model.CustomSettingsNull = Model.CustomSettings is null;
    }
}
