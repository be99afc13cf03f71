using System.Globalization;
using System.Text;

namespace Korvena.Server;

/// <summary>Rules for the names and texts that players make up and other players see.</summary>
static class PlayerText
{
    const string Separators = " _-.";

    // Letters and symbols that fonts draw as nothing at all, so that a name of them shows blank, or passes for a shorter one.
    static readonly HashSet<int> BlankLetters = [0x115F, 0x1160, 0x17B4, 0x17B5, 0x2800, 0x3164, 0xFFA0];

    // Latin letters that are not a plain letter with accents on it.
    static readonly HashSet<int> OwnLatinLetters = [.. "ßẞÆæÐðØøÞþĐđĦħıŁłŊŋŒœ".EnumerateRunes().Select(letter => letter.Value)];

    /// <summary>
    /// The form in which names are compared and searched: compatibility forms, case, accents, unseen marks and separators fold
    /// away, and letters and digits that read alike fold into one, so that "Ａｄｍｉｎ", "ADMlN", "ad.min" and Cyrillic "Аdmin"
    /// are one name with "admin".
    /// </summary>
    public static string Key(string name) => LookAlikes.Skeleton(NameFolding.Key(name));

    /// <summary>The first text past every key that begins with this one: the end of the range that a search by a name's start reads.</summary>
    public static string KeysAfter(string key) => $"{key}{char.ConvertFromUtf32(0x10FFFF)}";

    /// <summary>No markup, no line breaks, and none of the unseen marks by which one name passes for another.</summary>
    public static bool IsPlain(string text) => !text.EnumerateRunes().Any(letter => letter.Value is '<' or '>' || IsUnseen(letter));

    public static string OneLine(string text) =>
        string.Concat(text.EnumerateRunes().Select(letter => IsUnseen(letter) ? " " : letter.ToString()));

    /// <summary>The trimmed text, if it has the right length in characters and nothing that a label would take for markup.</summary>
    public static string Checked(string text, string what, int minLength, int maxLength)
    {
        text = text.Trim();
        RequireLength(text, what, minLength, maxLength);
        if (!IsPlain(text))
            throw Refusal.Invalid($"{what}: нельзя использовать угловые скобки и служебные символы.");
        return text;
    }

    /// <summary>
    /// A name, trimmed and composed, if it is made of Latin and Russian letters, digits and a few separators, with one alphabet
    /// in each word. Other Cyrillic alphabets hold letters that read as Latin ones ("ѕ", "ј", "һ") beside the Latin letters they
    /// pass for, so a name of them could pass for a Latin one.
    /// </summary>
    public static string CheckedName(string text, string what, int minLength, int maxLength)
    {
        var name = NameFolding.Compose(text.Trim());
        RequireLength(name, what, minLength, maxLength);
        var letters = name.EnumerateRunes().ToArray();
        if (letters.Any(IsInvisible))
            throw Refusal.Invalid($"{what}: нельзя использовать пустые и невидимые символы.");
        if (!letters.All(letter => IsLatin(letter) || IsRussian(letter) || IsDigit(letter) || IsSeparator(letter)))
            throw Refusal.Invalid($"{what}: только латиница, русские буквы, цифры, пробел, дефис, точка и подчёркивание.");
        if (letters.All(IsSeparator))
            throw Refusal.Invalid($"{what}: нужна хотя бы одна буква или цифра.");
        if (Words(letters).Any(word => !word.All(IsLatin) && !word.All(IsRussian)))
            throw Refusal.Invalid($"{what}: нельзя смешивать латиницу и кириллицу в одном слове.");
        return name;
    }

    static void RequireLength(string text, string what, int minLength, int maxLength)
    {
        if (text.EnumerateRunes().Count() is var length && (length < minLength || length > maxLength))
            throw Refusal.Invalid($"{what}: нужно от {minLength} до {maxLength} символов.");
    }

    static bool IsUnseen(Rune letter) => Rune.GetUnicodeCategory(letter)
        is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;

    // Inside a name only the plain space may stand for a space: the others either look like nothing or like a letter's width.
    // Variation selectors and the grapheme joiner are marks that fonts draw as nothing.
    static bool IsInvisible(Rune letter) => IsUnseen(letter) || BlankLetters.Contains(letter.Value)
        || (Rune.IsWhiteSpace(letter) && letter.Value != ' ')
        || letter.Value is 0x034F or (>= 0x180B and <= 0x180F) or (>= 0xFE00 and <= 0xFE0F) or (>= 0xE0100 and <= 0xE01EF);

    static bool IsDigit(Rune letter) => letter.Value is >= '0' and <= '9';

    public static bool IsSeparator(Rune letter) => letter.IsAscii && Separators.Contains((char)letter.Value);

    static bool IsLatin(Rune letter) => Rune.IsLetter(letter) && IsDrawnLatin(letter)
        && NameFolding.BaseOf(letter) is var writtenOn && (writtenOn is (>= 'A' and <= 'Z') or (>= 'a' and <= 'z')
            || OwnLatinLetters.Contains(writtenOn));

    // Every letter of a name must show: beyond Latin Extended-A, the game's font draws the Vietnamese, Romanian and Welsh letters
    // and a few more, and nothing else.
    static bool IsDrawnLatin(Rune letter) => letter.Value is < 0x0180 or 0x01A0 or 0x01A1 or 0x01AF or 0x01B0
        or (>= 0x01FA and <= 0x01FF) or (>= 0x0218 and <= 0x021B) or (>= 0x1E80 and <= 0x1E85) or 0x1E9E or (>= 0x1EA0 and <= 0x1EF9);

    // The Russian alphabet: А to я, which hold й, and Ё ё.
    static bool IsRussian(Rune letter) => letter.Value is (>= 0x0410 and <= 0x044F) or 0x0401 or 0x0451;

    static IEnumerable<Rune[]> Words(Rune[] letters)
    {
        var word = new List<Rune>();
        foreach (var letter in letters.Append(new Rune(' ')))
        {
            if (Rune.IsLetter(letter))
            {
                word.Add(letter);
                continue;
            }

            if (word.Count > 0) yield return [.. word];
            word.Clear();
        }
    }
}
