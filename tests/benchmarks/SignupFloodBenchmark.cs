using Korvena.Desktop;
using Korvena.Playtests;
using Korvena.Tests;

namespace Korvena.Benchmarks;

/// <summary>
/// How long a signed-in player's profile call takes while many clients with no account keep registering a taken name. The
/// server runs in its own process, as a player's would.
/// </summary>
public static class SignupFloodBenchmark
{
    const int Flooders = 256;
    const string TakenName = "Taken";
    static readonly TimeSpan Flood = TimeSpan.FromSeconds(15);
    static readonly TimeSpan BetweenProfileCalls = TimeSpan.FromMilliseconds(20);

    public static async Task<double> MeasureP99Milliseconds()
    {
        var folder = Directory.CreateTempSubdirectory("korvena-flood");
        try
        {
            using var server =
                new ChildProcess(typeof(CommandLine), "serve", "--data", folder.FullName, "--listen", "127.0.0.1:0");
            var url = new Uri(server.ReadLine("url: ", TimeSpan.FromSeconds(60)));
            var fingerprint = server.ReadLine("fingerprint: ", TimeSpan.FromSeconds(10));

            using var player = await new RestPlayer(url, fingerprint).Register("Bystander");
            using var squatter = await new RestPlayer(url, fingerprint).Register(TakenName);
            await player.Profile();

            using var stop = new CancellationTokenSource(Flood);
            var flooders =
                Enumerable.Range(0, Flooders).Select(_ => Task.Run(() => RegisterTaken(url, fingerprint, stop.Token))).ToArray();
            var p99 = await Figure.P99Milliseconds(player.Profile, BetweenProfileCalls, stop.Token);
            await Task.WhenAll(flooders);
            return p99;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // Each flooder has its own connection, and sends its next request as soon as the last is answered.
    static async Task RegisterTaken(Uri url, string fingerprint, CancellationToken stop)
    {
        using var flooder = new RestPlayer(url, fingerprint);
        var body = new { userName = TakenName, password = RestPlayer.Password };
        while (!stop.IsCancellationRequested)
        {
            try
            {
                using var answer = await flooder.Call(HttpMethod.Post, "accounts/register", body);
            }
            catch (HttpRequestException)
            {
                // A refused connection counts as an answer: the flood goes on.
            }
        }
    }
}
