using Korvena.Playtests;

namespace Korvena.Benchmarks;

/// <summary>
/// What the resident memory of a window and of the server it plays on does over ten matches, each fought and played to its
/// end.
/// </summary>
sealed class GrowthBenchmark : Playtest
{
    const int Matches = 10;

    public void Measure()
    {
        GameClient[] both = [Launch("anna", "1280x720", MatchSteps.Brisk), Launch("boris", setUp: MatchSteps.Brisk)];
        Together(both, client => client.Register());
        both[0].Do(() => ClientMain.DrawInterval = TimeSpan.FromSeconds(0.1));

        var memory = Enumerable.Range(0, Matches).Select(_ => MemoryAfterMatch(both)).ToArray();
        Figure.Print("rss_growth", memory[^1] / memory[1]);
    }

    /// <returns>Megabytes of the window's client and of the server together.</returns>
    double MemoryAfterMatch(GameClient[] clients)
    {
        JoinMatch(GameModeIds.DeathMatch, FirefightBenchmark.Map, clients);
        BeginFight(clients);
        Together(clients, client => client.Do(Fighter.Begin));
        clients[0].Until(() => Realtime.Players.Any(player => player.GetKills() > 0));
        Together(clients, client => client.Do(Fighter.End));
        clients[0].RunOutClock();
        Together(clients, client =>
        {
            client.Until(() => !GameManager.InGame && VeldrixRealtimeRuntime.Instance is null);
            client.UntilInMenu();
        });

        // Without a collection the figure would only tell how long ago the last one was. The next draw frees the device's copies.
        clients[0].Do(() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true));
        clients[0].Play(() => Hands.Wait(0.5f));
        var client = clients[0].Ask(() => Environment.ProcessId);
        return ProcessStat.ResidentMegabytes(client) + ProcessStat.ResidentMegabytes(ServerProcessId);
    }
}
