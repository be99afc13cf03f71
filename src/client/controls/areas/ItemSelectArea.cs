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

    protected override void OnTouchStayActive(TouchData touch) => HandleTouch(isTouchEnd: false, touch);

    protected override void OnTouchEnd(TouchData touch)
    {
        HandleTouch(isTouchEnd: true, touch);
        _lastSelectedItem = Nothing;
        onTouchEndEvent?.Invoke();
    }

    /// <summary>Appends a sector for slot 0. Layouts are authored whole, so the game itself never calls it.</summary>
    public void AddItem(int startAngle, int endAngle) => sectors = [.. sectors, new Sector(Centre, startAngle, endAngle)];

    /// <summary>Kept for layouts that call it; the sectors say all there is to say.</summary>
    public void SetItem() { }

    /// <summary>Kept for layouts that call it; does nothing.</summary>
    public void Test(int slot) { }

    void HandleTouch(bool isTouchEnd, TouchData touch)
    {
        if (isTouchEnd) _lastSelectedItem = Nothing;

        var pull = touch.positionConverted - _touchPoint;
        if (pull.Length() <= TriggerRadius)
        {
            if (_lastSelectedItem != Centre) Select(Centre, isTouchEnd ? DefaultSelectedSlotIndex : Centre, isTouchEnd);
            return;
        }

        var angle = GetClockwiseAngle(pull);
        foreach (var sector in sectors)
            if (sector.Contains(angle) && sector.SlotIndex != _lastSelectedItem)
            {
                Select(sector.SlotIndex, sector.SlotIndex, isTouchEnd);
                return;
            }
    }

    void Select(int slot, int raised, bool isTouchEnd)
    {
        _lastSelectedItem = slot;
        if (isTouchEnd) onItemSelected?.Invoke(raised);
        else onItemSelect?.Invoke(raised);
    }

    /// <summary>Clockwise from its start to its end, both left out; it may run through straight down.</summary>
    public readonly record struct Sector(int SlotIndex, int StartAngle, int EndAngle)
    {
        public bool Contains(float angle) =>
            EndAngle >= StartAngle ? angle > StartAngle && angle < EndAngle : angle > StartAngle || angle < EndAngle;
    }
}
