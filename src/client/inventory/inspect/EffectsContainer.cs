/*
 * Switches the backdrop and the main effect off and the inspect effect on, or the reverse.
 * InventoryInspector calls Inspect when it takes up a model and Main when it releases it; parts
 * that are absent are skipped.
 */
namespace Quorlane.Brackmoor.Inventory;

/// <summary>Clears the menu's backdrop away while the inspect window is open.</summary>
public sealed class EffectsContainer : Component
{
    [Authored] internal SceneObject _backgroundCanvas = null!;
    [Authored] internal SceneObject? _mainEffect;
    [Authored] internal SceneObject? _inspectEffect;

    public void Inspect() => Switch(inspecting: true);

    public void Main() => Switch(inspecting: false);

    void Switch(bool inspecting)
    {
        _backgroundCanvas.OrNull()?.SetActive(!inspecting);
        _mainEffect.OrNull()?.SetActive(!inspecting);
        _inspectEffect.OrNull()?.SetActive(inspecting);
    }
}
