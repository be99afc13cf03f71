/*
 * Drives rich text parsing and text layout through the real canvas and fonts. Markup is turned
 * into styled characters and compared as two parallel strings, one of characters and one of colour
 * codes. Layout is checked on a shown Text, by the ranges, widths and glyphs of its arranged
 * lines. The last test checks the fonts themselves, since a missing glyph would spoil correct
 * markup and layout too.
 */
using static Korvena.Content.Kit;

namespace Korvena.Tests;

public sealed class TextLayoutTests : CanvasTest
{
    [Theory]
    [InlineData("a<color=#f00>b<size=30>c</size>d</color>e", "abcde", ".rrr.")]
    [InlineData("<color=red>a<color=#00ff00ff>b</color>c</color>", "abc", "rgr")]
    [InlineData("1 < 2 > 0</b>", "1 < 2 > 0</b>", ".............")]
    [InlineData("<color=no>a", "<color=no>a", "...........")]
    public void Tags_nest_and_anything_else_is_shown(string markup, string shown, string colours)
    {
        var characters = Parse(markup);
        Assert.Equal(shown, string.Concat(characters.Select(c => c.Value)));
        // Null gives '.', red gives 'r' and whatever else gives 'g', so the strings line up one to
        // one with the shown characters.
        Assert.Equal(colours, string.Concat(characters.Select(c => c.Color == null ? '.' : c.Color == Color.Red ? 'r' : 'g')));
    }

    [Fact]
    public void An_escaped_text_cannot_break_out_of_its_tags()
    {
        const string Name = "</color><size=200>x";
        var characters = Parse($"<color=red>{RichText.Escape(Name)}</color>");
        Assert.Equal(Name.Select(c => new StyledCharacter(c, Color.Red)), characters);
    }

    [Theory]
    [InlineData("один два три", 80, "один два|три")]
    [InlineData("один\n\nдва", 500, "один||два")]
    [InlineData("а шшшшшшш", 56, "а|шшшш|шшш")]
    public void Lines_break_at_spaces_and_inside_a_word_only_when_they_must(string value, float width, string lines)
    {
        Show(Paragraph(value).Width(width).Ref(out Text text));
        // A line's range may take in the space or newline at which it broke, hence the trim before
        // comparing.
        Assert.Equal(lines, string.Join('|', text.Arranged.Lines.Select(line => value[line.Start..line.End].Trim())));
    }

    [Fact]
    public void A_long_label_shrinks_first_and_then_ends_in_an_ellipsis()
    {
        Show(Label("Контртеррористы", 30).Shrinks(12).Size(150, 40).Ref(out Text text));
        var ellipsis = Font.Of(FontWeight.Regular).GlyphOf('…');
        Assert.InRange(text.ShownSize.X, 140, 150);
        Assert.DoesNotContain(text.Arranged.Glyphs, placed => placed.Glyph == ellipsis);

        // At 30 the label may shrink to 12. The longer text does not fit even then, so the line
        // stays at 12 and its last glyph becomes the ellipsis.
        text.Value += " выиграли этот раунд";
        var line = Assert.Single(text.Arranged.Lines);
        Assert.InRange(line.Width, 135, 150);
        Assert.Equal((ellipsis, 12), (text.Arranged.Glyphs[line.End - 1].Glyph, line.Size));
    }

    [Fact]
    public void Every_weight_has_the_characters_that_the_game_writes()
    {
        foreach (var weight in Enum.GetValues<FontWeight>())
            Assert.All("ЁёЖщ★→●…—·«»№×", character => Assert.True(Font.Of(weight).HasGlyph(character)));
        // A character outside the set must be refused, or the checks above would prove nothing.
        Assert.False(Font.Of(FontWeight.Regular).HasGlyph('字'));
    }

    static List<StyledCharacter> Parse(string markup)
    {
        var characters = new List<StyledCharacter>();
        RichText.Parse(markup, readTags: true, characters);
        return characters;
    }
}
