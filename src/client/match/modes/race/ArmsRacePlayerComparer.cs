namespace Quorlane.Brackmoor.Game;

/// <summary>The better racer is the greater one: higher on the ladder, or there first.</summary>
public sealed class ArmsRacePlayerComparer : IComparer<RoomPlayer>
{
    public int Compare(RoomPlayer? x, RoomPlayer? y) => Rank(x!).CompareTo(Rank(y!));

    static (int, double) Rank(RoomPlayer player) => (player.GetPlayerLevel(), -player.GetLevelChangeTime());
}
