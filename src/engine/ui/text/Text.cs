/*
 * Parses a string into styled characters, arranges them into lines and glyphs, and draws those
 * from a shared atlas. Each stage is done on demand and cached: the characters until a setting
 * changes, the arranged layout also until the rectangle's size changes. Layout asks for preferred
 * sizes through IContentSize, while drawing and caret positions read the arranged layout. A
 * setting that affects the arrangement must go through SetAndReflow, which drops the caches and
 * asks for a new layout.
 */
namespace Korvena.Engine.UI;

/// <summary>What becomes of text that is larger than its rectangle.</summary>
public enum TextOverflow { Show, Ellipsis }

/// <summary>Shows a text in the built-in typeface.</summary>
public class Text : Graphic, IContentSize
{
    const float ItalicSlant = 0.2f;

    /// <summary>Only ever used within one call, to try a size without losing the shown layout.</summary>
    static readonly TextLayout Trial = new();

    readonly List<StyledCharacter> _characters = [];
    readonly TextLayout _layout = new();
    bool _parsed;
    /// <summary>
    /// The rectangle size that _layout was arranged for, or null when a setting has changed since.
    /// </summary>
    Vector2? _arrangedFor;
    float? _preferredWidth;
    (float Width, float Height)? _preferredHeight;

    [Authored, System.Diagnostics.CodeAnalysis.AllowNull]
    public string Value { get; set => SetAndReflow(ref field, value ?? ""); } = "";

    [Authored] public float FontSize { get; set => SetAndReflow(ref field, value); } = 16;
    [Authored] public FontWeight Weight { get; set => SetAndReflow(ref field, value); }
    /// <summary>
    /// Applied in OriginOf when drawing, so a change needs no new arrangement.
    /// </summary>
    [Authored] public Alignment Alignment { get; set; }
    [Authored] public bool Wrap { get; set => SetAndReflow(ref field, value); } = true;
    [Authored] public TextOverflow Overflow { get; set => SetAndReflow(ref field, value); }

    /// <summary>Whether the tags of <see cref="UI.RichText"/> are read.</summary>
    [Authored] public bool RichText { get; set => SetAndReflow(ref field, value); } = true;
    [Authored] public bool UpperCase { get; set => SetAndReflow(ref field, value); }
    [Authored] public float LineSpacing { get; set => SetAndReflow(ref field, value); } = 1;
    [Authored] public float LetterSpacing { get; set => SetAndReflow(ref field, value); }

    /// <summary>Takes the largest size from <see cref="FontSize"/> down to <see cref="MinFontSize"/> at which the text fits.</summary>
    [Authored] public bool BestFit { get; set => SetAndReflow(ref field, value); }
    [Authored] public float MinFontSize { get; set => SetAndReflow(ref field, value); } = 10;
    [Authored] public Color? ShadowColor { get; set; }
    /// <summary>
    /// In local units with y pointing up, so the default lies to the right and below.
    /// </summary>
    [Authored] public Vector2 ShadowOffset { get; set; } = new(1, -1);

    /// <summary>The width of the text when nothing wraps.</summary>
    public float PreferredWidth => _preferredWidth ??= MathF.Ceiling(TrySize(FontSize, float.PositiveInfinity).X);

    /// <summary>The height of the text in its rectangle's present width.</summary>
    public float PreferredHeight
    {
        get
        {
            var width = WrapWidth;
            // Keyed by width because the rectangle can be resized without any setting changing.
            // The size is tried at FontSize, so best fit does not affect what the text asks for.
            if (_preferredHeight?.Width != width) _preferredHeight = (width, MathF.Ceiling(TrySize(FontSize, width).Y));
            return _preferredHeight.Value.Height;
        }
    }

    /// <summary>The room that the text takes as it is shown, after best fit and ellipsis.</summary>
    public Vector2 ShownSize => Arranged.Size;

    internal TextLayout Arranged
    {
        get
        {
            var box = RectTransform.Size;
            if (_arrangedFor == box) return _layout;
            // The size is settled first, because FittingSize tries whole layouts in Trial.
            // Truncation comes last, as it works on arranged lines.
            var format = Format(BestFit ? FittingSize(box) : FontSize, WrapWidth);
            _layout.Arrange(Characters, format);
            if (Overflow == TextOverflow.Ellipsis) _layout.Truncate(box, format);
            _arrangedFor = box;
            return _layout;
        }
    }

    float WrapWidth => Wrap ? RectTransform.Size.X : float.PositiveInfinity;

    List<StyledCharacter> Characters
    {
        get
        {
            if (_parsed) return _characters;
            // Upper case is applied after parsing, since tag names are matched in lower case and
            // would otherwise be shown as text.
            UI.RichText.Parse(Value, RichText, _characters);
            for (var i = 0; UpperCase && i < _characters.Count; i++)
                _characters[i] = _characters[i] with { Value = char.ToUpperInvariant(_characters[i].Value) };
            _parsed = true;
            return _characters;
        }
    }

    float IContentSize.Measure(Axis axis) => axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;

    /// <summary>Where a line's first pen position lies on its baseline, in local units.</summary>
    internal Vector2 OriginOf(in TextLine line)
    {
        var (rect, lead) = (RectTransform.Rect, Alignment.Lead());
        // Lines are aligned one by one across, but as a block downwards. In a rectangle 200 wide,
        // a centred line of 120 starts 40 from the left. The baseline is counted down from the
        // block's top, hence the subtraction.
        return new(rect.X + (rect.Width - line.Width) * lead.X, rect.Max.Y - (rect.Height - Arranged.Size.Y) * lead.Y - line.Baseline);
    }

