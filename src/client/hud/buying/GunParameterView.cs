/*
 * Draws one row of GunParametersView; progress is the filled share of the bar, from 0 to 1.
 */
namespace Quorlane.Brackmoor.Game.UI;

public sealed class GunParameterView : View
{
    [Authored] internal Text _nameText = null!;
    [Authored] internal Image _valueProgressImage = null!;
    [Authored] internal Text _valueText = null!;

    public void Set(string name, string value, float progress) =>
        (_nameText.Value, _valueText.Value, _valueProgressImage.FillAmount) = (name, value, progress);
}
