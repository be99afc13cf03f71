namespace Korvena.Engine.UI;

/// <summary>Keeps at most one of the toggles below it on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a click may turn off the one that is on.</summary>
    [Authored] public bool AllowSwitchOff { get; set; }

    internal void SwitchOffAllBut(Toggle chosen, bool notify)
    {
        foreach (var toggle in GetComponentsInChildren<Toggle>(includeInactive: true))
            if (toggle != chosen) toggle.Set(false, notify);
    }
}
