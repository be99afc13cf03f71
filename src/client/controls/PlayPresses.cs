namespace Quorlane.Brackmoor.Controls;

/// <summary>
/// Which presses of the mouse button and of the fingers belong to play. A press that begins while a menu, popup or dialog
/// holds the pointer is that window's until it is released, even after the window closes under it, and so is one that lands
/// in the moment after a window closed by itself, since it was aimed at the window; one that was held when the life began,
/// or that began unseen between lives, is nobody's. A trigger pull is the weapon's that was in hand when it began: one that
/// comes up under a held finger, as the rifle does at the end of a plant, waits for the next pull.
/// </summary>
public sealed class PlayPresses
{
    /// <summary>Less than it takes to see a window go and to move the hand on.</summary>
    public const float ClosedWindowMoment = 0.3f;

    readonly HashSet<int> _fingers = [];
    readonly List<int> _lifted = [];
    bool _mouse, _isPulled;
    object? _pulledFor;
    float _closedWindowUntil = float.NegativeInfinity;

    /// <summary>A window has just closed by itself, and a press now is still meant for it.</summary>
    public bool IsAimedAtClosedWindow => Time.Now < _closedWindowUntil;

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

    /// <summary>A window closed under the pointer without the player's doing, as the buy menu does when buying ends.</summary>
    public void OnWindowClosedByItself() => _closedWindowUntil = Time.Now + ClosedWindowMoment;

    /// <summary>A life begins or ends: whatever is held now counts for nothing until it is let go.</summary>
    public void EndClaims()
    {
        (_mouse, _isPulled, _pulledFor) = (false, false, null);
        _fingers.Clear();
    }

    public bool IsMouseInPlay => _mouse;

    public bool IsInPlay(int fingerId) => fingerId == TouchData.MouseFingerId ? _mouse : _fingers.Contains(fingerId);

    /// <summary>Whether the source's fire, this frame, fires the weapon in hand.</summary>
    public bool Fires(bool isToFire, object? weaponInHand)
    {
        if (!isToFire) (_isPulled, _pulledFor) = (false, null);
        else if (!_isPulled) (_isPulled, _pulledFor) = (true, weaponInHand);
        return isToFire && ReferenceEquals(_pulledFor, weaponInHand);
    }
}
