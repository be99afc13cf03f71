using System.Globalization;
using System.Text;

namespace Korvena.Server;

/// <summary>Rules for the names and texts that players make up and other players see.</summary>
static class PlayerText
{
    const int MaxMarksOnALetter = 2;

    // Letters and symbols that fonts draw as nothing at all, so that a name of them shows blank, or passes for a shorter one.
    static readonly HashSet<char> BlankLetters = ['\u115F', '\u1160', '\u17B4', '\u17B5', '\u2800', '\u3164', '\uFFA0'];

    /// <summary>
    /// The form in which names are compared and searched: compatibility forms fold to their plain letters and case folds away,
    /// so that "Ａｄｍｉｎ" and "ADMIN" are one name with "admin".
    /// </summary>
    public static string Key(string name) => NameFolding.Key(name);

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

    /// <summary>A player's name, trimmed, if it reads as what it is and cannot pass for another.</summary>
    public static string CheckedName(string text, string what, int minLength, int maxLength)
    {
        text = Checked(text, what, minLength, maxLength);
        var folded = NameFolding.Decompose(text);
        if (folded.Any(IsBlank) || !folded.Any(IsSeen))
            throw Refusal.Invalid($"{what}: нельзя использовать пустые и невидимые символы.");
        if (Words(folded).Any(MixesLatinAndCyrillic))
            throw Refusal.Invalid($"{what}: нельзя смешивать латиницу и кириллицу в одном слове.");
        if (MostMarksOnALetter(folded) > MaxMarksOnALetter)
            throw Refusal.Invalid($"{what}: не больше {MaxMarksOnALetter} диакритических знаков на одну букву.");
        return text;
    }

    static bool IsUnseen(char letter) => char.GetUnicodeCategory(letter)
        is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    // Inside a name only the plain space may stand for a space: the others either look like nothing or like a letter's width.
    static bool IsBlank(char letter) =>
        BlankLetters.Contains(letter) || (char.GetUnicodeCategory(letter) == UnicodeCategory.SpaceSeparator && letter != ' ');

    static bool IsSeen(char letter) => !char.IsWhiteSpace(letter) && !IsMark(letter);

    static bool IsMark(char letter) =>
        char.GetUnicodeCategory(letter) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;

    static IEnumerable<string> Words(string text)
    {
        var word = new StringBuilder();
        foreach (var letter in text.Append(' '))
        {
            if (char.IsLetter(letter) || IsMark(letter))
            {
                word.Append(letter);
                continue;
            }

            if (word.Length > 0) yield return word.ToString();
            word.Clear();
        }
    }

    static bool MixesLatinAndCyrillic(string word) => word.Any(IsLatin) && word.Any(IsCyrillic);

    static bool IsLatin(char letter) => letter is (>= 'A' and <= 'Z') or (>= 'a' and <= 'z') or (>= '\u00C0' and <= '\u024F')
        or (>= '\u1E00' and <= '\u1EFF') or (>= '\u2C60' and <= '\u2C7F') or (>= '\uA720' and <= '\uA7FF')
        && char.IsLetter(letter);

    static bool IsCyrillic(char letter) => letter is (>= '\u0400' and <= '\u052F') or (>= '\u1C80' and <= '\u1C8F')
        or (>= '\u2DE0' and <= '\u2DFF') or (>= '\uA640' and <= '\uA69F');

    static int MostMarksOnALetter(string decomposed)
    {
        var (most, run) = (0, 0);
        foreach (var letter in decomposed)
        {
            run = IsMark(letter) ? run + 1 : 0;
            most = Math.Max(most, run);
        }

        return most;
    }
}
