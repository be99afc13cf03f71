namespace Quorlane.Brackmoor.Settings;

/// <summary>A tab, as the settings window's buttons see it.</summary>
public interface ISettingsTabController
{
    /// <summary>Told whether the tab has changes that are not applied.</summary>
    Action<bool>? DirtyChangedEvent { get; set; }

    void Apply();

    /// <summary>Puts the defaults on the widgets; nothing is saved.</summary>
    void ResetDefaults();
}
