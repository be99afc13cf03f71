namespace Quorlane.Brackmoor.Game.UI;

/// <summary>The place of one vote under a map.</summary>
public sealed class NextLevelVoteView : View
{
    [Authored] internal SceneObject _checkmark = null!;

    public bool Checked
    {
        get => _checkmark.ActiveSelf;
        set => _checkmark.SetActive(value);
    }
}
