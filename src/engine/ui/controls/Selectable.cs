namespace Korvena.Engine.UI;

/// <summary>The base of controls: it can be switched off, and it shows hover, press and focus on a graphic.</summary>
public class Selectable
    : UiComponent, IPointerEnterListener, IPointerExitListener, IPointerDownListener, IPointerUpListener, ISelectionListener
{
    bool _hovered, _pressed;

    /// <summary>By default the graphic on the control's own object.</summary>
    [Authored] public Graphic? TargetGraphic { get => field ?? GetComponent<Graphic>(); set => SetAndShow(ref field, value); }
    [Authored] public bool Interactable { get; set => SetAndShow(ref field, value); } = true;
    [Authored] public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;
    [Authored] public SelectableColors Colors { get; set => SetAndShow(ref field, value); } = new();

    /// <summary>Whether the player can use the control now, its canvas groups considered.</summary>
    public bool IsUsable => Interactable && IsActiveAndEnabled && CanvasGroup.Resolve(Transform).Interactable;

    /// <summary>Whether this is <see cref="EventSystem.Selected"/>: pressed last, or selected by code.</summary>
    public bool IsSelected => EventSystem.Selected == SceneObject;

    // The pointer outranks the focus, so a focused control still answers a hover.
    public SelectionState State => !Interactable ? SelectionState.Disabled
        : _pressed ? SelectionState.Pressed
        : _hovered ? SelectionState.Highlighted
        : IsSelected ? SelectionState.Selected
        : SelectionState.Normal;

    public void Select() => EventSystem.Selected = SceneObject;

    public virtual void OnPointerEnter(PointerEvent pointer) => SetAndShow(ref _hovered, CanvasGroup.Resolve(Transform).Interactable);

    public virtual void OnPointerExit(PointerEvent pointer) => SetAndShow(ref _hovered, false);

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (!IsUsable) return;
        Select();
        SetAndShow(ref _pressed, true);
    }

    public virtual void OnPointerUp(PointerEvent pointer) => SetAndShow(ref _pressed, false);

    public virtual void OnSelect() { }

    public virtual void OnDeselect() { }

    void ISelectionListener.OnSelect()
    {
        ShowState();
        OnSelect();
    }

    void ISelectionListener.OnDeselect()
    {
        ShowState();
        OnDeselect();
    }

    protected override void OnEnable()
    {
        RectTransform.Control = this;
        OnStateChanged(State, instant: true);
    }

    protected override void OnDisable()
    {
        RectTransform.Control = null;
        _hovered = _pressed = false;
        OnStateChanged(State, instant: true);
    }

    protected virtual void OnStateChanged(SelectionState state, bool instant)
    {
        if (Transition == SelectableTransition.ColorTint)
            TargetGraphic?.CrossFade(Colors.For(state) * Colors.Multiplier, instant ? 0 : Colors.FadeDuration);
    }

    void SetAndShow<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return;
        setting = value;
        ShowState();
    }

    void ShowState()
    {
        if (IsActiveAndEnabled) OnStateChanged(State, instant: false);
    }
}
