using System.Runtime.InteropServices;

namespace Korvena.Engine.UI;

readonly record struct TextFormat(float Size, FontWeight Weight, float LineSpacing, float LetterSpacing, float WrapWidth);

/// <summary>A glyph on its line; <see cref="X"/> counts from the line's start.</summary>
record struct PlacedGlyph(Glyph Glyph, StyledCharacter Style, float Size, float X)
{
    public readonly float Right => X + Glyph.Advance * Size;
}

/// <summary>A run of glyphs; <see cref="Top"/> counts down from the top of the text.</summary>
record struct TextLine(int Start, int End, float Width, float Top, float Size)
{
    public readonly float Baseline => Top + Font.Ascent * Size;
    public readonly float Bottom => Top + Font.LineHeight * Size;
}

/// <summary>Breaks styled characters into lines, in canvas units and so alike at every window size. One glyph a character.</summary>
sealed class TextLayout
{
    /// <summary>Keeps a text in a box of exactly its own width from wrapping over a rounding error.</summary>
    public const float Tolerance = 0.05f;

    public List<PlacedGlyph> Glyphs { get; } = [];
    public List<TextLine> Lines { get; } = [];
    public Vector2 Size { get; private set; }

    /// <summary>Whether some word was too long for a line of its own.</summary>
    public bool SplitsWord { get; private set; }

    public void Arrange(List<StyledCharacter> characters, in TextFormat format)
    {
        Glyphs.Clear();
        Lines.Clear();
        (Size, SplitsWord) = (Vector2.Zero, false);
        int start = 0, wordStart = 0;
        for (var i = 0; i < characters.Count; i++)
        {
            var character = characters[i].Value;
            Place(characters[i], format, startsLine: i == start);
            if (character == '\n')
            {
                EndLine(start, i + 1, format);
                start = wordStart = i + 1;
                continue;
            }
            while (character != ' ' && i > start && Glyphs[i].Right > format.WrapWidth + Tolerance)
            {
                SplitsWord |= wordStart == start;
                var next = wordStart > start ? wordStart : i;
                EndLine(start, next, format);
                MoveToLineStart(next);
                start = wordStart = next;
            }
            if (character is ' ' or '-') wordStart = i + 1;
        }
        EndLine(start, Glyphs.Count, format);
    }

    /// <summary>Drops what does not fit into the box and ends each line that lost something with an ellipsis.</summary>
    public void Truncate(Vector2 box, in TextFormat format)
    {
        var kept = 1;
        while (kept < Lines.Count && Lines[kept].Bottom <= box.Y + Tolerance) kept++;
        var lostLines = kept < Lines.Count;
        Lines.RemoveRange(kept, Lines.Count - kept);

        var ellipsis = Font.Of(format.Weight).GlyphOf('…');
        var lines = CollectionsMarshal.AsSpan(Lines);
        for (var i = 0; i < lines.Length; i++)
        {
            ref var line = ref lines[i];
            if (line.End == line.Start || (line.Width <= box.X + Tolerance && !(lostLines && i == kept - 1))) continue;
            var last = line.End - 1;
            while (last > line.Start && Glyphs[last].X + ellipsis.Advance * Glyphs[last].Size > box.X) last--;
            Glyphs[last] = Glyphs[last] with { Glyph = ellipsis };
            (line.End, line.Width) = (last + 1, Glyphs[last].Right);
        }
        Size = new(Math.Min(Size.X, box.X), lines[^1].Bottom);
    }

    void Place(StyledCharacter character, in TextFormat format, bool startsLine)
    {
        var font = Font.Of(character.Bold && format.Weight < FontWeight.Bold ? FontWeight.Bold : format.Weight);
        var glyph = font.GlyphOf(char.IsControl(character.Value) ? ' ' : character.Value);
        var size = character.Size > 0 ? character.Size : format.Size;
        var x = startsLine ? 0 : Glyphs[^1].Right + font.Kerning(Glyphs[^1].Glyph, glyph) * size + format.LetterSpacing;
        Glyphs.Add(new(glyph, character, size, x));
    }

    void MoveToLineStart(int first)
    {
        var shift = Glyphs[first].X;
        foreach (ref var glyph in CollectionsMarshal.AsSpan(Glyphs)[first..]) glyph.X -= shift;
    }

    void EndLine(int start, int end, in TextFormat format)
    {
        float width = 0, size = start == end ? format.Size : 0;
        for (var i = start; i < end; i++)
        {
            size = Math.Max(size, Glyphs[i].Size);
            if (Glyphs[i].Glyph.Shape != null) width = Glyphs[i].Right;
        }
        var top = Lines.Count == 0 ? 0 : Lines[^1].Top + Lines[^1].Size * Font.LineHeight * format.LineSpacing;
        Lines.Add(new(start, end, width, top, size));
        Size = new(Math.Max(Size.X, width), Lines[^1].Bottom);
    }
}
