namespace Quorlane.Brackmoor.Game;

/// <summary>One of the kills that the current step asks for.</summary>
public sealed class ArmsRaceKillMarker : View
{
    [Authored] internal Image _image = null!;
    [Authored] internal Color _activeColor;
    [Authored] internal Color _inactiveColor;

    public void SetActive(bool isMade) => _image.Color = isMade ? _activeColor : _inactiveColor;
}
