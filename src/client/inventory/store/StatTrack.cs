namespace Quorlane.Brackmoor.Inventory;

/// <summary>Whether an item counts its kills, and how many it has counted.</summary>
public sealed class StatTrack
{
    public bool IsStatTrack;
    public int Kills;
}
