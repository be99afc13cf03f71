namespace Quorlane.Brackmoor.Game.UI;

/// <summary>The heading of the screens after a match. Ranks are kept by the local progression, which shows its own promotions.</summary>
public sealed class LevelUpView : View
{
    [Authored] internal SceneObject _levelUpHighlight = null!;

    public void Show(int earnedXp)
    {
        _levelUpHighlight.SetActive(false);
        Show();
    }
}
