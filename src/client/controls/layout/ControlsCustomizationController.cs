using System.Collections;

namespace Quorlane.Brackmoor.Settings;

/// <summary>The layout editor: the player drags, sizes and fades copies of the controls, and moves the fire zone's line.</summary>
public sealed class ControlsCustomizationController : SettingsTabController<ControlsCustomizationController>, IPointerDownListener
{
    [Authored] internal Button _applyButton = null!;
    [Authored] internal CloseButton _closeButton = null!;
    [Authored] internal Button _resetButton = null!;
    [Authored] internal ControlsCustomizationField _sizeCustomizationField = null!;
    [Authored] internal ControlsCustomizationField _colorCustomizationField = null!;
    [Authored] internal ZoneEditor _zoneEditor = null!;

    ControlCopies? _copies;
    Task _building = Task.CompletedTask;

    public override bool IsFullScreen => true;

    static ControlsSettings Model => ControlsSettingsManager.Instance.Model;

    public override void Init()
    {
        base.Init();
        _applyButton.Clicked += Apply;
        _closeButton.CloseHandler = TryClose;
        _resetButton.Clicked += ResetDefaults;
        _zoneEditor.ZoneEditorControl.SelectHandler = UnSelect;
        DirtyChangedEvent = dirty => _applyButton.Interactable = dirty;
    }

    public override void ResetDefaults()
    {
        Clear();
        Create(layout: null);
        OnDirty();
    }

    /// <summary>Only a press on the background gets here.</summary>
    public void OnPointerDown(PointerEvent pointer) => UnSelect();

    protected override void OnOpen()
    {
        base.OnOpen();
        CoverTheScreen();
        Create(Model.CustomSettings);
    }

    protected override void OnClose() => Clear();

    protected override IEnumerator ApplyInternal()
    {
        yield return _building;
        // With the line switched off the player never moved it: the layout keeps the line it had, for when it is switched on again.
        Model.CustomSettings = _copies!.ToLayout(_zoneEditor.IsEnabled ? _zoneEditor.Value : _copies.FireZone);
        UnSelect();
        yield return ControlsSettingsManager.Instance.Save(Model);
    }

    void Create(ControlsCustomSettings? layout)
    {
        if (_copies is not null) throw new InvalidOperationException("Already created!");

        var container = RectTransform.Create("Container", Transform);
        container.Stretch();
        container.SetAsFirstSibling();
        _copies = new(container, Model, layout);
        _building = AsyncUtility.AsyncComplete(Load(_copies, after: _building));
    }

    /// <summary>Two loads of one scene cannot overlap, so a build waits for the one that it replaces.</summary>
    IEnumerator Load(ControlCopies copies, Task after)
    {
        yield return after;
        yield return copies.Load();
        if (copies != _copies) yield break;

        foreach (var control in copies.All) (control.SelectHandler, control.DragHandler) = (OnSelectedHandler, OnDragHandler);
        _zoneEditor.SetEnabled(Model.ShootingMode != ShootingMode.ButtonOnly);
        if (_zoneEditor.IsEnabled) _zoneEditor.Value = copies.FireZone;
        _zoneEditor.ValueChangedHandler = _ => OnDragHandler(copies.Joystick, copies.Joystick.Transform.Position.XY);
    }

    void Clear()
    {
        UnSelect();
        _zoneEditor.ValueChangedHandler = null;
        _copies?.Destroy();
        _copies = null;
    }

    void OnSelectedHandler(ControlsCustomization control)
    {
        UnSelect();
        Offer(_colorCustomizationField, control, control.GetAlpha(), control.SetAlpha);
        if (control.WidthRange is not var (min, max)) return;

        var share = Maths.InverseLerp(min, max, control.RectTransform.SizeDelta.X);
        Offer(_sizeCustomizationField, control, share, size => Resize(control, Maths.Lerp(min, max, size)));
    }

    /// <summary>The handler comes last, so that selecting a control never changes it.</summary>
    void Offer(ControlsCustomizationField field, ControlsCustomization control, float value, Action<float> change)
    {
        field.BindTo(control.RectTransform);
        field.Value = value;
        field.ValueChangedHandler = changed =>
        {
            change(changed);
            OnControlChanged();
        };
    }

    void UnSelect()
    {
        _sizeCustomizationField.Unbind();
        _colorCustomizationField.Unbind();
    }

    void Resize(ControlsCustomization control, float width)
    {
        control.RectTransform.SizeDelta *= width / control.RectTransform.SizeDelta.X;
        if (control.ControlType != ControlType.WeaponInfoView) return;

        // The ammunition sits inside the weapon panel, so it keeps its share of the panel's width rather than taking all of it.
        var ammo = _copies!.Ammo;
        ammo.RectTransform.SetSize(Axis.Horizontal, ammo.AuthoredWidth * width / control.AuthoredWidth);
    }

    void OnDragHandler(ControlsCustomization control, Vector2 position)
    {
        var reach = control.ControlType == ControlType.Joystick ? new(0.5f, _zoneEditor.IsEnabled ? _zoneEditor.Value : 1) : Vector2.One;
        control.Transform.Position = Vector2.Clamp(position, Vector2.Zero, Screen.Size * reach).WithZ();
        OnControlChanged();
    }

    void OnControlChanged()
    {
        _sizeCustomizationField.UpdatePosition();
        _colorCustomizationField.UpdatePosition();
        OnDirty();
    }
}
