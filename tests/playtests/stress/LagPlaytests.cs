namespace Korvena.Playtests;

public sealed class LagPlaytests : ModePlaytest
{
    [Fact]
    public void Players_behind_a_slow_uneven_line_agree_on_every_kill()
    {
        using var proxy = new DelayProxy(ServerUrl, delay: TimeSpan.FromMilliseconds(150), jitter: TimeSpan.FromMilliseconds(60));
        var (anna, boris) = (Launch("anna", setUp: Unhurried, server: proxy.Url), Launch("boris", setUp: Unhurried, server: proxy.Url));
        Gather(GameModeIds.DeathMatch, Map, anna, boris);
        BeginFight(anna, boris);

        Kill(boris, anna);
        Kill(anna, boris);

        // Both fire at once, so shots cross on the wire; only the server can say who fell.
        FaceOff(anna, boris);
        Together([anna, boris], client =>
        {
            client.UntilVulnerable();
            var other = client == anna ? "boris" : "anna";
            client.Play(() => Body.Shoot(other, Body.ChestHeight, () => !Body.IsAlive || Body.Player(other).IsDead()));
        });

        Together([anna, boris], client => client.Until(() => Realtime.Players.All(player => !player.IsDead()) && KillsAndDeathsAdd(3)));
        var table = anna.Ask(() => LiveFigures());
        AllAgree(table, () => LiveFigures(), anna, boris);
        AllAgree(anna.Ask(() => TeamScore()), () => TeamScore(), anna, boris);
    }

    static bool KillsAndDeathsAdd(int total) =>
        Realtime.Players.Sum(player => player.GetKills()) == total && Realtime.Players.Sum(player => player.GetDeath()) == total
        && Realtime.CurrentRoom.GetScore(Team.Ct) + Realtime.CurrentRoom.GetScore(Team.Tr) == total;
}
