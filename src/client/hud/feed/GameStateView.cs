namespace Quorlane.Brackmoor.Game.UI;

/// <summary>The caption of the waiting, warm-up and starting phases.</summary>
public sealed class GameStateView : View
{
    [Authored] internal Text _text = null!;

    public string Text
    {
        get => _text.Value;
        set => _text.Value = value;
    }
}
