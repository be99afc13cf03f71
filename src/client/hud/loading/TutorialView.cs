/*
 * Chooses the keyboard or the touch page once, at creation, and moves itself in front of its
 * siblings. The close button and Escape both lead to Close, which destroys the object instead of
 * hiding it, so it cannot be shown again.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Explains the controls in use, once, before the first match.</summary>
public sealed class TutorialView : View
{
    [Authored] internal Button _closeButton = null!;
    [Authored] internal SceneObject _keyboardPage = null!;
    [Authored] internal SceneObject _touchPage = null!;

    protected override void OnCreate()
    {
        _keyboardPage.SetActive(!Input.MouseIsFinger);
        _touchPage.SetActive(Input.MouseIsFinger);
        _closeButton.Clicked += Close;
        Transform.SetAsLastSibling();
    }

    protected override void OnStart() => Input.ListenForEscape(this, Close);

    void Close() => SceneObject.Destroy();
}
