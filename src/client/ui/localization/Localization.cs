namespace Quorlane.Brackmoor.UI;

/// <summary>The texts of one language, by term key ("Common/Ok").</summary>
public sealed class TermTable(IReadOnlyDictionary<string, string> texts) : Asset
{
    public IReadOnlyDictionary<string, string> Texts => texts;
}

/// <summary>Looks terms up in the current language.</summary>
public static class Localization
{
    public const string DefaultLanguage = "ru";

    static string _tablePath = TablePath(DefaultLanguage);

    public static string Language
    {
        get;
        set => (field, _tablePath) = (value, TablePath(value));
    } = DefaultLanguage;

    public static string TablePath(string language) => $"Localization/{language}";

    /// <summary>Empty for a term that the language lacks.</summary>
    public static string Translate(string key) => Assets.Load<TermTable>(_tablePath)?.Texts.GetValueOrDefault(key) ?? "";
}
