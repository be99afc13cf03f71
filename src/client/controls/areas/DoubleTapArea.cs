/*
 * Steps through three tap states as fingers land and lift: a landing stores its place and time, a
 * release near it in time arms the second tap, and the next landing near that release completes
 * the pair. One clock, started by the first landing, times both checks, so a long first press
 * leaves less time for the second.
 */
namespace Quorlane.Brackmoor.Controls;

/// <summary>Reports two quick taps on one spot.</summary>
public sealed class DoubleTapArea : InteractableZone
{
    /// <summary>Seconds from the first landing to the second.</summary>
    [Authored] internal float _nextTapWaitTime = 0.35f;
    [Authored] internal float _firstTapTriggerDeviation = 24;
    [Authored] internal float _secondTapTriggerDeviation = 64;

    Tap _tapState = Tap.NoTap;
    Vector2 _firstEnterTouch, _firstExitTouch;
    float _firstTouchEnterTime;

    public event Action? onFirstTapEnterEvent;
    public event Action? onFirstTapExitEvent;
    public event Action? onSecondTapEvent;

    public enum Tap { FirstTapEnter, FirstTapExit, NoTap }

    protected override void OnTouchDown(TouchData touch)
    {
        // If the first landing is at 10.00 and the wait is 0.35, a landing at 10.30 can complete
        // the pair; one at 10.40 starts a new first tap instead. In time but too far away, it only
        // resets the state.
        if (_tapState == Tap.FirstTapExit && Continues(touch, _firstExitTouch, _secondTapTriggerDeviation))
        {
            _tapState = Tap.NoTap;
            onSecondTapEvent?.Invoke();
        }
        else if (_tapState == Tap.NoTap || !IsInTime)
        {
            // A lone tap of long ago must not use up the first half of this double tap.
            (_tapState, _firstEnterTouch, _firstTouchEnterTime) = (Tap.FirstTapEnter, touch.positionConverted, Time.Now);
            onFirstTapEnterEvent?.Invoke();
        }
        else _tapState = Tap.NoTap;
    }

    protected override void OnTouchEnd(TouchData touch)
    {
        // The second tap's own release arrives with the state at NoTap, so it raises nothing.
        if (_tapState == Tap.FirstTapEnter && Continues(touch, _firstEnterTouch, _firstTapTriggerDeviation))
        {
            (_tapState, _firstExitTouch) = (Tap.FirstTapExit, touch.positionConverted);
            onFirstTapExitEvent?.Invoke();
        }
        else _tapState = Tap.NoTap;
    }

    bool IsInTime => Time.Now - _firstTouchEnterTime < _nextTapWaitTime;

    bool Continues(TouchData touch, Vector2 from, float deviation) =>
        IsInTime && Vector2.Distance(touch.positionConverted, from) < deviation;
}
