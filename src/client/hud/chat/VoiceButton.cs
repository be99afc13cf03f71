/*
 * Polls V through Follow in each frame, so that Down and Up fire as they do for the pointer.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Push to talk.</summary>
public sealed class VoiceButton : GameButton
{
    protected override void OnFrame() => Follow(Key.V);
}
