namespace Korvena.Server;

/// <summary>Rules for the names and texts that players make up and other players see.</summary>
static class PlayerText
{
    /// <summary>The form in which names are compared and searched; SQLite itself ignores the case of Latin letters only.</summary>
    public static string Key(string name) => name.ToUpperInvariant();

    /// <summary>The trimmed text, if it has the right length and nothing that a label would take for markup.</summary>
    public static string Checked(string text, string what, int minLength, int maxLength)
    {
        text = text.Trim();
        if (text.Length < minLength || text.Length > maxLength)
            throw Refusal.Invalid($"{what}: нужно от {minLength} до {maxLength} символов.");
        if (text.Any(letter => letter is '<' or '>' || char.IsControl(letter)))
            throw Refusal.Invalid($"{what}: нельзя использовать угловые скобки и служебные символы.");
        return text;
    }
}
