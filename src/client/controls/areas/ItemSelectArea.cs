namespace Quorlane.Brackmoor.Controls;

/// <summary>A radial menu: press, drag toward a slot and let go. Letting go where the finger landed picks the default slot.</summary>
public sealed class ItemSelectArea : InteractableZone
{
    const int Centre = 0, Nothing = -1;

    [Authored] public float TriggerRadius = 36;
    [Authored] public Sector[] sectors = [];

    Vector2 _touchPoint;
    int _lastSelectedItem = Nothing;

    public event Action? onTouchDownEvent;

    /// <summary>The finger has moved onto a slot, or back to the centre (0).</summary>
    public event Action<int>? onItemSelect;
    public event Action<int>? onItemSelected;

    /// <summary>Follows every release, whether or not it selected anything.</summary>
    public event Action? onTouchEndEvent;

    [Authored] public int DefaultSelectedSlotIndex { get; set; }

    /// <summary>Up is 0, right 90, left -90 and down 180.</summary>
    public static float GetClockwiseAngle(Vector2 direction) =>
        (float)double.RadiansToDegrees(Math.Atan2(direction.X, direction.Y));

    protected override void OnTouchDown(TouchData touch)
    {
        (_touchPoint, _lastSelectedItem) = (touch.positionConverted, Nothing);
        onTouchDownEvent?.Invoke();
    }

    protected override void OnTouchStayActive(TouchData touch)
    {
        var slot = SlotUnder(touch);
        if (slot == Nothing || slot == _lastSelectedItem) return;

        _lastSelectedItem = slot;
        onItemSelect?.Invoke(slot);
    }

    protected override void OnTouchEnd(TouchData touch)
    {
        var slot = SlotUnder(touch);
        if (slot != Nothing) onItemSelected?.Invoke(slot == Centre ? DefaultSelectedSlotIndex : slot);
        onTouchEndEvent?.Invoke();
    }

    int SlotUnder(TouchData touch)
    {
        var pull = touch.positionConverted - _touchPoint;
        if (pull.Length() <= TriggerRadius) return Centre;

        var angle = GetClockwiseAngle(pull);
        foreach (var sector in sectors)
            if (sector.Contains(angle)) return sector.SlotIndex;
        return Nothing;
    }

    /// <summary>Clockwise from its start to its end, both left out; it may run through straight down.</summary>
    public readonly record struct Sector(int SlotIndex, int StartAngle, int EndAngle)
    {
        public bool Contains(float angle) =>
            EndAngle >= StartAngle ? angle > StartAngle && angle < EndAngle : angle > StartAngle || angle < EndAngle;
    }
}
