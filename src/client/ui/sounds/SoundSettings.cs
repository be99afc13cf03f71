namespace Quorlane.Brackmoor.UI;

/// <summary>The sound events of the menus.</summary>
public sealed class SoundSettings : Asset
{
    public string[] CommonBanks { get; init; } = [];
    public string[] MenuBanks { get; init; } = [];
    public string? MenuMusicEvent { get; init; }
    public string? ClickEvent { get; init; }
    public string? CloseEvent { get; init; }

    /// <summary>Tabs, list rows and popup items.</summary>
    public string? FolderEvent { get; init; }

    /// <summary>The tick of the case roulette.</summary>
    public string? CheekEvent { get; init; }
}
