namespace Quorlane.Brackmoor.UI;

/// <summary>A view inside a dialog that can close it.</summary>
public class DialogContent : View
{
    Dialog? _dialog;

    internal void SetDialog(Dialog dialog) => _dialog = dialog;

    protected void HideDialog() => _dialog?.Hide();
}
