/*
 * Draws over a label's first line either the selected stretch or, when nothing is selected, a
 * blinking bar. Place stores the state that Draw turns into a rectangle with the label's own
 * offsets.
 */
namespace Korvena.Engine.UI;

/// <summary>The blinking caret and the selection of an input field. It shares its label's rectangle.</summary>
public sealed class TextCaret : Graphic
{
    internal const float Width = 1.5f;
    const float BlinkSeconds = 1, SelectionAlpha = 0.35f;

    Text? _label;
    int _caret, _anchor;
    float _movedAt;

    public TextCaret() => RaycastTarget = false;

    /// <summary>
    /// Equal caret and anchor mean no selection. Each call restarts the blink.
    /// </summary>
    internal void Place(Text? label, int caret, int anchor) =>
        (_label, _caret, _anchor, _movedAt) = (label, caret, anchor, Time.UnscaledNow);

    internal override void Draw(UiDrawList list)
    {
        if (_label == null) return;
        var line = _label.Arranged.Lines[0];
        float bottom = _label.OriginOf(line).Y - Font.Descent * line.Size, height = Font.LineHeight * line.Size;
        float caret = _label.OffsetOf(_caret), anchor = _label.OffsetOf(_anchor);
        // The bar shows for the first 0.6 s of each second since Place, so a caret that moves
        // stays visible.
        if (_caret != _anchor)
            list.AddSolid(list.Snap(new(Math.Min(caret, anchor), bottom, MathF.Abs(caret - anchor), height)),
                Color.WithAlpha(SelectionAlpha));
        else if ((Time.UnscaledNow - _movedAt) % BlinkSeconds < BlinkSeconds * 0.6f)
            list.AddSolid(list.Snap(new(caret, bottom, Width, height)), Color);
    }
}
