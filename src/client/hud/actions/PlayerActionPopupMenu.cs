namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Offers the actions that apply to one other player.</summary>
public sealed class PlayerActionPopupMenu : PopupMenu
{
    [Authored] internal PlayerActionId[] _ids = [];

    readonly Dictionary<PopupItem, IPlayerAction> _dictionary = [];
    RoomPlayer _player = null!;

    /// <param name="opener">The view of the player's row: the menu goes with it.</param>
    public void Show(RoomPlayer player, float x, float y, bool rightSide, View? opener = null)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (player.IsLocal) return;

        _player = player;

        // Shown first, since that is what makes the entries; placed last, since its height depends on them.
        Show();
        foreach (var (item, action) in _dictionary) SetItemVisible(item, action.IsSupported(player));
        if (_dictionary.Values.Any(action => action.IsSupported(player))) Show(new Vector2(x, y), rightSide, opener);
        else Hide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var action in _ids.Select(PlayerActionExecutor.GetAction))
        {
            var item = new PopupItem(action.LocalizedText);
            _dictionary[item] = action;
            AddItem(item);
        }

        ActionHandler = item => PlayerActionExecutor.ExecuteAction(_dictionary[item].Id, _player);
    }
}
