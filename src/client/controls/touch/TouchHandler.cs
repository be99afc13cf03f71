/*
 * Matches this frame's fingers to last frame's touches and lets the zones claim them. Each Handle
 * call first rebuilds the touch list from the platform's touches or the mouse, then serves the
 * active zones by descending layer, and last drops the touches that are over. The zones share the
 * TouchData objects: each zone that takes or keeps a touch may raise its rank or block it, and
 * zones served later see that. Zones remember their touch by id, so a finger that vanishes from
 * the input is noticed when its id is no longer found.
 */
namespace Quorlane.Brackmoor.Controls;

/// <summary>Follows each finger from frame to frame and offers it to the zones, highest layer first.</summary>
public sealed class TouchHandler : Component
{
    static readonly Log Log = Log.Create(typeof(TouchHandler));

    [Authored] public RectTransform interactiveArea = null!;

    /// <summary>
    /// Only the touches that landed in this frame. An idle zone can start with no others.
    /// </summary>
    readonly List<TouchData> newTouchDataList = [];
    List<InteractableZone> interactableZoneList = [];
    List<TouchData> touchDataList = [];
    /// <summary>
    /// Last frame's touches. It trades places with touchDataList in each frame, which saves
    /// allocating a new list.
    /// </summary>
    List<TouchData> _previousTouches = [];
    int nextTouchId;

    /// <summary>Whether a finger, or the mouse, is the controls' to route; one that something else owns is left out.</summary>
    public Predicate<int>? Accepts { get; set; }

    public void Initialize()
    {
        if (interactiveArea is null) Log.Error("No InteractiveArea assigned");
    }

    /// <summary>Zones of one layer are served in the order of their registration.</summary>
    public void RegisterInteractableZone(InteractableZone zone) =>
        interactableZoneList = [.. interactableZoneList.Append(zone).OrderByDescending(each => each.layer)];

    /// <summary>Routes one frame.</summary>
    public void Handle()
    {
        // The order matters: zones need the fresh touches, and a lifted touch must stay listed
        // until they have seen its end.
        HandleTouches();
        HandleInteractableZones();
        RemoveInactiveTouches();
    }

    /// <summary>
    /// Null means that the finger is gone, or is no longer accepted, and the zone that held it
    /// should let go.
    /// </summary>
    public TouchData? GetTouchData(int touchId)
    {
        foreach (var touch in touchDataList)
            if (touch.id == touchId) return touch;
        return null;
    }

    /// <summary>
    /// Only fingers seen in this frame enter the new list, so one that disappears without an Ended
    /// phase drops out by itself.
    /// </summary>
    void HandleTouches()
    {
        (_previousTouches, touchDataList) = (touchDataList, _previousTouches);
        touchDataList.Clear();
        newTouchDataList.Clear();
        foreach (var touch in Input.Touches)
        {
            if (Accepts?.Invoke(touch.FingerId) == false) continue;

            // Routing pauses behind menus and between lives, so a finger id may have been given out anew since it was last seen.
            var known = touch.Phase == TouchPhase.Began ? null : PreviousTouchOf(touch.FingerId);
            UpdateTouch(known ?? AddTouch(touch.FingerId), touch.Position, touch.Phase);
        }

        if (!Application.IsMobile && !Input.MouseIsFinger) HandleMouse();
    }

    /// <summary>
    /// Makes the left button act as a finger: the press gives Began, later frames give Moved, and
    /// the first frame without the button gives Ended. That touch is then removed, so a free mouse
    /// yields nothing.
    /// </summary>
    void HandleMouse()
    {
        if (Accepts?.Invoke(TouchData.MouseFingerId) == false) return;
        if (Input.WasPressed(Key.MouseLeft)) UpdateTouch(AddTouch(TouchData.MouseFingerId), Input.MousePosition, TouchPhase.Began);
        else if (PreviousTouchOf(TouchData.MouseFingerId) is { } mouseTouch)
            UpdateTouch(mouseTouch, Input.MousePosition, Input.IsHeld(Key.MouseLeft) ? TouchPhase.Moved : TouchPhase.Ended);
    }

