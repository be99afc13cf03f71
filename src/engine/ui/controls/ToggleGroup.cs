namespace Korvena.Engine.UI;

/// <summary>Keeps at most one of the toggles below it on.</summary>
public sealed class ToggleGroup : Component
{
    internal void SwitchOffAllBut(Toggle chosen, bool notify)
    {
        foreach (var toggle in GetComponentsInChildren<Toggle>(includeInactive: true))
            if (toggle != chosen) toggle.Set(false, notify);
    }
}
