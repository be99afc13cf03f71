/*
 * Shows a tab's state by recolouring the glow and by a count label, which a button may lack.
 */
namespace Quorlane.Brackmoor.App;

/// <summary>A sidebar tab that glows while selected and may carry a count.</summary>
public sealed class SidebarButton : TabButton
{
    [Authored] internal Image _glowImage = null!;
    [Authored] internal Image _iconImage = null!;
    [Authored] internal Color _selectedColor;
    [Authored] internal Color _backgroundColor;
    [Authored] internal Text? _notificationText;

    public override bool Selected { set => _glowImage.Color = value ? _selectedColor : _backgroundColor; }

    public override int NotificationCount
    {
        set
        {
            // Zero or less hides the label: 3 shows "3", while 0 writes "0" into a label that is
            // already off.
            _notificationText?.SceneObject.SetActive(value > 0);
            _notificationText?.Value = value.ToString();
        }
    }

    public override Button Button => this.GetRequireComponent<Button>();
}
