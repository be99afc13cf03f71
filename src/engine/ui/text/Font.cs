using System.Collections.Concurrent;
using StbTrueTypeSharp;
using static StbTrueTypeSharp.StbTrueType;

namespace Korvena.Engine.UI;

public enum FontWeight { Regular, Medium, Bold, Black }

/// <summary>One character's outline and measures, in ems from the pen on the baseline, y pointing down.</summary>
sealed record Glyph(int Index, float Advance, VectorShape? Shape, Vector2 Min, Vector2 Max);

/// <summary>One weight of the built-in typeface.</summary>
public sealed unsafe class Font
{
    public const float Ascent = 0.93f, Descent = 0.24f, LineHeight = Ascent + Descent;
    const char Replacement = '?';

    // Pictures are lettered on workers while the interface sets its text, and either may ask for a weight first. There is one
    // face a weight all the same: a second one, once dropped, would have its finaliser free the font's native copy.
    static readonly Lazy<Font>[] Weights = [.. Enum.GetValues<FontWeight>().Select(weight => new Lazy<Font>(() => new Font(weight)))];

    /// <summary>Characters that the game's texts use and the typeface lacks.</summary>
    static readonly Dictionary<char, string> ExtraGlyphs = new()
    {
        ['★'] = "M .47 -.78 .575 -.495 .88 -.482 .64 -.293 .723 0 .47 -.168 .217 0 .3 -.293 .06 -.482 .365 -.495 Z",
        ['→'] = "M .08 -.38 H .7 L .52 -.56 .58 -.62 .86 -.34 .58 -.06 .52 -.12 .7 -.3 H .08 Z",
        ['←'] = "M .86 -.38 H .24 L .42 -.56 .36 -.62 .08 -.34 .36 -.06 .42 -.12 .24 -.3 H .86 Z",
        ['✓'] = "M .08 -.33 .16 -.41 .35 -.22 .78 -.68 .86 -.6 .35 -.05 Z",
    };

    readonly stbtt_fontinfo _face;
    readonly float _toEms;
    readonly ConcurrentDictionary<char, Glyph> _glyphs = [];
    readonly ConcurrentDictionary<(int, int), float> _kerning = [];

    Font(FontWeight weight)
    {
        using var stream = typeof(Font).Assembly.GetManifestResourceStream($"fonts/Roboto-{weight}.ttf")!;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        _face = CreateFont(bytes, 0);
        _toEms = stbtt_ScaleForMappingEmToPixels(_face, 1);
    }

    public static Font Of(FontWeight weight) => Weights[(int)weight].Value;

    public bool HasGlyph(char character) =>
        char.IsWhiteSpace(character) || ExtraGlyphs.ContainsKey(character) || stbtt_FindGlyphIndex(_face, character) != 0;

    /// <summary>One line of text as a picture one em high, with its capitals in the middle.</summary>
    public VectorShape ShapeOf(string text)
    {
        const float margin = 0.06f, baseline = 0.855f;
        var glyphs = text.Select(GlyphOf).ToList();
        var shape = new VectorShape(new Vector2(glyphs.Sum(glyph => glyph.Advance) + margin * 2, 1));
        var pen = new Vector2(margin, baseline);
        foreach (var glyph in glyphs)
        {
            if (glyph.Shape is { } outline) shape.Add(outline, pen);
            pen.X += glyph.Advance;
        }
        return shape;
    }

    internal Glyph GlyphOf(char character) => _glyphs.GetOrAdd(character, static (key, font) => font.Load(key), this);

    internal float Kerning(Glyph left, Glyph right) => _kerning.GetOrAdd(
        (left.Index, right.Index),
            static (pair, font) => stbtt_GetGlyphKernAdvance(font._face, pair.Item1, pair.Item2) * font._toEms, this);

    Glyph Load(char character)
    {
        if (ExtraGlyphs.TryGetValue(character, out var commands)) return Measure(0, 0.94f, VectorPath.Parse(commands));
        var index = stbtt_FindGlyphIndex(_face, character);
        if (index == 0) return GlyphOf(char.IsWhiteSpace(character) ? ' ' : Replacement);

        int advance, bearing;
        stbtt_GetGlyphHMetrics(_face, index, &advance, &bearing);
        return Measure(index, advance * _toEms, ReadOutline(index));
    }

    VectorPath ReadOutline(int index)
    {
        Vector2 Point(short x, short y) => new Vector2(x, -y) * _toEms;

        var path = new VectorPath();
        stbtt_vertex* vertices;
        var count = stbtt_GetGlyphShape(_face, index, &vertices);
        foreach (var vertex in new ReadOnlySpan<stbtt_vertex>(vertices, count))
        {
            if (vertex.type == STBTT_vmove) path.MoveTo(Point(vertex.x, vertex.y));
            else if (vertex.type == STBTT_vline) path.LineTo(Point(vertex.x, vertex.y));
            else path.CurveTo(Point(vertex.cx, vertex.cy), Point(vertex.x, vertex.y));
        }
        if (count > 0) stbtt_FreeShape(_face, vertices);
        return path;
    }

    static Glyph Measure(int index, float advance, VectorPath outline)
    {
        var points = outline.Contours.SelectMany(contour => contour).ToList();
        return points.Count == 0
            ? new(index, advance, null, default, default)
            : new(index, advance, new VectorShape(Vector2.One).Fill(outline), points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }
}
