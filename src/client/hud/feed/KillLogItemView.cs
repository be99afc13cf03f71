/*
 * Fills one row of the kill feed with names in team colours, the weapon's icon and the marks for a
 * headshot and a penetration. Rows are reused, so Set has to overwrite or switch off whatever the
 * previous kill left. It also stamps the time from which KillLogView works out when the row
 * expires.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>One kill in the feed.</summary>
public sealed class KillLogItemView : View
{
    [Authored] internal Color _ctColor;
    [Authored] internal Color _trColor;
    [Authored] internal Color _currentPlayerColor;
    [Authored] internal Color _otherPlayerColor;
    [Authored] internal Image _currentPlayerImage = null!;
    [Authored] internal Text _killNameText = null!;
    [Authored] internal Text _assistNameText = null!;
    [Authored] internal Text _plusText = null!;
    [Authored] internal Text _deadNameText = null!;
    [Authored] internal Image _weaponImage = null!;
    [Authored] internal Image _headShotImage = null!;
    [Authored] internal Image _penetratedImage = null!;
    [Authored] internal int _maxNameSize = 17;
    [Authored] internal Image _background = null!;

    /// <summary>When the row was filled.</summary>
    public float Time { get; private set; }

    public void Set(RoomPlayer killer, RoomPlayer? assist, RoomPlayer dead, WeaponParameters weapon, bool headShot, bool penetrated)
    {
        WriteName(_killNameText, killer);
        WriteName(_deadNameText, dead);
        if (assist != null) WriteName(_assistNameText, assist);
        // Without an assist the text may still hold an older name, so its object is switched off
        // together with the plus sign.
        _assistNameText.SceneObject.SetActive(assist != null);
        _plusText.SceneObject.SetActive(assist != null);

        _weaponImage.Sprite = weapon.Sprites.Icon;
        _headShotImage.SceneObject.SetActive(headShot);
        _penetratedImage.SceneObject.SetActive(penetrated);

        // True when the local player killed, died or assisted. A null assist simply fails the
        // pattern.
        var involvesMe = killer.IsLocal || dead.IsLocal || assist is { IsLocal: true };
        (_currentPlayerImage.Enabled, _background.Color) = (involvesMe, involvesMe ? _currentPlayerColor : _otherPlayerColor);
        // Written in full because Time alone means this class's own property.
        Time = Korvena.Engine.Time.Now;
    }

    void WriteName(Text text, RoomPlayer player)
    {
        // With a limit of 17, a name of 20 characters keeps its first 17. The minimum stops the
        // range from running past the end of a shorter name.
        text.Value = player.NickName[..Math.Min(player.NickName.Length, _maxNameSize)];
        text.Color = player.GetTeam() == Team.Ct ? _ctColor : _trColor;
    }
}
