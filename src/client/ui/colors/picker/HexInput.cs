/*
 * Lets only hex digits in, completes short codes and reports each complete one while the box has
 * focus. currentHex holds the code to fall back on when editing ends: the last complete one, or
 * hexBackup, the text from when the box was selected, if the typing stopped halfway.
 */
namespace Lumaris.ColorPicker;

/// <summary>Shows the picker's colour as a hex code, and recolours the picker with each complete code that is typed.</summary>
public sealed class HexInput : Component
{
    [Authored] internal ColorPicker colorPicker = null!;
    [Authored] internal UiInputField input = null!;

    string hexBackup = "";
    string currentHex = "";

    public event Action<Color>? ColorSelected;

    /// <summary>Never overwrites what the player is typing.</summary>
    public void SelectColor(Color color)
    {
        if (input.IsFocused) return;

        currentHex = Colorist.ColorToHex(color);
        input.Text = currentHex;
    }

    protected override void OnCreate()
    {
        input.InputSelected += BackupColor;
        input.EditEnded += OnInputEndEdit;
        input.ValueChanged += OnInputValueChanged;
        input.Validate = OnValidateInput;
        input.CharacterLimit = colorPicker.IsAlphaBeingUsed ? 8 : 6;
    }

    static char OnValidateInput(string text, int charIndex, char addedChar) => char.IsAsciiHexDigit(addedChar) ? addedChar : '\0';

    static Color GetColorByHex(string hex) => Colorist.HexToColor(hex);

    /// <summary>
    /// Writes each of the first three digits twice, so "1af" becomes "11aaff".
    /// </summary>
    static string Doubled(string code) => string.Concat(code[..3].Select(digit => new string(digit, 2)));

    string GetAlpha(string alpha) => colorPicker.IsAlphaBeingUsed ? alpha : "";

    void BackupColor() => hexBackup = input.Text;

    void OnInputValueChanged(string value)
    {
        // Text that SelectColor writes without focus stops here and does not come back as a new
        // choice.
        if (!input.IsFocused) return;

        var complete = value.Length switch
        {
            3 => Doubled(value) + GetAlpha("FF"),
            4 => Doubled(value),
            6 => value + GetAlpha("FF"),
            8 => value,
            _ => null,
        };
        currentHex = complete ?? hexBackup;
        if (complete is not null) ColorSelected?.Invoke(GetColorByHex(complete));
    }

    void OnInputEndEdit(string value)
    {
        if (Input.Raw.WasPressed(Key.Escape)) currentHex = hexBackup;
        input.Text = currentHex;
        // Reported after Escape too, because complete codes typed on the way have already
        // recoloured the picker.
        ColorSelected?.Invoke(GetColorByHex(currentHex));
    }
}
