namespace Quorlane.Brackmoor.Controls;

/// <summary>
/// Which presses of the mouse button and of the fingers belong to play. A press that begins while a menu, popup or dialog
/// holds the pointer is that window's until it is released, even after the window closes under it; so is one that began
/// unseen, between lives.
/// </summary>
public sealed class PlayPresses
{
    readonly HashSet<int> _fingers = [];
    readonly List<int> _lifted = [];
    bool _mouse;

    /// <summary>Call once a frame, before the source is read.</summary>
    public void Update(bool isPointerTaken)
    {
        if (Input.WasPressed(Key.MouseLeft)) _mouse = !isPointerTaken;
        else if (!Input.IsHeld(Key.MouseLeft)) _mouse = false;

        _lifted.Clear();
        _lifted.AddRange(_fingers);
        foreach (var touch in Input.Touches)
        {
            _lifted.Remove(touch.FingerId);
            if (touch.Phase != TouchPhase.Began) continue;
            if (isPointerTaken) _fingers.Remove(touch.FingerId);
            else _fingers.Add(touch.FingerId);
        }

        foreach (var finger in _lifted) _fingers.Remove(finger);
    }

    public bool IsMouseInPlay => _mouse;

    public bool IsInPlay(int fingerId) => fingerId == TouchData.MouseFingerId ? _mouse : _fingers.Contains(fingerId);
}
