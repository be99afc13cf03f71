/*
 * Edits one line of text by pointer and keyboard while it has the focus. BeginEdit selects the
 * object and starts the edit, ReadKeyboard applies the keys, and EndEdit finishes. Insert and
 * Erase go through Replace, which moves the caret and hands the text to Set, where the limit is
 * applied and ValueChanged raised. Show brings the label, placeholder, focus mark and caret into
 * line with the fields, so a change of text, caret or focus has to end in it.
 */
using System.Diagnostics.CodeAnalysis;

namespace Korvena.Engine.UI;

public enum InputContent { Any, Integer, Decimal, Password }

/// <summary>A text that the player edits on one line. Enter ends the edit; Escape also takes it back.</summary>
public class InputField : Selectable, IDragListener
{
    const char PasswordMark = '●';

    [Authored] string _text = "";
    string _textBeforeEdit = "";
    /// <summary>
    /// The selection lies between the two: _caret is the end that moves, _anchor the end that
    /// stays. When they are equal nothing is selected.
    /// </summary>
    int _caret, _anchor;

    public event Action<string>? ValueChanged;

    /// <summary>The edit is over, by a key or by losing the focus. <see cref="Input.Raw"/> tells which key.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Enter was pressed; raised before <see cref="EditEnded"/>.</summary>
    public event Action<string>? Submitted;

    /// <summary>Shows the text. It should fill a masked parent, inside which it slides to keep the caret in view.</summary>
    [Authored] public Text Label { get; set; } = null!;

    /// <summary>Shown while the text is empty.</summary>
    [Authored] public Graphic? Placeholder { get; set; }

    /// <summary>Active while the field has the focus.</summary>
    [Authored] public SceneObject? FocusMark { get; set; }

    /// <summary>On a child of the label.</summary>
    [Authored] public TextCaret? Caret { get; set; }

    /// <summary>0 for none.</summary>
    [Authored] public int CharacterLimit { get; set; }
    [Authored] public InputContent Content { get; set; }

    /// <summary>Given the text, the position and a typed character, gives the character to insert, or '\0' for none.</summary>
    public Func<string, int, char, char>? Validate { get; set; }

    public bool IsFocused { get; private set; }

    [AllowNull]
    public string Text { get => _text; set => Set(value ?? "", notify: true); }

    public int CaretPosition { get => _caret; set => MoveCaret(value, extend: false); }

    int SelectionStart => Math.Min(_caret, _anchor);
    int SelectionLength => Math.Abs(_caret - _anchor);

    public void Set(string text, bool notify)
    {
        // Cut before comparing, so with a limit of 3 setting "abcd" over "abc" raises nothing.
        if (CharacterLimit > 0 && text.Length > CharacterLimit) text = text[..CharacterLimit];
        if (_text == text) return;
        _text = text;
        (_caret, _anchor) = (Math.Min(_caret, text.Length), Math.Min(_anchor, text.Length));
        Show();
        if (notify) ValueChanged?.Invoke(text);
    }

    /// <summary>Takes the focus, with the whole text selected.</summary>
    public void BeginEdit()
    {
        if (IsFocused || !IsUsable) return;
        Select();
        // Selecting has either begun the edit already, or was refused because the focus is on its way elsewhere.
        if (IsFocused || EventSystem.Selected != SceneObject) return;
        (IsFocused, Input.IsTyping, _textBeforeEdit) = (true, true, _text);
        SelectAll();
    }

    public void EndEdit()
    {
        if (!IsFocused) return;
        // Dropped before the event, so a listener finds the field unfocused and a nested EndEdit
        // returns at once.
        DropFocus();
        EditEnded?.Invoke(_text);
    }

    public override void OnSelect() => BeginEdit();

