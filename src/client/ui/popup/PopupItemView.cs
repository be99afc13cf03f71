/*
 * One row of a popup menu; its button reads ClickHandler at click time, so PopupMenu can assign it
 * after cloning.
 */
namespace Quorlane.Brackmoor.UI;

public sealed class PopupItemView : View
{
    [Authored] internal Text _text = null!;
    [Authored] internal SceneObject _splitLine = null!;

    public Text Text => _text;
    public SceneObject SplitLine => _splitLine;
    public Action? ClickHandler { get; set; }

    protected override void OnCreate() => this.GetRequireComponent<Button>().Clicked += () => ClickHandler?.Invoke();
}
