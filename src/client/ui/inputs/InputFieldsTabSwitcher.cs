/*
 * Keeps the registered fields in the order they were added. On a frame where Tab was pressed, it
 * finds the selected one, ends its edit and begins an edit in the next.
 */
namespace Quorlane.Brackmoor.UI;

/// <summary>Moves the focus round the registered fields with the Tab key.</summary>
public sealed class InputFieldsTabSwitcher : ManlySingleton<InputFieldsTabSwitcher>
{
    readonly List<UiInputField> activeInputs = [];
    int currentActiveInputIndex = -1;

    public void RegisterInputField(UiInputField input)
    {
        if (!activeInputs.Contains(input)) activeInputs.Add(input);
    }

    public void UnregisterInputField(UiInputField input)
    {
        // Removal shifts the later positions, so the remembered one is dropped.
        if (activeInputs.Remove(input)) currentActiveInputIndex = -1;
    }

    public void TrySelectNextInput()
    {
        CheckIfAnyInputIsSelected();
        SelectNextInput();
    }

    protected override void OnFrame()
    {
        if (Input.Raw.WasPressed(Key.Tab)) TrySelectNextInput();
    }

    void CheckIfAnyInputIsSelected()
    {
        // With nothing selected the last position stands; a selected object that is not registered
        // gives -1, and Tab then does nothing.
        if (EventSystem.Selected is { } selected) currentActiveInputIndex = activeInputs.FindIndex(input => input.SceneObject == selected);
    }

    void SelectNextInput()
    {
        if (currentActiveInputIndex < 0) return;

        activeInputs[currentActiveInputIndex].EndEdit();
        // Wraps round: with three fields, 2 goes to 0.
        currentActiveInputIndex = (currentActiveInputIndex + 1) % activeInputs.Count;
        activeInputs[currentActiveInputIndex].BeginEdit();
    }
}
