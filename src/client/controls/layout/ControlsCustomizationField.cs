namespace Quorlane.Brackmoor.Settings;

/// <summary>A slider that keeps beside the control that is selected in the layout editor.</summary>
public sealed class ControlsCustomizationField : Field<float>
{
    [Authored] internal Slider _slider = null!;
    [Authored] internal bool _isAbove;
    [Authored] internal float _offset = 8;

    RectTransform? _bindTransform;

    public void BindTo(RectTransform rectTransform)
    {
        ArgumentNullException.ThrowIfNull(rectTransform);
        _bindTransform = rectTransform;
        Show();
        UpdatePosition();
    }

    public void Unbind()
    {
        (_bindTransform, ValueChangedHandler) = (null, null);
        Hide();
    }

    public override void SetValue(float value) => _slider.Value = value;

    public void UpdatePosition()
    {
        if (_bindTransform is null) return;

        var own = (RectTransform)Transform;
        var (control, size) = (_bindTransform.ScreenRect, own.ScreenRect.Size);
        var step = size.Y * (1 + _offset / own.Size.Y);
        var (above, below) = (control.YMax + step - size.Y / 2, control.Y - step + size.Y / 2);

        // With no room on its own side it goes to the other, beyond the field that belongs there.
        var y = _isAbove ? above : below;
        if (y > Screen.Height - size.Y / 2) y = below - step;
        else if (y < size.Y / 2) y = above + step;
        own.Position = Vector2.Clamp(new(control.Center.X, y), size / 2, Screen.Size - size / 2).WithZ();
    }

    protected override void OnCreate() => _slider.ValueChanged += base.SetValue;
}
