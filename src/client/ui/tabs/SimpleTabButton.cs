using System.Globalization;

namespace Quorlane.Brackmoor.UI;

/// <summary>A tab button with a caption, a badge, and an image that covers it while it is not selected.</summary>
public class SimpleTabButton : TabButton
{
    [Authored] internal Image? _image;
    [Authored] internal Text? _text;
    [Authored] internal Color _selectedColor;
    [Authored] internal Color _unselectedColor;

    /// <summary>Its parent is the badge.</summary>
    [Authored] internal Text? _notificationCountText;

    public override bool Selected
    {
        set
        {
            _image?.Enabled = !value;
            _text?.Color = value ? _selectedColor : _unselectedColor;
        }
    }

    public override int NotificationCount
    {
        set
        {
            _notificationCountText?.Transform.Parent!.SceneObject.SetActive(value > 0);
            _notificationCountText?.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public override Button Button => this.GetRequireComponent<Button>();
}
