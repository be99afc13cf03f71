/*
 * Wraps a player card with previous and next buttons. It doesn't choose the player: it reports the
 * tap, and its owner calls Show with whoever is watched next.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Who is being watched, and the way to the other teammates.</summary>
public sealed class SpectatorView : View
{
    [Authored] internal Button _previousButton = null!;
    [Authored] internal Button _nextButton = null!;
    [Authored] internal PlayerView _playerView = null!;

    public Action? NextHandler { get; set; }
    public Action? PreviousHandler { get; set; }

    public void Show(RoomPlayer player)
    {
        _playerView.Show(player);
        Show();
    }

    protected override void OnCreate()
    {
        // Handlers are looked up at the tap, so they may be set after the view is created.
        _previousButton.Clicked += () => PreviousHandler?.Invoke();
        _nextButton.Clicked += () => NextHandler?.Invoke();
    }
}
