using System.Collections;

namespace Quorlane.Brackmoor.Settings;

/// <summary>A tab whose widgets hold changes until they are applied. Leaving it with changes asks first.</summary>
public abstract class SettingsTabController<T> : TabController<T>, ISettingsTabController where T : SettingsTabController<T>
{
    Action? _unbindWidgets;
    Dialog? _waitDialog;
    bool _isDirty;

    public Action<bool>? DirtyChangedEvent { get; set; }

    public void Apply() => Apply(null);

    /// <summary>The callback runs only when the changes have been saved.</summary>
    public virtual void Apply(Action? callback)
    {
        if (_waitDialog is null) StartRoutine(ApplyAndWait(callback), OnApplyFailed);
    }

    public abstract void ResetDefaults();

    public override void CanClose(Action<bool> callback)
    {
        if (!_isDirty)
        {
            callback(true);
            return;
        }

        DialogButton yes = new(LocalizedTerms.Common.Yes), no = new(LocalizedTerms.Common.No);
        Dialogs.Create(LocalizedTerms.Common.Confirmation, LocalizedTerms.Common.DoYouWantApplyChanges, yes, no, Dialogs.Cancel)
            .Show(answer =>
            {
                if (answer == yes && IsOpen) Apply(() => callback(true));
                else callback(answer == no);
            });
    }

    /// <summary>Copies the widgets into the record and saves it.</summary>
    protected abstract IEnumerator ApplyInternal();

    protected override void OnOpen() => SetDirty(false);

    protected override void OnClose()
    {
        _unbindWidgets?.Invoke();
        _unbindWidgets = null;
    }

    // The routine that would have hidden the dialog ends with this object.
    protected override void OnDisable() => HideWaitDialog();

    protected virtual void OnDirty() => SetDirty(true);

    protected virtual void SetDirty(bool dirty)
    {
        _isDirty = dirty;
        DirtyChangedEvent?.Invoke(dirty);
    }

    /// <summary>Shows a value. From then until the tab closes, every change makes the tab dirty.</summary>
    protected void Bind<TValue>(Field<TValue> field, TValue value, Action<TValue>? take = null)
    {
        field.Value = value;
        field.ValueChangedHandler += OnChanged;
        _unbindWidgets += () => field.ValueChangedHandler -= OnChanged;

        void OnChanged(TValue changed) => Take(changed, take);
    }

    protected void Bind(Toggle toggle, bool value, Action<bool>? take = null)
    {
        toggle.IsOn = value;
        toggle.ValueChanged += OnChanged;
        _unbindWidgets += () => toggle.ValueChanged -= OnChanged;

        void OnChanged(bool changed) => Take(changed, take);
    }

    protected static void SetRange(FloatSlider field, float min, float max) => (field.Slider.MaxValue, field.Slider.MinValue) = (max, min);

    /// <summary>For a full-screen tab, which left the window for the canvas when it was initialised.</summary>
    protected void CoverTheScreen()
    {
        ((RectTransform)Transform).Stretch();
        Transform.SetAsLastSibling();
    }

    protected void TryClose() => CanClose(allowed =>
    {
        if (allowed) Close();
    });

    void Take<TValue>(TValue value, Action<TValue>? take)
    {
        take?.Invoke(value);
        OnDirty();
    }

    IEnumerator ApplyAndWait(Action? callback)
    {
        _waitDialog = Dialogs.Wait(LocalizedTerms.Dialogs.Processing, LocalizedTerms.Common.PleaseWait);
        yield return null;
        yield return ApplyInternal();

        SetDirty(false);
        HideWaitDialog();
        callback?.Invoke();
    }

    void OnApplyFailed(Exception failure)
    {
        EngineLog.Exception(failure, this);
        HideWaitDialog();
        Dialogs.Message(LocalizedTerms.Common.Error, "Не удалось сохранить настройки.");
    }

    void HideWaitDialog()
    {
        _waitDialog?.Hide();
        _waitDialog = null;
    }
}
