/*
 * Forces a race in which a player is killed while his own client is stalled and then spawns before
 * learning of it. Two marker files order the clients: boris writes the first once his frame stands
 * still, and anna shoots and writes the second, which releases him. Both clients must end up
 * seeing boris dead.
 */
using Korvena.Content;

namespace Korvena.Playtests;

public sealed class CrossedKillPlaytests : ModePlaytest
{
    [Fact]
    public void A_kill_that_crosses_the_victims_respawn_leaves_them_dead_for_everybody()
    {
        var (anna, boris) = (Launch("anna", setUp: MatchSteps.Brisk), Launch("boris", setUp: SlowToRise));
        Gather(GameModeIds.DeathMatch, Map, anna, boris);
        FaceOff(anna, boris);
        var (stalled, killed) = (Path.Combine(Data.Folder, "stalled"), Path.Combine(Data.Folder, "killed"));

        // Boris's frame stands still while he is shot, and he spawns anew before he has read of it.
        Together([anna, boris], client =>
        {
            if (client == boris) boris.Do(() => SpawnAfterStall(stalled, killed));
            else ShootDuringStall(anna, boris, stalled, killed);
        });
        boris.Until(() => Body.Me.GetDeath() == 1);
        // Sent after the spawn, so anna has something later than it to wait for before the two
        // views are compared.
        boris.Do(() => ChatManager.Instance.SendToAll("ouch"));
        anna.Until(() => ChatManager.Instance.AllMessages.Count > 0);

        Assert.All([anna, boris], client => Assert.True(client.Ask(() => Body.Player("boris").IsDead()), client.Name));
    }

    static void SlowToRise()
    {
        MatchSteps.Brisk();
        // A respawn time this long keeps boris from rising by himself, which leaves the explicit
        // SpawnPlayer call as his spawn.
        ModeTable.Amend(mode => mode with { RespawnTime = 300 });
    }

    static void SpawnAfterStall(string stalled, string killed)
    {
        File.WriteAllText(stalled, "");
        // Blocks the thread that runs the frame on purpose; a yielding wait would let the client
        // read of its death.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(killed), TimeSpan.FromSeconds(90)));
        Body.Match.SpawnPlayer();
    }

    static void ShootDuringStall(GameClient shooter, GameClient victim, string stalled, string killed)
    {
        shooter.Until(() => File.Exists(stalled));
        shooter.Shoot(victim, Body.HeadHeight);
        File.WriteAllText(killed, "");
    }
}
