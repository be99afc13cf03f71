/*
 * Edits the sizes, lines and dynamic flag of the crosshair held in Value. Init sets the slider
 * ranges and choices, and OnOpen binds each control with a callback that writes its property of
 * Value. OnDirty redraws through ShowValue, which also hides the line rows while the lines are
 * off.
 */
namespace Quorlane.Brackmoor.Settings;

/// <summary>Edits the crosshair's shape.</summary>
public sealed class CrosshairTypeEditor : SettingsEditorController<CrosshairTypeEditor, CrosshairSettings>
{
    [Authored] internal FloatSlider _pointSizeField = null!, _lineThicknessField = null!;
    [Authored] internal FloatSlider _lineLengthField = null!, _lineOffsetField = null!;
    [Authored] internal Toggle _lineToggle = null!;
    [Authored] internal BooleanButtonGroup _dynamicField = null!;
    [Authored] internal Crosshair _crosshair = null!;

    /// <summary>The rows that mean nothing while the lines are off.</summary>
    [Authored] internal SceneObject _lineRows = null!;

    public override void Init()
    {
        base.Init();
        SetRange(_pointSizeField, CrosshairSettings.PointSizeMinValue, CrosshairSettings.PointSizeMaxValue);
        SetRange(_lineThicknessField, CrosshairSettings.LineThicknessMinValue, CrosshairSettings.LineThicknessMaxValue);
        SetRange(_lineLengthField, CrosshairSettings.LineLengthMinValue, CrosshairSettings.LineLengthMaxValue);
        SetRange(_lineOffsetField, CrosshairSettings.LineOffsetMinValue, CrosshairSettings.LineOffsetMaxValue);
        _dynamicField.SetFormatter(isDynamic =>
            isDynamic ? LocalizedTerms.CrosshairSettings.TypeDynamic : LocalizedTerms.CrosshairSettings.TypeStatic);
        _dynamicField.Models = [true, false];
    }

    protected override CrosshairSettings Copy(CrosshairSettings value) => value.Copy();

    protected override void OnOpen()
    {
        base.OnOpen();
        // The callbacks look up Value when they run, so they write to the record being edited at
        // that moment, not to one remembered from opening.
        Bind(_pointSizeField, Value.PointSize, size => Value.PointSize = size);
        Bind(_lineToggle, Value.LineEnabled, enabled => Value.LineEnabled = enabled);
        Bind(_lineThicknessField, Value.LineThickness, thickness => Value.LineThickness = thickness);
        Bind(_lineLengthField, Value.LineLength, length => Value.LineLength = length);
        Bind(_lineOffsetField, Value.LineOffset, offset => Value.LineOffset = offset);
        Bind(_dynamicField, Value.IsDynamic, isDynamic => Value.IsDynamic = isDynamic);
        // Needed once here as well, so that the preview and the line rows match the record before
        // any control is touched.
        ShowValue();
    }

    protected override void OnDirty()
    {
        base.OnDirty();
        // Redrawing reads Value, so the changed property must have been written by the time this
        // runs.
        ShowValue();
    }

    protected override void ResetChanges()
    {
        // Only the controls are set here, from Value, which must already hold the figures to
        // return to.
        _pointSizeField.Value = Value.PointSize;
        _lineThicknessField.Value = Value.LineThickness;
        _lineLengthField.Value = Value.LineLength;
        _lineOffsetField.Value = Value.LineOffset;
        _dynamicField.Value = Value.IsDynamic;
        _lineToggle.IsOn = Value.LineEnabled;
    }

    void ShowValue()
    {
        _crosshair.SetSettings(Value);
        _lineRows.SetActive(Value.LineEnabled);
    }
}
