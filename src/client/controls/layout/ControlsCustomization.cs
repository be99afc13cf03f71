namespace Quorlane.Brackmoor.Settings;

/// <summary>Makes the layout editor's copy of a control selectable and draggable. Positions are screen pixels.</summary>
public sealed class ControlsCustomization : Component, IPointerDownListener, IDragListener
{
    Graphic[] _graphics = [];
    Vector2 _diff;

    public ControlType ControlType { get; set; }
    public Action<ControlsCustomization>? SelectHandler { get; set; }

    /// <summary>Told where the pointer would have the control.</summary>
    public Action<ControlsCustomization, Vector2>? DragHandler { get; set; }

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>None for a control whose size is not the player's to choose.</summary>
    public (float Min, float Max)? WidthRange => ControlType switch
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

    public void OnPointerDown(PointerEvent pointer)
    {
        _diff = Transform.Position.XY - pointer.Position;
        SelectHandler?.Invoke(this);
    }

    public void OnDrag(PointerEvent pointer) => DragHandler?.Invoke(this, pointer.Position + _diff);

    protected override void OnCreate()
    {
        _graphics = GetComponentsInChildren<Graphic>(includeInactive: true);
        var handle = GetComponent<Graphic>() ?? SceneObject.AddComponent<Image>(image => image.Color = Color.Clear);
        handle.RaycastTarget = true;
    }
}
