/*
 * Feeds polled input into one Pointer for the mouse and one for each finger on the screen, and
 * keeps the single selected object. Update settles the canvases, lets a focused input field read
 * its keys, then moves the pointers. Selection flows both ways: a Pointer clears Selected when a
 * press lands elsewhere, and the setter tells the old and the new object through Listeners.
 */
namespace Korvena.Engine.UI;

/// <summary>Hands the mouse, the fingers and the keyboard to the user interface.</summary>
public static class EventSystem
{
    /// <summary>
    /// Fills the pointer parameter that Send requires; the selection callbacks ignore it.
    /// </summary>
    static readonly PointerEvent NoPointer = new();
    static readonly List<Pointer> Fingers = [];
    static Pointer _mouse = new(PointerEvent.MouseId);
    static SceneObject? _selected;

    /// <summary>The control that was pressed or selected last. Setting it while it is changing does nothing.</summary>
    public static SceneObject? Selected
    {
        get => _selected.OrNull();
        set
        {
            // A listener that sets Selected from OnSelect or OnDeselect would re-enter here, so
            // its value is dropped.
            if (_selected == value || IsChangingSelection) return;
            var previous = _selected;
            (_selected, IsChangingSelection) = (value, true);
            // The field has already changed, so OnDeselect sees the new selection. Send catches
            // what a listener throws, so the flag below is still cleared.
            Listeners.Send<ISelectionListener>(previous, NoPointer, static (listener, _) => listener.OnDeselect());
            Listeners.Send<ISelectionListener>(value, NoPointer, static (listener, _) => listener.OnSelect());
            IsChangingSelection = false;
        }
    }

    public static bool IsChangingSelection { get; private set; }

    internal static void Update()
    {
        Canvases.Settle();
        // Keys come first: what was typed before a click belongs to the field that had the focus then.
        if (Selected?.GetComponent<InputField>() is { IsFocused: true } field) field.ReadKeyboard();
        UpdateMouse();
        foreach (var touch in Input.Touches) UpdateFinger(touch);
    }

    /// <summary>
    /// Forgets without telling anyone: no exit, pointer-up or deselect call is sent.
    /// </summary>
    internal static void Reset()
    {
        (_mouse, _selected) = (new(PointerEvent.MouseId), null);
        Fingers.Clear();
    }

    static void UpdateMouse()
    {
        if (Input.IsCursorCaptured)
        {
            // Ends a press without a click; repeating it in later frames does nothing more.
            _mouse.Leave();
            return;
        }

        _mouse.MoveTo(Input.MousePosition);
        if (Input.Wheel != 0) _mouse.Scroll(Input.Wheel);
        if (Input.MouseIsFinger) return;
        // A press and release within one frame still make a click: Press runs now, Release in a
        // later update that finds the button up.
        if (Input.WasPressed(Key.MouseLeft)) _mouse.Press();
        else if (!Input.IsHeld(Key.MouseLeft)) _mouse.Release(mayClick: true);
    }

    static void UpdateFinger(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began) Fingers.Add(new(touch.FingerId));
        // A touch whose beginning was not seen, for example after Reset, is ignored until it ends.
        if (FingerWithId(touch.FingerId) is not { } finger) return;

        finger.MoveTo(touch.Position);
        if (touch.Phase == TouchPhase.Began) finger.Press();
        if (touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled)) return;
        finger.Release(mayClick: touch.Phase == TouchPhase.Ended);
        finger.Leave();
        Fingers.Remove(finger);
    }

    static Pointer? FingerWithId(int id)
    {
        foreach (var finger in Fingers)
            if (finger.Event.PointerId == id) return finger;
        return null;
    }
}
