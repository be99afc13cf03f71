/*
 * Offers the local player's teammates as kick candidates and a button for giving up. Init builds
 * the pool and must precede Show, which refills the list and clears the selection. A pick enables
 * the kick button, and either request goes through VotingController and closes the view.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Where a player picks a teammate to kick, or asks the team to give up.</summary>
public sealed class VotingView : View
{
    const int PoolSize = 5;

    [Authored] internal Button _kickButton = null!, _giveUpButton = null!, _exitButton = null!;
    [Authored] internal KickingPlayerItem _itemTemplate = null!;

    ViewPool<KickingPlayerItem> _itemsPool = null!;
    string _selectedUserId = "";

    public void Init()
    {
        _itemsPool = new ViewPool<KickingPlayerItem>(_itemTemplate, PoolSize);
        _itemsPool.GetItems(0);
        _kickButton.Clicked += OnKickClicked;
        _giveUpButton.Clicked += OnGiveupClicked;
        _exitButton.Clicked += Hide;
    }

    public override void Show()
    {
        base.Show();
        var team = Realtime.LocalPlayer.GetMatchTeam();
        // Without a room or a match team there is nobody to list.
        if (Realtime.Room is not { } room || team == MatchTeamEnum.None) return;

        (_selectedUserId, _giveUpButton.Interactable, _kickButton.Interactable) = ("", true, false);
        // Leaves out the local player and stops at the pool's size: of 7 teammates the first 5 are
        // listed. The array fixes the count, so rows and players match.
        var teammates = room.GetMatchTeamPlayers(team).Where(player => player.UserId != Realtime.LocalPlayer.UserId)
            .Take(PoolSize).ToArray();
        foreach (var (item, player) in _itemsPool.GetItems(teammates.Length).Zip(teammates))
            item.Show(player.NickName, player.UserId ?? "", OnSelectItem);
    }

    public void OnSelectItem(KickingPlayerItem item)
    {
        _selectedUserId = item.PlayerId;
        // Clearing every row first keeps a single check mark, whichever was picked before.
        foreach (var other in _itemsPool.Items) other.UnSelect();
        item.Select();
        // Show disabled it, so a kick cannot be asked for with an empty id.
        _kickButton.Interactable = true;
    }

    public void OnKickClicked() => Request(VotingType.PlayerKick, _selectedUserId);
    /// <summary>
    /// The vote type carries the side: team A sends GiveUpA, anyone else GiveUpB, and no subject is
    /// needed.
    /// </summary>
    public void OnGiveupClicked() =>
        Request(Realtime.LocalPlayer.GetMatchTeam() == MatchTeamEnum.A ? VotingType.GiveUpA : VotingType.GiveUpB, "");

    void Request(VotingType type, string subject)
    {
        VotingController.Instance.RequestVoting(type, subject);
        // Closes even if the controller ignores the request because a vote is on.
        Hide();
    }
}
