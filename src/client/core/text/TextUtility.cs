using System.Text.RegularExpressions;

namespace Quorlane.Brackmoor.Core;

public static partial class TextUtility
{
    /// <summary>Takes the markup out of a text that a player wrote. An unclosed tag takes the rest of the text with it.</summary>
    public static string CleanText(string text) => Markup().Replace(text, "");

    [GeneratedRegex("<[^>]*>?|>")]
    private static partial Regex Markup();
}
