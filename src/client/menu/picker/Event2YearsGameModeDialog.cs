/*
 * Shows one button for each event mode and runs the handler its owner has set for the one clicked.
 * OnCreate wires the buttons once, and all three go through Choose.
 */
namespace Quorlane.Brackmoor.Menu;

/// <summary>Offers the three modes of the anniversary event.</summary>
public sealed class Event2YearsGameModeDialog : View
{
    [Authored] internal CloseButton _closeButton = null!;
    [Authored] internal Button _rampageButton = null!;
    [Authored] internal Button _sniperDuelButton = null!;
    [Authored] internal Button _captureTheFlagButton = null!;
    [Authored] internal SceneObject _lobbyGameWarning = null!;

    public Action? RampageHandler { get; set; }
    public Action? SniperDuelHandler { get; set; }
    public Action? CaptureTheFlagHandler { get; set; }

    public void ShowLobbyGameWarning() => _lobbyGameWarning.SetActive(true);

    protected override void OnCreate()
    {
        _closeButton.CloseHandler = Hide;
        _lobbyGameWarning.SetActive(false);
        // The handler is read at the click, not here, so the owner may set or replace it after the
        // dialog is created.
        _rampageButton.Clicked += () => Choose(RampageHandler);
        _sniperDuelButton.Clicked += () => Choose(SniperDuelHandler);
        _captureTheFlagButton.Clicked += () => Choose(CaptureTheFlagHandler);
    }

    /// <summary>
    /// The dialog hides before the handler runs. Without a handler, the click only closes it.
    /// </summary>
    void Choose(Action? start)
    {
        Hide();
        start?.Invoke();
    }
}
