namespace Quorlane.Brackmoor.Game;

/// <summary>The counters that a client keeps for its own player and tells the others.</summary>
public readonly record struct PlayerFigures(
    int Kills, int Assists, int Death, int Score, int Money, int RoundKills, int RoundAssists, int Mvp)
{
    static readonly string[] Keys = ["kills", "assists", "death", "score", "money", "round_kills", "round_assists", "mvp"];

    public static PlayerFigures Of(RoomPlayer player) => new(
        player.GetKills(), player.GetAssists(), player.GetDeath(), player.GetScore(),
        player.GetMoney(), player.GetRoundKills(), player.GetRoundAssists(), player.GetMvp());

    public object[] ToArguments() => [Kills, Assists, Death, Score, Money, RoundKills, RoundAssists, Mvp];

    /// <summary>Writes only what differs, so that views which watch other keys are left alone.</summary>
    public void ApplyTo(RoomPlayer player)
    {
        var changes = new PropertyTable();
        foreach (var (key, known, told) in Keys.Zip(Of(player).ToArguments(), ToArguments()))
            if (!known.Equals(told)) changes[key] = told;

        if (changes.Count > 0) player.SetCustomProperties(changes);
    }
}
