using System.Diagnostics;
using Korvena.Content;
using Korvena.Playtests;

namespace Korvena.Benchmarks;

/// <summary>
/// From launch to the drawn sign-in form, with the server already running in its own process: the game alone, and
/// <c>./play</c> with nothing to build.
/// </summary>
sealed class StartBenchmark : Playtest
{
    const int Launches = 5;
    const string Name = "anna";

    static readonly string Root = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../.."));

    string[] Arguments => ["--data", Data.Folder, "--server", ServerUrl.AbsoluteUri];

    public void MeasureStart()
    {
        var cache = Data.Cache;
        Figure.Print("start_s", MedianSecondsToForm(() => new GameClient(Name, hasWindow: true, Arguments, () => AsLaunched(cache))));
    }

    /// <summary>
    /// Runs <c>./play</c> itself. It ends by running the game, and there a stand-in for <c>dotnet</c> runs this driver's client
    /// with the same arguments, which tells when the form is up; the stand-in costs one more exec.
    /// </summary>
    public void MeasureLaunch()
    {
        var (standIn, cache) = (StandInForDotnet(), Data.Cache);
        GameClient Play() => new(Name, hasWindow: true, new ChildProcess(PlayWith(standIn)), () => AsLaunched(cache));

        // The first may still have to build: this checkout's last build may have been of something else.
        SecondsToForm(Play);
        Figure.Print("launch_s", MedianSecondsToForm(Play));
    }

    /// <summary>As the game itself starts: preparing the first match, from an empty cache, as on a player's first evening.</summary>
    static void AsLaunched(string cache)
    {
        ClientMain.DrawsEveryFrame = true;
        Application.CacheFolder = cache;
        FirstMatch.Prepare();
    }

    static double MedianSecondsToForm(Func<GameClient> launch) =>
        Enumerable.Range(0, Launches).Select(_ => SecondsToForm(launch)).Percentile(50);

    static double SecondsToForm(Func<GameClient> launch)
    {
        var clock = Stopwatch.StartNew();
        using var client = launch();
        client.UntilShown("Создать аккаунт");
        var seconds = clock.Elapsed.TotalSeconds;
        client.Quit();
        return seconds;
    }

    ProcessStartInfo PlayWith(string standIn)
    {
        var start = new ProcessStartInfo(Path.Combine(Root, "play"), ["--profile", Name, .. Arguments]);
        start.Environment["PATH"] = $"{Path.GetDirectoryName(standIn)}:{Environment.GetEnvironmentVariable("PATH")}";
        return start;
    }

    /// <returns>Its path, in a folder of its own.</returns>
    string StandInForDotnet()
    {
        var path = Path.Combine(Directory.CreateDirectory(Path.Combine(Data.Folder, "stand-in")).FullName, "dotnet");
        File.WriteAllText(path, $$"""
            #!/usr/bin/env bash
            if [[ ${1:-} == */korvena.dll ]]; then
              shift
              exec "{{Environment.ProcessPath}}" exec "{{typeof(ClientMain).Assembly.Location}}" {{ClientMain.WindowFlag}} "$@"
            fi
            exec "{{Environment.ProcessPath}}" "$@"

            """);
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }
}
