namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Counts down the last seconds in the room.</summary>
public sealed class WaitForNextGameView : CountdownView
{
    [Authored] internal Button _bonusButton = null!;

    public Button GetBonusButton => _bonusButton;
}
