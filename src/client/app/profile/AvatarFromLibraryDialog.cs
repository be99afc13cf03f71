/*
 * Offers the pictures on the buttons below one container. OnCreate wires each button to Choose,
 * Show stores the callback, and Choose reports the picture before hiding.
 */
namespace Quorlane.Brackmoor.App;

/// <summary>The built-in pictures. Closing it, after a choice too, reports "none".</summary>
public sealed class AvatarFromLibraryDialog : BaseDialog
{
    [Authored] internal SceneObject _avatarsContainer = null!;

    Action<Sprite?>? _callback;

    public void Show(Action<Sprite?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _callback = callback;
        Show();
    }

    public override void Hide()
    {
        base.Hide();
        _callback?.Invoke(null);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var button in _avatarsContainer.GetComponentsInChildren<Button>())
            button.Clicked += () => Choose(button.GetRequireComponent<RawImage>().Texture!);
    }

    void Choose(Texture picture)
    {
        _callback?.Invoke(new Sprite(picture) { Pivot = Vector2.Zero });
        // Hide calls the same callback again with null, so the receiver must act on the first call
        // only.
        Hide();
    }
}
