/*
 * Hands the Tab key to the inherited Follow on each frame.
 */
namespace Quorlane.Brackmoor.Game.UI;

public sealed class StatisticsButton : GameButton
{
    protected override void OnFrame() => Follow(Key.Tab);
}
