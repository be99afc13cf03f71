namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Swaps a button's picture for the number of unread messages while there are any.</summary>
public class MessagesPauseButton : View
{
    [Authored] internal Text _messagesCountText = null!;
    [Authored] internal Image _messagesImage = null!;
    [Authored] internal Image _defaultImage = null!;

    public int MessageCount
    {
        set
        {
            _messagesCountText.Value = HudText.Number(value);
            _messagesCountText.SceneObject.SetActive(value > 0);
            _messagesImage.SceneObject.SetActive(value > 0);
            _defaultImage.SceneObject.SetActive(value <= 0);
        }
    }

    protected override void OnCreate() => MessageCount = 0;
}
