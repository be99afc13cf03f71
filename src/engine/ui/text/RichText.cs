using System.Globalization;

namespace Korvena.Engine.UI;

/// <summary>A character with the style that the tags around it give it. A size of 0 and no colour mean the text's own.</summary>
readonly record struct StyledCharacter(char Value, Color? Color = null, float Size = 0, bool Bold = false, bool Italic = false);

/// <summary>The tags color, size, b and i, which nest. Anything that is not a well-formed tag is shown as it stands.</summary>
public static class RichText
{
    const int MaxSize = 200;
    const char ZeroWidthSpace = '\u200B';

    /// <summary>Makes a player's text safe to put between tags: it looks the same, but opens and closes nothing.</summary>
    public static string Escape(string text) => text.Replace("<", $"<{ZeroWidthSpace}");

    internal static void Parse(ReadOnlySpan<char> text, bool readTags, List<StyledCharacter> into)
    {
        into.Clear();
        Stack<(char Tag, StyledCharacter Outer)>? open = null;
        var style = new StyledCharacter();
        for (var i = 0; i < text.Length; i++)
        {
            if (readTags && text[i] == '<' && text[i..].IndexOf('>') is > 1 and var length
                && TryApply(text.Slice(i + 1, length - 1), open ??= [], ref style))
                i += length;
            else if (!readTags || text[i] != ZeroWidthSpace)
                into.Add(style with { Value = text[i] });
        }
    }

    static bool TryApply(ReadOnlySpan<char> tag, Stack<(char Tag, StyledCharacter Outer)> open, ref StyledCharacter style)
    {
        if (tag is "/color" or "/size" or "/b" or "/i")
        {
            if (!open.TryPeek(out var innermost) || innermost.Tag != tag[1]) return false;
            style = open.Pop().Outer;
            return true;
        }

        var outer = style;
        if (tag is "b") style = style with { Bold = true };
        else if (tag is "i") style = style with { Italic = true };
        else if (tag.StartsWith("color=") && HtmlColor.TryParse(tag[6..].Trim('"'), out var color)) style =
            style with { Color = color };
        else if (tag.StartsWith("size=") && int.TryParse(tag[5..], CultureInfo.InvariantCulture, out var size))
            style = style with { Size = Math.Clamp(size, 1, MaxSize) };
        else return false;
        open.Push((tag[0], outer));
        return true;
    }
}
