/*
 * Asks for a name. OK runs ActionHandler before hiding, so the handler reads Name while the dialog
 * is still open; the owner sets both before showing it.
 */
namespace Quorlane.Brackmoor.App;

public sealed class PlayerNameChangeDialog : BaseDialog
{
    [Authored] internal InputField _inputField = null!;
    [Authored] internal Button _okButton = null!;

    public Action? ActionHandler { get; set; }

    /// <summary>The name as typed.</summary>
    public new string Name { get => _inputField.Text; set => _inputField.Text = value; }

    protected override void OnCreate()
    {
        base.OnCreate();
        _okButton.Clicked += () =>
        {
            ActionHandler?.Invoke();
            Hide();
        };
    }
}
