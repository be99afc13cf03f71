namespace Quorlane.Brackmoor.Settings;

/// <summary>The line between the joystick's area and the fire zone. Its value is a share of the screen's height.</summary>
public sealed class ZoneEditor : Field<float>
{
    [Authored] internal SceneObject _zoneLabel = null!;
    [Authored] internal ZoneEditorControl _zoneEditorControl = null!;
    [Authored] internal RectTransform _horizontalLine = null!;

    public bool IsEnabled { get; private set; }
    public ZoneEditorControl ZoneEditorControl => _zoneEditorControl;

    public void SetEnabled(bool enabled)
    {
        IsEnabled = enabled;
        _zoneLabel.SetActive(enabled);
        _horizontalLine.SceneObject.SetActive(enabled);
        _zoneEditorControl.Hide();
    }

    /// <summary>A value out of bounds leaves the line where it is.</summary>
    public override void SetValue(float value)
    {
        if (value is < ControlsSettings.MinZoneValue or > ControlsSettings.MaxZoneValue) return;

        base.SetValue(value);
        _horizontalLine.AnchorMin = _horizontalLine.AnchorMin with { Y = value };
        _zoneEditorControl.Show();
    }

    protected override void OnCreate() => _zoneEditorControl.DragHandler = y => SetValue(y / Screen.Height);
}
