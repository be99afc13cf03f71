/*
 * One selectable row that holds a player's id and reports its own click. It does not mark itself:
 * the callback given to Show decides, so the list can keep a single row checked.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>A teammate in the list of those who can be kicked.</summary>
public sealed class KickingPlayerItem : View
{
    [Authored] internal Text _name = null!;
    [Authored] internal Image _checkLabel = null!;

    Action<KickingPlayerItem>? _onSelectAction;

    public string PlayerId { get; private set; } = "";

    public void Show(string name, string id, Action<KickingPlayerItem> onSelectAction)
    {
        Show();
        UnSelect();
        (_name.Value, PlayerId, _onSelectAction) = (name, id, onSelectAction);
    }

    public void Select() => _checkLabel.Enabled = true;
    public void UnSelect() => _checkLabel.Enabled = false;

    /// <summary>
    /// Hooked once and reads the field at click time, so showing the row again replaces the
    /// callback without adding another.
    /// </summary>
    protected override void OnCreate() => this.GetRequireComponent<Button>().Clicked += () => _onSelectAction?.Invoke(this);
}
