namespace Quorlane.Brackmoor.UI;

/// <summary>An answer that a dialog offers. Buttons are told apart by identity, not by name.</summary>
public class DialogButton
{
    public DialogButton(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
    }

    protected DialogButton() => Name = "";

    public virtual string Name { get; }
}
