/*
 * Shows a pooled label at the position of each touch that a zone holds. Labels add up with each
 * AddInfo until Clear empties the pool, so a new round has to begin with Clear.
 */
namespace Quorlane.Brackmoor.Controls;

/// <summary>A developer's overlay that labels each finger with the zone that holds it.</summary>
public sealed class TouchDebug : Component
{
    const int LabelCount = 6;

    [Authored] internal TextView _template = null!;

    ViewPool<TextView> _labels = null!;

    public void Clear() => _labels.Clear();

    public void AddInfo(InteractableZone zone)
    {
        // Zones without a touch, and those that come after the pool has run out, are passed over
        // silently.
        if (zone.TouchData is not { } touch || !_labels.HasNext) return;

        var label = _labels.GetNext();
        // The number shown is the touch's own id, which is not reused, rather than the platform's
        // finger id.
        label.Text = $"FingerId: {zone.activeTouchDataId}, Zone {zone.Name}";
        label.Transform.Position = touch.position.WithZ();
        label.Show();
    }

    protected override void OnCreate() => _labels = new(_template, LabelCount);
}
