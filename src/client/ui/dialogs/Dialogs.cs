namespace Quorlane.Brackmoor.UI;

/// <summary>Makes the standard dialogs, on a canvas of their own that lasts as long as the scene.</summary>
public sealed class Dialogs : Component
{
    public static readonly DialogButton Ok = new("Подтвердить");
    public static readonly DialogButton Cancel = new("Отмена");

    static Dialogs? _instance;

    [Authored] internal Dialog _dialogBlueform = null!;

    /// <summary>Whether a dialog is waiting for the player, or keeping the player waiting.</summary>
    public static bool IsAnyShown => _instance.OrNull()?.GetComponentInChildren<Dialog>() is not null;

    static Dialogs Instance =>
        _instance.OrNull() ?? (_instance = ResourcesUtility.Load<SceneObject>(Constants.Dialogs).Clone().GetRequireComponent<Dialogs>());

    /// <summary>An empty dialog, created but hidden.</summary>
    public static Dialog Create()
    {
        var dialog = Instance._dialogBlueform.Clone(Instance.Transform);
        dialog.SceneObject.SetActive(true);
        dialog.SceneObject.SetActive(false);
        return dialog;
    }

    public static Dialog Create(string title, string message, params ReadOnlySpan<DialogButton> buttons)
    {
        var dialog = Create();
        dialog.Title = title;
        dialog.ContentText = message;
        dialog.AddButtons(buttons);
        return dialog;
    }

    public static Dialog Create(string title, Sprite picture, params ReadOnlySpan<DialogButton> buttons)
    {
        var dialog = Create();
        dialog.Title = title;
        dialog.ContentSprite = picture;
        dialog.AddButtons(buttons);
        return dialog;
    }

    public static Dialog Message(string title, string message, Action? okAction = null) =>
        Message(title, message, LocalizedTerms.Common.Ok, okAction);

    public static Dialog Message(string title, string message, string buttonLabel, Action? okAction = null)
    {
        ArgumentNullException.ThrowIfNull(title);
        ArgumentNullException.ThrowIfNull(message);
        var dialog = Create(title, message, new DialogButton(buttonLabel));
        dialog.Show(_ => okAction?.Invoke());
        return dialog;
    }

    /// <summary>Not shown yet: the caller shows it and compares the answer with <see cref="Ok"/>.</summary>
    public static Dialog Confirm(string title, string message) => Create(title, message, Ok, Cancel);

    /// <summary>Stays up, with its progress indicator, until the caller hides it.</summary>
    public static Dialog Wait(string title, string message)
    {
        var dialog = Create(title, message);
        dialog.Show();
        return dialog;
    }

    protected override void OnCreate() => _dialogBlueform.SceneObject.SetActive(false);

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }
}
