namespace Quorlane.Brackmoor.Settings;

/// <summary>Makes the layout editor's copy of a control selectable and draggable. Positions are screen pixels.</summary>
public sealed class ControlsCustomization : Component, IPointerDownListener, IDragListener
{
    Graphic[] _graphics = [];

    /// <summary>An invisible graphic that catches the pointer for a control that has none of its own.</summary>
    Graphic? _addedHandle;
    Vector2 _diff;

    public ControlType ControlType { get; set; }
    public Action<ControlsCustomization>? SelectHandler { get; set; }

    /// <summary>Told where the pointer would have the control.</summary>
    public Action<ControlsCustomization, Vector2>? DragHandler { get; set; }

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The control's width in its scene, before any layout.</summary>
    public float AuthoredWidth { get; set; }

    /// <summary>
    /// None where the size is not the player's to choose. A control authored below its kind's range gets that range scaled down.
    /// </summary>
    public (float Min, float Max)? WidthRange =>
        RangeOfKind is var (min, max) && AuthoredWidth < min ? (AuthoredWidth, max * AuthoredWidth / min) : RangeOfKind;

    (float Min, float Max)? RangeOfKind => ControlType switch
    {
        ControlType.InteractableButton => (ControlsSettings.InteractableButtonMin, ControlsSettings.InteractableButtonMax),
        ControlType.WeaponInfoView => (ControlsSettings.WeaponInfoViewMin, ControlsSettings.WeaponInfoViewMax),
        ControlType.GrenadeInfoView => (ControlsSettings.GrenadeInfoViewMin, ControlsSettings.GrenadeInfoViewMax),
        ControlType.Joystick => (ControlsSettings.JoystickMin, ControlsSettings.JoystickMax),
        _ => null,
    };

    public float GetAlpha() => _graphics.FirstOrDefault()?.Alpha ?? 1;

    public void SetAlpha(float alpha)
    {
        foreach (var graphic in _graphics) graphic.Alpha = alpha;
    }

    public ControlsCustomSettings.Element GetModel() =>
        new() { PosX = Transform.LocalPosition.X, PosY = Transform.LocalPosition.Y, SizeX = RectTransform.SizeDelta.X, Alpha = GetAlpha() };

    public void SetModel(ControlsCustomSettings.Element? element)
    {
        ControlsSettingsManager.SetControlSettings(RectTransform, element);
        _addedHandle?.Alpha = 0;
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        _diff = Transform.Position.XY - pointer.Position;
        SelectHandler?.Invoke(this);
    }

    public void OnDrag(PointerEvent pointer) => DragHandler?.Invoke(this, pointer.Position + _diff);

    protected override void OnCreate()
    {
        _graphics = GetComponentsInChildren<Graphic>(includeInactive: true);
        var handle = GetComponent<Graphic>() ?? (_addedHandle = SceneObject.AddComponent<Image>(image => image.Color = Color.Clear));
        handle.RaycastTarget = true;
    }
}
