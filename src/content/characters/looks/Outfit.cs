namespace Korvena.Content;

/// <summary>One look of one team: its colours, its face, and the gear that goes on over the clothes.</summary>
public sealed record Outfit(Team Team, string Name)
{
    public required Color Complexion { get; init; }
    public required Color Hair { get; init; }
    public required Color Shirt { get; init; }
    public required Color Trousers { get; init; }
    public required Color Boots { get; init; }
    public required Color Gloves { get; init; }
    public required Color Webbing { get; init; }

    /// <summary>The team's bright colour, worn where it shows from every side.</summary>
    public required Color Accent { get; init; }

    /// <summary>How strongly the cloth is blotched, 0 to 1.</summary>
    public float Camouflage { get; init; }
    public bool HasPlainShirt { get; init; }
    public bool HasRolledSleeves { get; init; }
    public bool HasBeard { get; init; }
    public Color? Balaclava { get; init; }

    public required Action<Tailor> Gear { get; init; }
}
