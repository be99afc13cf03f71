namespace Quorlane.Brackmoor.Game;

/// <summary>The mode names that the menus and the backend use. Not every name has an asset.</summary>
public static class GameModeIds
{
    public const string DeathMatch = "DeathMatch";
    public const string Defuse = "Defuse";
    public const string ArmsRace = "ArmsRace";
    public const string SantaClause = "SantaClause";
    public const string CaptureTheFlag = "CaptureTheFlag";
    public const string SniperDuel = "SniperDuel";
    public const string Rampage = "Rampage";
    public const string RankedDefuse = "RankedDefuse";
}
