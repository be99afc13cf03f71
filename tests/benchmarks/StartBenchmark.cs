using System.Diagnostics;
using Korvena.Desktop;
using Korvena.Playtests;

namespace Korvena.Benchmarks;

/// <summary>From launch to the drawn sign-in form, as <c>./play</c> does it: the game starts the local server and waits for it.</summary>
sealed class StartBenchmark : Playtest
{
    const int Launches = 5;

    public void Measure() => Figure.Print("start_s", Enumerable.Range(0, Launches).Select(_ => SecondsToForm()).Percentile(50));

    double SecondsToForm()
    {
        var own = new DataRoot(Path.Combine(Data.Folder, "own"));
        var server = new BackgroundServer(own);
        var clock = Stopwatch.StartNew();
        using var client = new GameClient("anna", hasWindow: true, ["--data", own.Folder],
            () => ClientMain.DrawsEveryFrame = true, server.Settings(idleSeconds: 600));
        client.UntilShown("Создать аккаунт");
        var seconds = clock.Elapsed.TotalSeconds;
        client.Quit();
        server.Stop();
        return seconds;
    }
}
