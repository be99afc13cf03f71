/*
 * Shows the cause of the disconnect and a countdown refreshed once a second while the dialog is
 * visible. Reaching zero does not close it; that is left to the caller.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Game;

/// <summary>Counts down the time left for getting back into a lost room.</summary>
public sealed class ReconnectDialog : BaseDialog
{
    [Authored] internal Text _labelText = null!;
    [Authored] internal Text _timerText = null!;

    public void Show(DisconnectCause cause, float duration)
    {
        _labelText.Value = $"{LocalizedTerms.Dialogs.TryingToReconnect}({cause})";
        Show();
        StartRoutine(CountDown(Time.Now + duration));
    }

    IEnumerator CountDown(float end)
    {
        while (IsVisible)
        {
            // Held at zero: 12.4 seconds left shows as 12, a passed deadline as 0.
            _timerText.Value = StringUtils.FormatTwoDigit(Math.Max(Math.Round(end - Time.Now), 0));
            yield return Wait.Seconds(1);
        }
    }
}
