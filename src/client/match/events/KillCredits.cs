namespace Quorlane.Brackmoor.Game;

/// <summary>
/// The kills and assists that this client has seen and that their players have not told of yet. Each client counts its own
/// player's figures and tells the others a frame or more later, so a result fixed at once could miss the deed that ended the
/// round: the room's authority waits for these first.
/// </summary>
public sealed class KillCredits
{
    /// <summary>More than a loaded client takes to tell its figures; one that takes longer is not waited for.</summary>
    public const float Patience = 3f;

    readonly Dictionary<int, Owed> _owed = [];

    readonly record struct Owed(int Kills, int Assists, float Since);

    /// <summary>A kill has been seen: the killer and the assister, when they are other players, owe it to their figures.</summary>
    public void Expect(RoomPlayer? killer, RoomPlayer? assister)
    {
        if (killer is { IsLocal: false }) Owe(killer, kills: 1, assists: 0);
        if (assister is { IsLocal: false }) Owe(assister, kills: 0, assists: 1);
    }

    /// <summary>Whether every kill seen has been told, or was given up on: its player left or took longer than the patience.</summary>
    public bool AreTold()
    {
        foreach (var (actorId, owed) in _owed)
        {
            var isSettled = Realtime.FindPlayer(actorId) is not { } player
                || (player.GetKills() >= owed.Kills && player.GetAssists() >= owed.Assists)
                || Time.Now - owed.Since > Patience;
            if (isSettled) _owed.Remove(actorId);
        }

        return _owed.Count == 0;
    }

    /// <summary>A new state has begun; whatever was owed has been waited for, and its counts may be reset.</summary>
    public void Clear() => _owed.Clear();

    void Owe(RoomPlayer player, int kills, int assists)
    {
        // A second kill may come before the first is told: each raises what is owed over the larger of the two.
        var before = _owed.GetValueOrDefault(player.ActorId, new Owed(player.GetKills(), player.GetAssists(), Time.Now));
        _owed[player.ActorId] = new Owed(
            Math.Max(before.Kills, player.GetKills()) + kills, Math.Max(before.Assists, player.GetAssists()) + assists, before.Since);
    }
}
