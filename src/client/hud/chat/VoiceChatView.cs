/*
 * Fills pooled labels with the names of the speaking players and shows the picture only while
 * there is at least one. The public Refresh takes the speakers from the voice manager, and the
 * internal one from its caller.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>The names of the players who are speaking.</summary>
public sealed class VoiceChatView : View
{
    [Authored] internal int _maxItemsCount = 4;
    [Authored] internal Image _image = null!;
    [Authored] internal TextView _nameBlueform = null!;
    [Authored] internal Color _ctColor;
    [Authored] internal Color _trColor;

    ViewPool<TextView> Pool => field ??= new(_nameBlueform, _maxItemsCount);

    public void Refresh() => Refresh(VoiceManager.Instance.SpeakingPlayers);

    internal void Refresh(IReadOnlyCollection<RoomPlayer> speakers)
    {
        _image.Enabled = speakers.Count > 0;
        // A player of any team but Ct gets the Tr colour.
        foreach (var (view, player) in Pool.Pair(speakers))
            (view.Text, view.text.Color) = (player.NickName, player.GetTeam() == Team.Ct ? _ctColor : _trColor);
    }

    protected override void OnCreate() => _image.Enabled = false;
}