    /// <summary>The local x of the gap before a character of a one-line text.</summary>
    internal float OffsetOf(int position)
    {
        var glyphs = Arranged.Glyphs;
        // Glyph positions count from the line's origin. A position past the last glyph gives that
        // glyph's right edge.
        return OriginOf(Arranged.Lines[0]).X + (position < glyphs.Count ? glyphs[position].X : glyphs.Count > 0 ? glyphs[^1].Right : 0);
    }

    /// <summary>
    /// Three glyphs have four gaps to choose from, and on a tie the earlier one wins.
    /// </summary>
    internal int PositionNearest(float x) =>
        Enumerable.Range(0, Arranged.Glyphs.Count + 1).MinBy(position => MathF.Abs(OffsetOf(position) - x));

    internal override bool ShowsAnything => Value.Length > 0 && base.ShowsAnything;

    internal override void Draw(UiDrawList list)
    {
        var color = Tinted(Color);
        if (Value.Length == 0 || color.A <= 0) return;
        // The shadow is drawn first, to lie beneath the text, and takes the text's final alpha so
        // that both fade together.
        if (ShadowColor is { } shadow) DrawGlyphs(list, ShadowOffset, shadow, color.A, isBackdrop: true);
        DrawGlyphs(list, Vector2.Zero, color, 1, isBackdrop: false);
    }

    void DrawGlyphs(UiDrawList list, Vector2 shift, Color color, float alpha, bool isBackdrop)
    {
        var (layout, scale, onGrid) = (Arranged, list.RasterScale, list.IsOnGrid);
        // On the grid, the translation is added so that rounding lands on real screen pixels;
        // DrawGlyph takes it off again.
        var toScreen = onGrid ? list.ToScreen.Translation : Vector2.Zero;
        foreach (var line in layout.Lines)
        {
            var origin = OriginOf(line);
            if (list.IsClippedAway(new(origin.X, origin.Y - Font.Descent * line.Size, line.Width, Font.LineHeight * line.Size))) continue;
            // The shift is rounded by itself, which keeps the shadow equally far from the text on
            // each line.
            var pen = Vector2.Round(origin * scale + toScreen) + Vector2.Round(shift * scale);
            for (var i = line.Start; i < line.End; i++)
            {
                var placed = layout.Glyphs[i];
                if (placed.Glyph.Shape == null) continue;
                // A tag's colour replaces the text's colour but is still faded by its alpha. The
                // shadow ignores tags and stays one colour.
                var own = !isBackdrop && placed.Style.Color is { } tag ? Tinted(tag.WithAlpha(tag.A * Color.A)) : color;
                DrawGlyph(list, placed, pen, toScreen, scale, own.WithAlpha(own.A * alpha));
            }
        }
    }

    // The baseline sits on a whole pixel; along it, glyphs are rasterised at thirds of a pixel to keep their spacing even.
    static void DrawGlyph(UiDrawList list, in PlacedGlyph placed, Vector2 pen, Vector2 toScreen, float scale, Color color)
    {
        // With three steps a pixel, a glyph at 10.4 pixels becomes 31 thirds: whole pixel 10, step
        // 1. Negative positions are held at 0, which keeps the remainder a valid step.
        var thirds = (int)MathF.Round(placed.X * scale * ShapeAtlas.SubpixelSteps);
        var (whole, subpixel) = Math.DivRem(Math.Max(0, thirds), ShapeAtlas.SubpixelSteps);
        // Sizes go to quarter pixels, 16.3 to 16.25, so that nearly equal sizes ask the atlas for
        // the same picture. Above the largest entry size, the picture is made at that size and
        // stretched.
        var pixelSize = Math.Max(1, MathF.Round(placed.Size * scale * 4) / 4);
        var stretch = Math.Max(1, pixelSize / ShapeAtlas.MaxEntrySize);
        var entry = list.Atlas.Glyph(placed.Glyph, pixelSize / stretch, subpixel);
        // The entry's offset points down from the baseline while local y points up, so its bottom
        // edge is negated to give the lower corner. The result is then brought back from pixels to
        // local units.
        var corner =
            (pen + new Vector2(whole + entry.Offset.X * stretch, -(entry.Offset.Y + entry.Height) * stretch) - toScreen) / scale;
        var size = new Vector2(entry.Width, entry.Height) * stretch / scale;
        list.AddPicture(new(corner, size), entry.Uv, color, slant: placed.Style.Italic ? ItalicSlant : 0);
    }

    TextFormat Format(float size, float wrapWidth) => new(size, Weight, LineSpacing, LetterSpacing, wrapWidth);

    Vector2 TrySize(float size, float wrapWidth)
    {
        // Trial is shared by all texts, so whatever is needed from it must be read before another
        // size is tried.
        Trial.Arrange(Characters, Format(size, wrapWidth));
        return Trial.Size;
    }

    float FittingSize(Vector2 box)
    {
        // Goes down in steps of one and stops before the minimum: from 16 to 10 it tries 16 to 11,
        // then returns 10 without a trial. A FontSize already below the minimum is returned as it
        // is.
        for (var size = FontSize; size > MinFontSize; size--)
        {
            var excess = TrySize(size, WrapWidth) - box;
            // A size that breaks a word in two is refused even if the text would fit the box.
            if (Math.Max(excess.X, excess.Y) <= TextLayout.Tolerance && !Trial.SplitsWord) return size;
        }
        return Math.Min(MinFontSize, FontSize);
    }

    /// <summary>
    /// The caches are dropped even while the component is inactive, so that a later read does not
    /// see old results; only the layout request depends on being active.
    /// </summary>
    void SetAndReflow<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return;
        setting = value;
        (_parsed, _arrangedFor, _preferredWidth, _preferredHeight) = (false, null, null, null);
        if (IsActiveAndEnabled) Layout.MarkDirty(Transform);
    }
}
