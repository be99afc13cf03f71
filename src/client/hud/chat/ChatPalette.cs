namespace Quorlane.Brackmoor.Game.UI;

/// <summary>Turns what players say into coloured lines. Their own markup never survives.</summary>
public readonly record struct ChatPalette(Color Ct, Color Tr, Color Text)
{
    public const string LineEnd = "\r\n";

    public Color Of(Team team) => team switch { Team.Ct => Ct, Team.Tr => Tr, _ => Text };

    public string Line(string author, Team team, string message, bool toAll) =>
        HudText.CleanColoured(author, Of(team)) + HudText.Coloured(" : ", Text) + HudText.CleanColoured(message,
            toAll ? Text : Of(team));
}
