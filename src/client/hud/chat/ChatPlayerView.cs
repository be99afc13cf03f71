/*
 * Adds mute and speech marks to a player card and reports taps on it along with the player. Show
 * reads both marks at that moment, so a later change needs another call.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>A player's card with the marks for muted and speaking.</summary>
public sealed class ChatPlayerView : PlayerView, IPointerClickListener
{
    [Authored] internal Transform _popupPoint = null!;
    [Authored] internal SceneObject _speakingState = null!;
    [Authored] internal SceneObject _mutedState = null!;

    RoomPlayer? _player;

    public Transform PopupPoint => _popupPoint;
    public Action<RoomPlayer>? ClickHandler { get; set; }

    public override void Show(RoomPlayer player)
    {
        base.Show(player);
        _player = player;
        // IsInitialized is checked before Instance is used, so without a chat the player counts as
        // not muted.
        var isMuted = ChatManager.IsInitialized && ChatManager.Instance.IsPlayerMuted(player);
        _mutedState.SetActive(isMuted);
        if (!isMuted) _speakingState.SetActive(VoiceManager.IsInitialized && VoiceManager.Instance.IsSpeaking(player));
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        // A tap before the first Show has no player to report and is ignored.
        if (_player != null) ClickHandler?.Invoke(_player);
    }
}
