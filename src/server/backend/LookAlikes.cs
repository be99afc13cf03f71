using System.Globalization;
using System.Text;

namespace Korvena.Server;

/// <summary>
/// The skeleton of a name: what is left of it once accents, unseen marks and the difference between letters that read alike
/// are taken away. Two names with one skeleton pass for each other, so only one of them may exist.
/// </summary>
static class LookAlikes
{
    // What each group of case-folded letters reads as. A letter belongs in a group when it reads like the others in either case,
    // since case is folded away too: "В" reads as "B", so "в" goes with "b". Every letter on the left stays as it is.
    static readonly (string ReadsAs, string Letters)[] Groups =
    [
        ("a", "\u0430"), // Cyrillic а
        ("ae", "\u00E6"), // æ
        ("b", "\u0432\u044C"), // Cyrillic в ь
        ("bl", "\u044B"), // Cyrillic ы
        ("c", "\u0441"), // Cyrillic с
        ("d", "\u00F0\u0111"), // ð đ
        ("e", "\u0435"), // Cyrillic е
        ("h", "\u043D\u0452\u045B\u04A3\u04BB\u0127"), // Cyrillic н ђ ћ ң һ, Latin ħ
        ("j", "\u0458"), // Cyrillic ј
        ("k", "\u043A\u049B"), // Cyrillic к қ
        ("l", "1i\u0131\u0142\u0456"), // digit one, Latin i ı ł, Cyrillic і
        ("n", "\u043F\u014B"), // Cyrillic п, Latin ŋ
        ("o", "0\u043E\u00F8"), // digit zero, Cyrillic о, Latin ø
        ("oe", "\u0153"), // œ
        ("p", "\u0440\u00FE"), // Cyrillic р, Latin þ
        ("r", "\u0433"), // Cyrillic г
        ("rn", "m\u043C"), // Latin m, Cyrillic м
        ("s", "\u0455"), // Cyrillic ѕ
        ("t", "\u0442"), // Cyrillic т
        ("vv", "w"),
        ("x", "\u0445"), // Cyrillic х
        ("y", "\u0443\u04AF\u04B1"), // Cyrillic у ү ұ
        ("3", "\u0437"), // Cyrillic з
        ("6", "\u0431"), // Cyrillic б
    ];

    static readonly Dictionary<char, string> ReadsAs =
        Groups.SelectMany(group => group.Letters.Select(letter => (letter, group.ReadsAs))).ToDictionary();

    /// <summary>The skeleton of a name already decomposed and case-folded.</summary>
    public static string Skeleton(string folded)
    {
        var skeleton = new StringBuilder(folded.Length);
        foreach (var letter in folded.EnumerateRunes())
        {
            if (IsUnseenInAName(letter) || (letter.Value == ' ' && skeleton is [.., ' '])) continue;
            if (letter.IsBmp && ReadsAs.TryGetValue((char)letter.Value, out var prototype)) skeleton.Append(prototype);
            else skeleton.Append(letter.ToString());
        }

        return skeleton.ToString();
    }

    static bool IsUnseenInAName(Rune letter) => Rune.GetUnicodeCategory(letter) is UnicodeCategory.NonSpacingMark
        or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format;
}
