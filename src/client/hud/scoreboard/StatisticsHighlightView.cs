/*
 * Passes a highlight line straight on to its text component.
 */
namespace Quorlane.Brackmoor.Game.UI;

public sealed class StatisticsHighlightView : View
{
    [Authored] internal Text _text = null!;

    public string Text { set => _text.Value = value; }
}
