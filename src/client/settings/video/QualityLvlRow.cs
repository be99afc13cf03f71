namespace Quorlane.Brackmoor.Settings;

/// <summary>A line of the video tab: a name and its levels.</summary>
public sealed class QualityLvlRow : View
{
    [Authored] internal Text _labelText = null!;
    [Authored] internal QualityLvlField _field = null!;

    public Text LabelText => _labelText;
    public QualityLvlField Field => _field;
}
