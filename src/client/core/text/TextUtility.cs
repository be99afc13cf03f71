using System.Text.RegularExpressions;

namespace Quorlane.Brackmoor.Core;

public static class TextUtility
{
    static readonly Regex Markup = new("<[^>]*>?|>");

    /// <summary>Takes the markup out of a text that a player wrote. An unclosed tag takes the rest of the text with it.</summary>
    public static string CleanText(string text) => Markup.Replace(text, "");
}
