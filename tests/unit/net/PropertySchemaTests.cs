/*
 * Checks the typed accessors over player and room properties: who earns an assist, and whether
 * match results can be read back after encoding. The constructor makes an offline room with three
 * more players, which the tests use together with the local player.
 */
namespace Korvena.Tests;

public sealed class PropertySchemaTests : EngineTest
{
    readonly RoomPlayer _anna = new(3, "Anna"), _boris = new(4, "Boris"), _killer = new(5, "Vera");

    public PropertySchemaTests()
    {
        Realtime.OfflineMode = true;
        Realtime.CreateRoom("room");
        foreach (var player in new[] { _anna, _boris, _killer }) Realtime.AddPlayer(player);
    }

    /// <summary>
    /// Anna's two hits add up to 50 and Boris has 45. At 41 both are enough and the smaller wins,
    /// at 46 only Anna is left, and at 60 nobody is, because the killer's 100 doesn't count.
    /// </summary>
    [Theory]
    [InlineData(41, "Boris")]
    [InlineData(46, "Anna")]
    [InlineData(60, null)]
    public void The_assist_goes_to_the_least_damage_that_is_enough(int minDamage, string? assistant)
    {
        var victim = Realtime.LocalPlayer;
        foreach (var (attacker, damage) in new[] { (_anna, 30), (_anna, 20), (_boris, 45), (_killer, 100) })
            victim.AddTakenDamage(attacker, damage);

        Assert.Equal(assistant, victim.GetAssistsPlayer(_killer, minDamage)?.NickName);
    }

    [Fact]
    public void A_matchs_results_survive_the_wire_and_a_players_leaving()
    {
        _anna.SetTeam(Team.Tr);
        _anna.SetUid("anna");
        _anna.AddScore(7);
        _anna.AddTakenDamage(_boris, 10);
        var batch = new PropertyTable();
        batch.SetFinalPlayers(Realtime.Players);
        batch.SetWinPlayers(new WinPlayers(_anna, Realtime.LocalPlayer, null));
        batch.SetFinalWinTeam(FinalWinTeam.GiveUp(Team.Tr));
        batch.SetWinTeam(new WinTeam(Team.Ct, _boris, 2));

        VeldrixRoomStateSync.ApplyFromServer(RoomStateCodec.Encode(batch));
        // Anna leaves before the results are read, so her name, team and score have to come from
        // the batch and not from the room's list of players.
        Realtime.RemovePlayer(_anna.ActorId);

        var room = Realtime.CurrentRoom;
        var winners = room.GetWinPlayers();
        var first = winners.FirstPlace;
        Assert.Equal(("Anna", "anna", Team.Tr, 7), (first.NickName, first.UserId, first.GetTeam(), first.GetScore()));
        Assert.True(winners is { SecondPlace.IsLocal: true, HasThirdPlace: false });
        Assert.Equal(new FinalWinTeam(false, true, Team.Tr), room.GetFinalWinTeam());
        Assert.Equal(new WinTeam(Team.Ct, _boris, 2), room.GetWinTeam());
    }
}