    TouchData? PreviousTouchOf(int fingerId)
    {
        foreach (var touch in _previousTouches)
            if (touch.fingerId == fingerId) return touch;
        return null;
    }

    TouchData AddTouch(int fingerId)
    {
        var touch = new TouchData(nextTouchId++, fingerId, interactiveArea);
        newTouchDataList.Add(touch);
        return touch;
    }

    /// <summary>
    /// Rank and blocking count for one frame only. If they were carried over, a touch blocked in
    /// the last frame would be closed to higher layers too.
    /// </summary>
    void UpdateTouch(TouchData touch, Vector2 position, TouchPhase phase)
    {
        (touch.position, touch.touchPhase, touch.affectedLayerCount, touch.isBlockedByTouch) = (position, phase, 0, false);
        touchDataList.Add(touch);
    }

    void HandleInteractableZones()
    {
        foreach (var zone in interactableZoneList)
        {
            // An inactive zone keeps the touch it held. Once active again it resumes if the finger
            // is still down, or ends the touch if its id is gone.
            if (!zone.IsActive) continue;

            if (zone.multitouchSupport) ServeMultitouch(zone);
            else ServeSingleTouch(zone);
        }
    }

    /// <summary>
    /// An idle zone takes only a finger that lands on it, not one that slides in. A held touch is
    /// updated even if a higher zone has blocked it, since blocking is tested only when a touch is
    /// claimed.
    /// </summary>
    void ServeSingleTouch(InteractableZone zone)
    {
        if (!zone.HasActiveTouch)
        {
            if (FirstOpenTo(zone, newTouchDataList, zone.maxTouchRank) is { } landed) zone.SetTouchData(landed);
        }
        else if (GetTouchData(zone.activeTouchDataId) is { } held) zone.UpdateTouchData(held);
        else zone.RemoveActiveTouchData();
    }

    /// <summary>The zone moves to a new finger that has less else to do, and to any other when its own lifts.</summary>
    void ServeMultitouch(InteractableZone zone)
    {
        // New fingers are tried before the held one is updated. Moving to another finger goes
        // through ReplaceTouch, which raises neither a touch down nor a touch end, so for the zone
        // the gesture goes on.
        if (LeastBusyNewTouch(zone) is { } landed)
        {
            if (zone.HasActiveTouch) zone.ReplaceTouch(landed);
            else zone.SetTouchData(landed);
        }
        else if (!zone.HasActiveTouch) return;
        else if (GetTouchData(zone.activeTouchDataId) is { IsOver: false } held) zone.UpdateTouchData(held);
        else if (FirstOpenTo(zone, touchDataList, int.MaxValue) is { } resting) zone.ReplaceTouch(resting);
        else zone.RemoveActiveTouchData();
    }

    /// <summary>
    /// The zone's own touch sets the rank to beat. If two zones counted that touch, its rank is 2,
    /// and a new finger at 0 or 1 wins while one at 2 does not. A zone without a touch reports
    /// int.MaxValue, so any open finger will do. Among equals the first stays.
    /// </summary>
    TouchData? LeastBusyNewTouch(InteractableZone zone)
    {
        TouchData? best = null;
        foreach (var touch in newTouchDataList)
            if (IsOpenTo(zone, touch) && touch.affectedLayerCount < (best?.affectedLayerCount ?? zone.GetTouchRank())) best = touch;
        return best;
    }

    static TouchData? FirstOpenTo(InteractableZone zone, List<TouchData> touches, int maxRank)
    {
        foreach (var touch in touches)
            if (touch.affectedLayerCount <= maxRank && IsOpenTo(zone, touch)) return touch;
        return null;
    }

    static bool IsOpenTo(InteractableZone zone, TouchData touch) =>
        !touch.isBlockedByTouch && !touch.IsOver && zone.IsCoveredByTouchArea(touch);

    /// <summary>
    /// Runs after the zones so that they get the Ended or Canceled phase, and keeps a finished
    /// touch from being matched to a finger in the next frame.
    /// </summary>
    void RemoveInactiveTouches() => touchDataList.RemoveAll(static touch => touch.IsOver);
}
