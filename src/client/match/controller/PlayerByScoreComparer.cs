namespace Quorlane.Brackmoor.Game;

/// <summary>The better player is the greater one: more score, then fewer deaths.</summary>
public sealed class PlayerByScoreComparer : IComparer<RoomPlayer>
{
    public int Compare(RoomPlayer? x, RoomPlayer? y) => Rank(x!).CompareTo(Rank(y!));

    static (int, int) Rank(RoomPlayer player) => (player.GetScore(), -player.GetDeath());
}
