/*
 * Fills a match with ten clients, plays three kills between the teams and checks that the final
 * table on every client equals the live figures taken from the first one.
 */
namespace Korvena.Playtests;

public sealed class CrowdPlaytests : ModePlaytest
{
    [Fact]
    public void Ten_clients_finish_a_match_with_the_same_table()
    {
        GameClient[] all = [.. Enumerable.Range(0, 10).Select(seat => Launch($"player{seat}", setUp: Unhurried))];
        Gather(GameModeIds.DeathMatch, Map, all);
        BeginFight(all);
        var teams = all.ToLookup(client => client.Ask(() => Body.Me.GetTeam()));
        Assert.Equal((5, 5), (teams[Team.Ct].Count(), teams[Team.Tr].Count()));

        var (defenders, attackers) = (teams[Team.Ct].ToArray(), teams[Team.Tr].ToArray());
        // Six different players take part, so nobody has both a kill and a death: the defenders
        // make two kills and the attackers one.
        foreach (var (killer, victim) in ((GameClient, GameClient)[])[(defenders[1], attackers[4]),
            (attackers[2], defenders[0]), (defenders[4], attackers[1])])
        {
            var spawn = killer.Ask(() => Body.Feet);
            Kill(killer, victim);
            killer.StandAt(spawn, all.Except([killer]));
        }

        // Kills and deaths must both add up to 3 on every client before the table is read, or it
        // could miss a late result.
        Together(all, client => client.Until(() =>
            Realtime.Players.Sum(player => player.GetKills()) == 3 && Realtime.Players.Sum(player => player.GetDeath()) == 3));
        var table = all[0].Ask(() => LiveFigures());
        MoveOnTo(GameStateIds.Winners, all);
        AllAgree(table, () => FinalFigures(), all);
    }
}
