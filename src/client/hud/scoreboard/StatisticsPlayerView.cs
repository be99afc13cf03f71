/*
 * Shows a player's figures, avatar, state icon and MVP stars in a row that can be refilled for
 * another player. The caller decides the colours, the icon and whether money shows, while Refresh
 * reads the rest from the player. It also remembers the player, so that a later click reports
 * whoever the row shows at that moment.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>One player's row on the scoreboard.</summary>
public sealed class StatisticsPlayerView : View, IPointerClickListener
{
    const int MaxStars = 20, NoRank = -1;

    [Authored] internal Image _image = null!;
    [Authored] internal Image _avatarImage = null!;
    [Authored] internal Text _pingText = null!;
    [Authored] internal Image _stateImage = null!;
    [Authored] internal Text _nameText = null!;
    [Authored] internal Text _moneyText = null!;
    [Authored] internal Text _killsText = null!;
    [Authored] internal Text _assistsText = null!;
    [Authored] internal Text _deathText = null!;
    [Authored] internal Text _scoreText = null!;
    [Authored] internal Image _badgeImage = null!;
    [Authored] internal float _mvpTopMargin;
    [Authored] internal View _mvpIcon = null!;
    [Authored] internal SceneObject _muteState = null!;

    RoomPlayer? _player;

    public Action<RoomPlayer, PointerEvent>? ClickHandler { get; set; }

    /// <summary>
    /// Created on first use, because it needs the authored _mvpIcon, which a property initializer
    /// cannot read.
    /// </summary>
    internal ViewPool<View> Stars => field ??= new(_mvpIcon, MaxStars);

    public void Refresh(RoomPlayer player, Color rowColor, Color textColor, bool showsMoney, Sprite? state, Color stateColor)
    {
        _player = player;
        (_image.Color, _avatarImage.Sprite) = (rowColor, AvatarSupport.GetAvatar(player));
        (_stateImage.Enabled, _stateImage.Sprite, _stateImage.Color) = (state != null, state, stateColor);
        WriteFigures(player, textColor);
        // The amount has been written already; this only decides whether it can be seen.
        _moneyText.SceneObject.SetActive(showsMoney);
        ShowStars(player.GetMvp());

        if (player.GetCurrentRank() == NoRank) BadgeUtility.SetBadge(_badgeImage, player);
        else _badgeImage.Enabled = false;
        // Until the chat manager is initialized, nobody is marked as muted.
        _muteState.SetActive(ChatManager.IsInitialized && ChatManager.Instance.IsPlayerMuted(player));
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        // A row that has not been filled yet ignores clicks.
        if (_player != null) ClickHandler?.Invoke(_player, pointer);
    }

    void WriteFigures(RoomPlayer player, Color color)
    {
        Write(_nameText, player.NickName);
        Write(_pingText, HudText.Number(player.GetPing()));
        Write(_moneyText, HudText.Money(player.GetMoney()));
        Write(_killsText, HudText.Number(player.GetKills()));
        Write(_assistsText, HudText.Number(player.GetAssists()));
        Write(_deathText, HudText.Number(player.GetDeath()));
        Write(_scoreText, HudText.Number(player.GetScore()));

        void Write(Text text, string value) => (text.Value, text.Color) = (value, color);
    }

    /// <summary>
    /// The count is clamped to the pool's range, so 23 awards show 20 stars. With at least one star
    /// the name moves to _mvpTopMargin, and without any it returns to 0, since the row may have
    /// held another player.
    /// </summary>
    void ShowStars(int count)
    {
        if (count != Stars.Items.Length) Stars.GetItems(Math.Clamp(count, 0, MaxStars));
        var name = _nameText.RectTransform;
        name.AnchoredPosition = name.AnchoredPosition with { Y = count > 0 ? _mvpTopMargin : 0 };
    }
}
