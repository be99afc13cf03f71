/*
 * Shows whatever its setters are given and counts the elapsed time itself, in a routine that Show
 * starts and Hide stops. Hide also blanks the texts, so the next search starts empty. A click on
 * the cancel button runs two separate callbacks: CancelHandler, which MatchmakingHelper sets, and
 * then the one given to Show.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Net;

/// <summary>The panel of a running search: elapsed time, region, players online, ping, status and a way out.</summary>
public class SearchGameView : View
{
    const float TimerInterval = 0.1f;

    [Authored] internal Text _onlinePlayerText = null!;
    [Authored] internal Text _regionText = null!;
    [Authored] internal Text _statusText = null!;
    [Authored] internal Text _pingText = null!;
    [Authored] internal Text _timeText = null!;
    [Authored] internal Button _cancelButton = null!;

    Action? _onCancellationEvent;
    Routine? _timer;

    public Action? CancelHandler { get; set; }
    public Button CancelButton => _cancelButton;

    public int Online { set => _onlinePlayerText.Value = value.ToString(); }
    public int Ping { set => _pingText.Value = value.ToString(); }
    public string Region { set => _regionText.Value = value; }
    public string Status { set => _statusText.Value = value; }

    public override void Show()
    {
        // Must come before the routine starts, since CountTime ends as soon as the view isn't
        // visible.
        base.Show();
        // A second Show without a Hide would otherwise leave two timers writing to the same text.
        StopRoutine(_timer);
        _timer = StartRoutine(CountTime());
    }

    public void Show(Action? onCancel)
    {
        // Clears the texts and timer of an earlier search before starting afresh.
        Hide();
        Show();
        _cancelButton.Interactable = true;
        _onCancellationEvent = onCancel;
    }

    public override void Hide()
    {
        base.Hide();
        StopRoutine(_timer);
        _onlinePlayerText.Value = _regionText.Value = _statusText.Value = _pingText.Value = _timeText.Value = "";
    }

    public void SetTime(float seconds) => _timeText.Value = StringUtils.FormatTwoDigit(seconds);

    public void SetInfo(VantorServer server, int online, int ping, string info) =>
        (Region, Online, Ping, Status) = (server.Location, online, ping, info);

    public void SetEnabled(bool enabled) => SceneObject.SetActive(enabled);

    public void OnCancelEvent() => _onCancellationEvent?.Invoke();

    protected override void OnCreate()
    {
        _onlinePlayerText.Value = _regionText.Value = _pingText.Value = "";
        // Both callbacks are looked up at the click, so they can be set or replaced after
        // creation, and either may be null.
        _cancelButton.Clicked += () =>
        {
            CancelHandler?.Invoke();
            OnCancelEvent();
        };
    }

    IEnumerator CountTime()
    {
        var startedAt = Time.RealNow;
        while (IsVisible)
        {
            // Measured from the start time rather than by adding up intervals, so late ticks don't
            // build up an error; 12.7 seconds shows as 12.
            SetTime(MathF.Floor(Time.RealNow - startedAt));
            yield return Wait.Seconds(TimerInterval);
        }
    }
}
