namespace Quorlane.Brackmoor.Game.UI;

/// <summary>A screen with a title and a clock that runs down beside it.</summary>
public abstract class CountdownView : View
{
    [Authored] internal Text _titleText = null!;
    [Authored] internal Text _timeLeftText = null!;

    public string Text
    {
        set => _titleText.Value = value;
    }

    public double TimeLeft
    {
        set => _timeLeftText.Value = HudText.Clock(value);
    }

    public void HideTimeLeft() => _timeLeftText.SceneObject.SetActive(false);
}
