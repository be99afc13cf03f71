using System.Globalization;

namespace Korvena.Server;

/// <summary>Rules for the names and texts that players make up and other players see.</summary>
static class PlayerText
{
    /// <summary>The form in which names are compared and searched; SQLite itself ignores the case of Latin letters only.</summary>
    public static string Key(string name) => name.ToUpperInvariant();

    /// <summary>No markup, no line breaks, and none of the unseen marks by which one name passes for another.</summary>
    public static bool IsPlain(string text) => !text.Any(letter => letter is '<' or '>' || IsUnseen(letter));

    public static string OneLine(string text) => string.Concat(text.Select(letter => IsUnseen(letter) ? ' ' : letter));

    /// <summary>The trimmed text, if it has the right length and nothing that a label would take for markup.</summary>
    public static string Checked(string text, string what, int minLength, int maxLength)
    {
        text = text.Trim();
        if (text.Length < minLength || text.Length > maxLength)
            throw Refusal.Invalid($"{what}: нужно от {minLength} до {maxLength} символов.");
        if (!IsPlain(text))
            throw Refusal.Invalid($"{what}: нельзя использовать угловые скобки и служебные символы.");
        return text;
    }

    static bool IsUnseen(char letter) => char.GetUnicodeCategory(letter)
        is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
}
