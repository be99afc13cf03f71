/*
 * Keeps two alternative faces and has exactly one active after each count: 0 shows the plain one,
 * 2 the one with the number.
 */
namespace Quorlane.Brackmoor.App;

/// <summary>A tab button that swaps its whole face while there is something unread.</summary>
public sealed class SidebarMessagesButton : TabButton
{
    [Authored] internal SceneObject _button = null!;
    [Authored] internal SceneObject _buttonWithNotification = null!;
    [Authored] internal Text _notificationCountText = null!;

    /// <summary>
    /// Selection is deliberately without effect here; only the unread count changes the look.
    /// </summary>
    public override bool Selected { set { } }

    public override int NotificationCount
    {
        set
        {
            _button.SetActive(value <= 0);
            _buttonWithNotification.SetActive(value > 0);
            if (value > 0) _notificationCountText.Value = value.ToString();
        }
    }

    public override Button Button => this.GetRequireComponent<Button>();
}
