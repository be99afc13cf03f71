/*
 * Checks text input on a canvas, driving it with the simulated keys, typing and clicks of
 * CanvasTest. Most tests call Focused, which shows one field in the middle of the window and
 * clicks it to start an edit. They then compare the field's text, caret or clipboard, or the texts
 * that EditEnded has put into _ended. The last test covers the immediate form, which has no such
 * field and is filled in through its callback.
 */
using Korvena.Content;
using static Korvena.Content.Kit;

namespace Korvena.Tests;

public sealed class InputFieldTests : CanvasTest
{
    readonly List<string> _ended = [];

    [Fact]
    public void Keys_move_select_erase_copy_and_paste()
    {
        var field = Focused();
        Type("привет мир");
        // Selects "мир", which the cut takes away, and Backspace removes the space left behind.
        // Home and Delete then strip the first "п", so pasting "мир" and typing ", п" before
        // "ривет" gives the expected text.
        Press(Key.LeftControl, Key.LeftShift, Key.Left);
        Press(Key.LeftControl, Key.X);
        Press(Key.Backspace);
        Press(Key.Home);
        Press(Key.Delete);
        Press(Key.LeftControl, Key.V);
        Type(", п");
        Assert.Equal("мир, привет", field.Text);
    }

    /// <summary>
    /// A limit of 0 means none. The line break becomes a space and counts towards the limit of 4.
    /// An integer keeps a minus only at the start, and a decimal turns the comma into a point and
    /// drops any later one.
    /// </summary>
    [Theory]
    [InlineData(InputContent.Any, 4, "аб\nвгд", "аб в")]
    [InlineData(InputContent.Integer, 0, "-1a2-.3", "-123")]
    [InlineData(InputContent.Decimal, 0, "1,5.2", "1.52")]
    public void Pasted_text_is_limited_and_filtered(InputContent content, int limit, string pasted, string expected)
    {
        var field = Focused(limit, content);
        Input.Clipboard = pasted;
        Press(Key.LeftControl, Key.V);
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void A_password_is_neither_shown_nor_copied()
    {
        var field = Focused(content: InputContent.Password);
        Input.Clipboard = "";
        Type("тайна");
        Press(Key.LeftControl, Key.A);
        Press(Key.LeftControl, Key.C);
        Assert.Equal(("тайна", "●●●●●", ""), (field.Text, field.Label.Value, Input.Clipboard));
    }

    [Theory]
    [InlineData("Enter", "новое")]
    [InlineData("Escape", "")]
    [InlineData("click", "новое")]
    public void An_edit_ends_once_and_gives_the_keys_back_to_the_game(string by, string expected)
    {
        var escapes = 0;
        var field = Focused();
        // Stays at zero even for Escape, because the field uses up the key that ends its edit.
        // Escape also brings back the text from before the edit.
        Input.ListenForEscape(field.Transform, () => escapes++);
        Type("новое");
        Assert.True(Input.IsTyping);
        if (by == "click") Click(Vector2.Zero);
        else Press(Enum.Parse<Key>(by));
        Assert.Equal([expected], _ended);
        Assert.Equal((false, 0), (Input.IsTyping, escapes));
    }

    [Fact]
    public void The_keyboard_is_never_left_with_a_field_that_cannot_hear_it()
    {
        var field = Focused();
        // Tries to take the keyboard back while the edit is ending, which must not succeed. The
        // handler is still attached when the field is deactivated below.
        field.EditEnded += _ => field.BeginEdit();
        Click(Vector2.Zero);
        Assert.False(Input.IsTyping);

        Click(field);
        field.SceneObject.SetActive(false);
        Assert.False(Input.IsTyping);
    }

    [Fact]
    public void A_long_text_slides_to_keep_the_caret_in_view_and_a_click_finds_its_place()
    {
        var field = Focused();
        Type(new string('ш', 60));
        // The field spans 540 to 740, far less than 60 letters need. A click near its right edge
        // finds the end of the text, and after Home one near the left edge finds the second
        // letter.
        Click(new Vector2(BoxOf(field).XMax - 13, 360));
        Assert.Equal(60, field.CaretPosition);
        Press(Key.Home);
        Click(new Vector2(BoxOf(field).X + 12 + 26, 360));
        Assert.Equal(2, field.CaretPosition);
    }

    [Fact]
    public void An_immediate_form_is_filled_in_with_the_keyboard_alone()
    {
        var (login, password, enabled, presses) = ("", "", true, 0);
        ImmediateGui.Attach(new SceneObject("Form").Transform, gui =>
        {
            gui.BeginArea(new(0, 0, 400, 300));
            login = gui.TextField(login, 3, 40);
            password = gui.PasswordField(password, 10, 40);
            gui.ControlsEnabled = enabled;
            if (gui.Button("Войти", 40, isDefault: true)) presses++;
            gui.EndArea();
        });
        Step(2);
        // No click comes first: the form gives its first field the keyboard by itself. Its limit
        // of 3 cuts "анна" to "анн".
        Type("анна");
        Press(Key.Tab);
        Type("12");
        Press(Key.Enter);
        Click(SceneObject.Find("Gui/Area1/Button1")!.Transform);
        // Enter and the click have each pressed the button once. Now that it is disabled, Enter
        // must leave the count at 2.
        enabled = false;
        Press(Key.Enter);
        Assert.Equal(("анн", "12", 2), (login, password, presses));
    }

    InputField Focused(int limit = 0, InputContent content = InputContent.Any)
    {
        Show(TextField("", out InputField field, limit, content).Width(200).At(Anchor.Centre));
        // Attached before the click, so that the edit it starts is recorded when it ends.
        field.EditEnded += _ended.Add;
        Click(field);
        return field;
    }
}
