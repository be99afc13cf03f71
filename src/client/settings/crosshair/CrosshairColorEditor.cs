/*
 * Edits the HexCode of the crosshair in Value through a palette and a text field. A palette change
 * writes the colour to Value and refreshes the preview and the digits, while typed digits are
 * passed to the palette.
 */
namespace Quorlane.Brackmoor.Settings;

/// <summary>Edits the crosshair's colour, on a palette or as hexadecimal digits.</summary>
public sealed class CrosshairColorEditor : SettingsEditorController<CrosshairColorEditor, CrosshairSettings>
{
    [Authored] internal ColorPicker _colorPicker = null!;
    [Authored] internal InputField _hexField = null!;
    [Authored] internal Crosshair _crosshair = null!;

    public override void Init()
    {
        base.Init();
        _hexField.EditEnded += OnHexChanged;
    }

    protected override CrosshairSettings Copy(CrosshairSettings value) => value.Copy();

    protected override void OnOpen()
    {
        base.OnOpen();
        Bind(_colorPicker, ParseColor(Value.HexCode), OnColorChanged);
        ShowValue();
    }

    protected override void ResetChanges() => _colorPicker.Value = ParseColor(Value.HexCode);

    /// <summary>
    /// Falls back to the default colour when the code can't be parsed, and throws only if the
    /// default fails too.
    /// </summary>
    static Color ParseColor(string hexCode) =>
        HtmlColor.TryParse(hexCode, out var color) || HtmlColor.TryParse(CrosshairSettings.DefaultCrosshairColor, out color)
            ? color
            : throw new FormatException($"Can't parse {hexCode} and {CrosshairSettings.DefaultCrosshairColor}");

    void OnColorChanged(Color color)
    {
        Value.HexCode = $"#{color.ToHex()}";
        ShowValue();
    }

    void OnHexChanged(string text)
    {
        var digits = text.TrimStart('#');
        // Text that is no colour leaves the palette as it was. FF0000 and #FF0000 give the same
        // result, since leading hash signs are stripped and one is put back.
        if (!IsOpen || !HtmlColor.TryParse($"#{digits}", out var color)) return;

        _colorPicker.Value = color;
        _hexField.Text = digits;
    }

    void ShowValue()
    {
        _crosshair.SetSettings(Value);
        _hexField.Text = Value.HexCode.TrimStart('#');
    }
}
