/*
 * Turns the colour text of a markup tag into a Color, from hex digits or a name. Short hex forms
 * are widened before Color.TryParse reads them, and text without a leading # is looked up by name.
 * A false result makes RichText show the tag as plain text.
 */
namespace Korvena.Engine.UI;

/// <summary>Colours as markup writes them: #RGB, #RGBA, #RRGGBB, #RRGGBBAA or a common name.</summary>
public static class HtmlColor
{
    static readonly Dictionary<string, uint> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = 0x000000,
        ["white"] = 0xFFFFFF,
        ["grey"] = 0x808080,
        ["silver"] = 0xC0C0C0,
        ["red"] = 0xFF0000,
        ["green"] = 0x008000,
        ["lime"] = 0x00FF00,
        ["blue"] = 0x0000FF,
        ["yellow"] = 0xFFFF00,
        ["orange"] = 0xFFA500,
        ["cyan"] = 0x00FFFF,
        ["magenta"] = 0xFF00FF,
        ["purple"] = 0x800080,
        ["brown"] = 0xA52A2A,
        ["navy"] = 0x000080,
        ["teal"] = 0x008080,
    };

    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        if (text is ['#', .. var digits])
        {
            // Other lengths go on unchanged, so Color.TryParse decides whether they are valid.
            if (digits.Length is not (3 or 4)) return Color.TryParse(text, out color);
            Span<char> doubled = stackalloc char[digits.Length * 2];
            // Each digit is written twice: f80 becomes ff8800.
            for (var i = 0; i < doubled.Length; i++) doubled[i] = digits[i / 2];
            return Color.TryParse(doubled, out color);
        }

        // Looks the span up without making a string, which needs a comparer that supports spans,
        // as OrdinalIgnoreCase does.
        var known = Named.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(text, out var rgb);
        color = known ? Color.Hex(rgb) : default;
        return known;
    }
}
