/*
 * Keeps the state of one pointer between frames and derives events from it. MoveTo must come
 * before Press, Release or Scroll, because it finds the target that they start from. Press picks
 * the objects that will receive the up, click and drag calls, and they stay chosen until Release,
 * even when the pointer moves off them. All listeners get the same Event instance, which changes
 * as the pointer does.
 */
namespace Korvena.Engine.UI;

/// <summary>Follows the mouse or one finger, and turns what it does into hovers, clicks and drags.</summary>
sealed class Pointer(int id)
{
    const float DragThreshold = 8, DoubleClickSeconds = 0.35f;

    /// <summary>
    /// The objects that were sent an enter and not yet an exit: the target and its ancestors, with
    /// or without listeners.
    /// </summary>
    readonly List<SceneObject> _hovered = [];
    SceneObject? _pressed, _clickable, _draggable;
    /// <summary>
    /// Makes the first press never count as a repeat.
    /// </summary>
    float _pressTime = float.NegativeInfinity;

    public PointerEvent Event { get; } = new() { PointerId = id };
    public bool IsDown { get; private set; }

    public void MoveTo(Vector2 position)
    {
        (Event.Delta, Event.Position) = (position - Event.Position, position);
        Hover(Canvases.Raycast(position)?.SceneObject);
        if (IsDown && _draggable != null && Event.Delta != Vector2.Zero) Drag();
    }

    public void Press()
    {
        if (IsDown) Release(mayClick: false);
        // Each press is measured against the one before: presses at 0, 0.3 and 0.6 seconds in one
        // place give ClickCount 1, 2 and 3.
        var isRepeat =
            Time.UnscaledNow - _pressTime < DoubleClickSeconds && Vector2.Distance(Event.Position, Event.PressPosition) < DragThreshold;
        (Event.ClickCount, Event.PressPosition, _pressTime) = (isRepeat ? Event.ClickCount + 1 : 1, Event.Position, Time.UnscaledNow);
        IsDown = true;

        var selectable = Listeners.Nearest<ISelectionListener>(Event.Target);
        // Pressing outside the selected object, or on nothing, deselects it. Selecting the new
        // object is not done here.
        if (selectable != EventSystem.Selected) EventSystem.Selected = null;
        _clickable = Listeners.Nearest<IPointerClickListener>(Event.Target);
        _draggable = Listeners.Nearest<IDragListener>(Event.Target);
        // An object that listens only for the up call is taken when nothing listens for the down
        // call.
        _pressed = Listeners.Nearest<IPointerDownListener>(Event.Target) ?? Listeners.Nearest<IPointerUpListener>(Event.Target);
        // A control inside a clickable panel keeps the press to itself.
        if (_pressed != null && _clickable?.Transform.IsChildOf(_pressed.Transform) == false) _clickable = null;
        Listeners.Send<IPointerDownListener>(_pressed, Event, static (listener, pointer) => listener.OnPointerDown(pointer));
    }

    public void Release(bool mayClick)
    {
        if (!IsDown) return;
        IsDown = false;
        LetGo();
        // A click needs the same click listener under the pointer at press and release. IsDragging
        // is still set here, so the listener can tell that a drag took place.
        if (mayClick && _clickable == Listeners.Nearest<IPointerClickListener>(Event.Target))
            Listeners.Send<IPointerClickListener>(_clickable, Event, static (listener, pointer) => listener.OnPointerClick(pointer));
        if (Event.IsDragging) Listeners.Send<IEndDragListener>(_draggable, Event,
            static (listener, pointer) => listener.OnEndDrag(pointer));
        (_clickable, _draggable, Event.IsDragging) = (null, null, false);
    }

    public void Scroll(float notches)
    {
        Event.Scroll = notches;
        Listeners.Send<IScrollListener>(Listeners.Nearest<IScrollListener>(Event.Target), Event,
            static (listener, pointer) => listener.OnScroll(pointer));
    }

    /// <summary>The finger is gone, or the cursor was captured.</summary>
    public void Leave()
    {
        Release(mayClick: false);
        Hover(null);
    }

    void LetGo()
    {
        Listeners.Send<IPointerUpListener>(_pressed, Event, static (listener, pointer) => listener.OnPointerUp(pointer));
        _pressed = null;
    }

    void Drag()
    {
        if (!Event.IsDragging)
        {
            // Only a press that could still become a click on something else needs room for a shaky hand.
            var isOwnPress = _pressed == _draggable;
            // After a press at (100, 100), a move to (105, 105) is 7.1 pixels and waits; (106,
            // 106) is 8.5 and starts the drag.
            if (!isOwnPress && Vector2.Distance(Event.Position, Event.PressPosition) < DragThreshold) return;
            Event.IsDragging = true;
            if (!isOwnPress)
            {
                // The pressed object gets its up call before the drag begins. LetGo clears
                // _pressed, so Release won't send a second one.
                LetGo();
                _clickable = null;
            }
            Listeners.Send<IBeginDragListener>(_draggable, Event, static (listener, pointer) => listener.OnBeginDrag(pointer));
        }
        Listeners.Send<IDragListener>(_draggable, Event, static (listener, pointer) => listener.OnDrag(pointer));
    }

    void Hover(SceneObject? target)
    {
        if (Event.Target == target) return;
        Event.Target = target;
        // Runs backward because entries are removed on the way. Moving between two buttons of one
        // panel exits the first and enters the second, while the panel stays hovered.
        for (var i = _hovered.Count - 1; i >= 0; i--)
        {
            if (target?.Transform.IsChildOf(_hovered[i].Transform) == true) continue;
            Listeners.Send<IPointerExitListener>(_hovered[i], Event, static (listener, pointer) => listener.OnPointerExit(pointer));
            _hovered.RemoveAt(i);
        }
        for (var node = target?.Transform; node != null; node = node.Parent)
        {
            if (_hovered.Contains(node.SceneObject)) continue;
            _hovered.Add(node.SceneObject);
            Listeners.Send<IPointerEnterListener>(node.SceneObject, Event,
                static (listener, pointer) => listener.OnPointerEnter(pointer));
        }
    }
}
