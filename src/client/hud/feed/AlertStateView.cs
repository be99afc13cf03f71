namespace Quorlane.Brackmoor.Game.UI;

/// <summary>A text on a ground, both of which can be switched off without hiding the object.</summary>
public sealed class AlertStateView : View
{
    [Authored] internal Image _image = null!;
    [Authored] internal Text _text = null!;

    public string Text
    {
        get => _text.Value;
        set => _text.Value = value;
    }

    public void SetGraphicOn(bool isOn) => _image.Enabled = _text.Enabled = isOn;
}
