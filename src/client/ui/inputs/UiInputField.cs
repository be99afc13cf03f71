/*
 * Adds events without arguments for submit, select and deselect to the text box, and ties the end
 * of an edit to Deselect, so that a finished field does not stay selected.
 */
namespace Quorlane.Brackmoor.UI;

/// <summary>An input field that gives up the selection whenever an edit ends.</summary>
public sealed class UiInputField : InputField
{
    public event Action? OnSubmitEvent;
    public event Action? InputSelected;
    public event Action? InputDeselected;

    public void Clear() => Text = "";

    public void Deselect()
    {
        // If the selection has moved on to another object, it is left there.
        if (EventSystem.Selected == SceneObject) EventSystem.Selected = null;
        EndEdit();
    }

    public override void OnSelect()
    {
        base.OnSelect();
        InputSelected?.Invoke();
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        InputDeselected?.Invoke();
    }

    protected override void OnStart()
    {
        base.OnStart();
        Submitted += _ => OnSubmitEvent?.Invoke();
        EditEnded += _ => Deselect();
    }
}
