/*
 * Puts the banner on top of the main canvas and counts down in a routine before swapping the timer
 * text for the close button. The remaining time lives in _timer and is not reset, so a later Show
 * carries on from what is left.
 */
using System.Collections;
using System.Globalization;

namespace Quorlane.Brackmoor.Inventory;

/// <summary>A full-screen advert whose close button appears after a countdown, the first time only.</summary>
public sealed class AdBanner : View
{
    [Authored] internal float _timer = 5;
    [Authored] internal Text _timerText = null!;
    [Authored] internal Button _closeButton = null!;

    bool _isTimerRunning;

    public override void Show()
    {
        base.Show();
        Transform.SetParent(CanvasUtility.GetMainCanvas().Transform, keepWorldPose: false);
        Transform.SetAsLastSibling();
        // A second routine would take time off the same _timer and make it run twice as fast.
        if (!_isTimerRunning) StartRoutine(CountDown());
    }

    /// <summary>Only hides the banner: the game opens no browser.</summary>
    public void OpenURL(string url) => Hide();

    protected override void OnCreate() => _closeButton.Clicked += Hide;

    protected override void OnDisable() => _isTimerRunning = false;

    IEnumerator CountDown()
    {
        // From 5, this runs for about four seconds, until _timer reaches 1.
        for (_isTimerRunning = true; (_timer -= Time.Delta) > 1;)
        {
            _timerText.Value = _timer.ToString("0", CultureInfo.InvariantCulture);
            yield return null;
        }

        _isTimerRunning = false;
        _closeButton.SceneObject.SetActive(true);
        _timerText.SceneObject.SetActive(false);
    }
}
