namespace Korvena.Content;

/// <summary>What every screen relies on: the terms, the menu sounds and the standard dialog.</summary>
public static class ToolkitContent
{
    public static void Register()
    {
        Assets.Add(Localization.TablePath(Localization.DefaultLanguage), () => ReadTerms(Localization.DefaultLanguage));
        Assets.Add(Constants.SoundSettings, () => new SoundSettings
        {
            MenuMusicEvent = "event:/Music/menu",
            ClickEvent = "event:/UI/click",
            CloseEvent = "event:/UI/close",
            FolderEvent = "event:/UI/tab",
            CheekEvent = "event:/UI/open_case_click",
        });
    }

    /// <summary>The table is nested by language, category and term.</summary>
    static TermTable ReadTerms(string language) => new(
        Tables.Read<Dictionary<string, Dictionary<string, Dictionary<string, string>>>>("terms")[language]
            .SelectMany(category => category.Value, (category, term) => ($"{category.Key}/{term.Key}", term.Value))
            .ToDictionary());
}
