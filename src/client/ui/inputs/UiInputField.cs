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
        if (EventSystem.Selected == SceneObject) EventSystem.Selected = null;
        StopEditing();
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
        EditEnded += TrySubmit;
    }

    void TrySubmit(string text)
    {
        if (Input.Raw.WasPressed(Key.Enter) || Input.Raw.WasPressed(Key.KeypadEnter)) OnSubmitEvent?.Invoke();
        Deselect();
    }
}
