using System.Diagnostics;
using Korvena.Playtests;

namespace Korvena.Benchmarks;

/// <summary>From launch to the drawn sign-in form, as <c>./play</c> does it: the game starts a local server of its own.</summary>
sealed class StartBenchmark : Playtest
{
    const int Launches = 5;

    public void Measure() => Figure.Print("start_s", Enumerable.Range(0, Launches).Select(_ => SecondsToForm()).Percentile(50));

    double SecondsToForm()
    {
        var clock = Stopwatch.StartNew();
        using var client = new GameClient("anna", hasWindow: true, ["--data", Path.Combine(Data.Folder, "own")],
            () => ClientMain.DrawsEveryFrame = true);
        client.UntilShown("Создать аккаунт");
        var seconds = clock.Elapsed.TotalSeconds;
        client.Quit();
        return seconds;
    }
}
