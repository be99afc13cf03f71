/*
 * Lets the player edit a value on a full-screen page and returns the result through an event. Open
 * takes two copies, one to edit and one to reset to. Select raises ValueChangedHandler with the
 * edited value and closes the page, while the close button goes through TryClose, which asks first
 * if there are changes.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Settings;

/// <summary>A full-screen editor of one value. It works on a copy, and hands that back when the player selects it.</summary>
public abstract class SettingsEditorController<T, V> : SettingsTabController<T> where T : SettingsEditorController<T, V>
{
    [Authored] internal CloseButton _closeButton = null!;
    [Authored] internal Button _resetButton = null!;
    [Authored] internal Button _selectButton = null!;

    public event Action<V>? ValueChangedHandler;

    public override bool IsFullScreen => true;

    protected V OriginalValue { get; private set; } = default!;
    protected V Value { get; private set; } = default!;

    public override void Init()
    {
        base.Init();
        _closeButton.CloseHandler = TryClose;
        _resetButton.Clicked += OnResetChanges;
        _selectButton.Clicked += OnSelectChanges;
    }

    public void Open(V value)
    {
        (OriginalValue, Value) = (Copy(value), Copy(value));
        CoverTheScreen();
        base.Open();
    }

    public override void Open() => throw new NotSupportedException("An editor opens on a value.");

    public override void ResetDefaults() => throw new NotSupportedException("An editor resets to the value that it opened on.");

    /// <summary>
    /// Replaces the saving routine of the base class: a "yes" to the question asked on closing
    /// hands the value over at once, without a wait dialog.
    /// </summary>
    public override void Apply(Action? callback)
    {
        OnSelectChanges();
        callback?.Invoke();
    }

    protected abstract V Copy(V value);

    /// <summary>Puts <see cref="Value"/> back on the widgets.</summary>
    protected abstract void ResetChanges();

    protected override IEnumerator ApplyInternal()
    {
        yield break;
    }

    protected override void SetDirty(bool dirty)
    {
        base.SetDirty(dirty);
        _selectButton.Interactable = _resetButton.Interactable = dirty;
    }

    void OnResetChanges()
    {
        // A fresh copy keeps later edits away from OriginalValue. It must precede ResetChanges,
        // which reads Value.
        Value = Copy(OriginalValue);
        ResetChanges();
        // Comes last, because refilling bound widgets can mark the page dirty again.
        SetDirty(false);
    }

    void OnSelectChanges()
    {
        ValueChangedHandler?.Invoke(Value);
        Close();
    }
}