    public override void OnDeselect() => EndEdit();

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        BeginEdit();
        if (!IsFocused) return;
        // Taking the focus selected everything; a single press replaces that with a caret, which
        // is also the anchor that a drag extends from.
        if (pointer.ClickCount > 1) SelectAll();
        else MoveCaret(PositionUnder(pointer), extend: false);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsFocused && pointer.ClickCount == 1) MoveCaret(PositionUnder(pointer), extend: true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (IsFocused) DropFocus();
    }

    internal void ReadKeyboard()
    {
        try
        {
            // Typed text goes in before the ending keys are read, so characters that arrive
            // together with Enter are part of what is submitted.
            Insert(Input.TypedText);
            ReadShortcuts(Input.Raw);
            ReadEditingKeys(Input.Raw);
            ReadEndingKeys(Input.Raw);
        }
        catch (Exception failure)
        {
            EngineLog.Exception(failure, this);
        }
    }

    static bool IsControlHeld(KeyStates keys) => keys.IsHeld(Key.LeftControl) || keys.IsHeld(Key.RightControl);

    void ReadShortcuts(KeyStates keys)
    {
        if (!IsControlHeld(keys)) return;
        if (keys.WasPressed(Key.A)) SelectAll();
        // Insert drops control characters, so inner line breaks become spaces first, or the lines
        // would run together.
        if (keys.WasTyped(Key.V)) Insert(Input.Clipboard.Trim('\r', '\n').ReplaceLineEndings(" "));
        if (SelectionLength == 0 || Content == InputContent.Password) return;
        if (keys.WasPressed(Key.C) || keys.WasPressed(Key.X)) Input.Clipboard = _text.Substring(SelectionStart, SelectionLength);
        if (keys.WasPressed(Key.X)) Erase(_caret);
    }

    void ReadEditingKeys(KeyStates keys)
    {
        var (extend, byWord) = (keys.IsHeld(Key.LeftShift) || keys.IsHeld(Key.RightShift), IsControlHeld(keys));
        // Without Shift, Left and Right leave a selection at its edge instead of stepping: with 1
        // to 3 selected they go to 1 and 3.
        var collapses = SelectionLength > 0 && !extend;
        if (keys.WasTyped(Key.Backspace)) Erase(Before(byWord));
        if (keys.WasTyped(Key.Delete)) Erase(After(byWord));
        if (keys.WasTyped(Key.Left)) MoveCaret(collapses ? SelectionStart : Before(byWord), extend);
        if (keys.WasTyped(Key.Right)) MoveCaret(collapses ? SelectionStart + SelectionLength : After(byWord), extend);
        if (keys.WasPressed(Key.Home)) MoveCaret(0, extend);
        if (keys.WasPressed(Key.End)) MoveCaret(_text.Length, extend);
    }

    void ReadEndingKeys(KeyStates keys)
    {
        // Goes through Text, so ValueChanged is raised if the edit had changed anything. Without
        // either key the edit goes on, unless the field has become unusable.
        if (keys.WasPressed(Key.Escape)) Text = _textBeforeEdit;
        else if (keys.WasPressed(Key.Enter)) Submitted?.Invoke(_text);
        else if (IsUsable) return;
        EndEdit();
    }

    /// <summary>
    /// By word, skips the spaces behind the caret and goes to the start of the word before them:
    /// from the end of "one two " to 4. Where no space is left, LastIndexOf gives -1 and the result
    /// is 0.
    /// </summary>
    int Before(bool byWord) => byWord ? _text.AsSpan(0, _caret).TrimEnd(' ').LastIndexOf(' ') + 1 : Math.Max(0, _caret - 1);

    int After(bool byWord) =>
        byWord ? (_text.IndexOf(' ', _caret) is >= 0 and var space ? space + 1 : _text.Length) : Math.Min(_text.Length, _caret + 1);

    /// <summary>Removes the selection, or without one what lies between the caret and a position.</summary>
    void Erase(int upTo)
    {
        // Turns the span into a selection, so one removal serves both cases. At the end of the
        // text Delete gives the caret's own position, and nothing is removed or raised.
        if (SelectionLength == 0) _anchor = upTo;
        Replace(_text.Remove(SelectionStart, SelectionLength), SelectionStart);
    }

    void Insert(ReadOnlySpan<char> typed)
    {
        if (typed.IsEmpty) return;
        var (text, position) = (_text.Remove(SelectionStart, SelectionLength), SelectionStart);
        foreach (var character in typed)
        {
            // Counts the text without the selection, so a full field can still be typed over.
            if (CharacterLimit > 0 && text.Length >= CharacterLimit) break;
            if (char.IsControl(character) || char.IsSurrogate(character)) continue;
            var accepted = Validate?.Invoke(text, position, character) ?? Filter(text, position, character);
            if (accepted != '\0') text = text.Insert(position++, accepted.ToString());
        }
        // When nothing was accepted the selection stays: a letter typed over a selected "12" in an
        // Integer field does not erase it.
        if (position > SelectionStart) Replace(text, position);
    }

    char Filter(string text, int position, char character)
    {
        if (Content is InputContent.Any or InputContent.Password) return character;
        if (position == 0 && text.StartsWith('-')) return '\0';
        if (char.IsAsciiDigit(character) || (character == '-' && position == 0)) return character;
        // A comma counts as the point, and only one is taken: typing 3,5 gives 3.5.
        return Content == InputContent.Decimal && character is '.' or ',' && !text.Contains('.') ? '.' : '\0';
    }

    void Replace(string text, int caret)
    {
        // Set before the text, so that ValueChanged listeners see the new caret. The Show below is
        // for a text that comes out equal, where Set returns early though the caret may have
        // moved.
        _caret = _anchor = caret;
        Text = text;
        Show();
    }

    void SelectAll()
    {
        _anchor = 0;
        MoveCaret(_text.Length, extend: true);
    }

    void MoveCaret(int position, bool extend)
    {
        _caret = Math.Clamp(position, 0, _text.Length);
        if (!extend) _anchor = _caret;
        Show();
    }

    void DropFocus()
    {
        (IsFocused, Input.IsTyping) = (false, false);
        Show();
    }

    int PositionUnder(PointerEvent pointer) => Label.PositionNearest(Label.RectTransform.ScreenToLocal(pointer.Position).X);

    void Show()
    {
        if (Label == null) return;
        (Label.RichText, Label.Wrap) = (false, false);
        Label.Value = Content == InputContent.Password ? new string(PasswordMark, _text.Length) : _text;
        Placeholder?.Enabled = _text.Length == 0;
        FocusMark?.SetActive(IsFocused);
        Caret?.Place(IsFocused ? Label : null, _caret, _anchor);
        SlideToCaret();
    }

    void SlideToCaret()
    {
        var (rect, slide) = (Label.RectTransform, 0f);
        if (IsFocused && Label.PreferredWidth > rect.Size.X)
        {
            var (caret, overhang) = (Label.OffsetOf(_caret), rect.Rect.XMax - TextCaret.Width - Label.OffsetOf(_text.Length));
            // Keeps the present slide where it can, but goes no further left than brings the
            // text's end to the right edge or the caret to the left edge. The next line then
            // brings in a caret beyond the right edge. With a width of 100 from 0, a text of 150
            // and the caret's own width left out, a caret at 150 gives -50; moved back to 20, it
            // gives -20.
            slide = Math.Max(rect.AnchoredPosition.X, Math.Max(overhang, rect.Rect.X - caret));
            slide = Math.Min(slide, rect.Rect.XMax - TextCaret.Width - caret);
        }
        rect.AnchoredPosition = rect.AnchoredPosition with { X = slide };
    }
}
