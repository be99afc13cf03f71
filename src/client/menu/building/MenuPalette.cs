namespace Quorlane.Brackmoor.Menu;

/// <summary>The theme's colours, for the parts of the menu that are built at run time.</summary>
public sealed class MenuPalette : Asset
{
    public const string Path = "UI/MenuPalette";

    public Color Surface { get; init; }
    public Color Raised { get; init; }
    public Color Control { get; init; }
    public Color Line { get; init; }
    public Color Veil { get; init; }
    public Color Text { get; init; }
    public Color Muted { get; init; }
    public Color Accent { get; init; }
    public Color OnAccent { get; init; }

    /// <summary>A panel through which the backdrop still glows.</summary>
    public Color Plate { get; init; }

    /// <summary>The ground of something chosen or prized.</summary>
    public Color Warm => Color.Lerp(Raised, Accent, 0.2f);
}
