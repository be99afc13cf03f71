using System.Net;
using Korvena.Desktop;
using Korvena.Playtests;
using Korvena.Tests;

namespace Korvena.Benchmarks;

/// <summary>
/// How long a player's sign-in with the right password takes, from an address of its own, while many other addresses keep
/// guessing at the passwords of other accounts. The server runs in its own process, as a player's would; every client binds
/// a loopback address of its own, so that the server tells them apart as it would tell machines apart.
/// </summary>
public static class SigninFloodBenchmark
{
    const int Guessers = 500;
    const int GuessedNames = 200;
    const string WrongPassword = "not the password at all";
    static readonly TimeSpan Flood = TimeSpan.FromSeconds(15);
    static readonly TimeSpan BetweenSignIns = TimeSpan.FromMilliseconds(20);
    static readonly IPAddress OwnersAddress = IPAddress.Parse("127.0.0.2");

    public static async Task<double> MeasureP99Milliseconds()
    {
        var folder = Directory.CreateTempSubdirectory("korvena-flood");
        try
        {
            using var server =
                new ChildProcess(typeof(CommandLine), "serve", "--data", folder.FullName, "--listen", "127.0.0.1:0");
            var url = new Uri(server.ReadLine("url: ", TimeSpan.FromSeconds(60)));
            var fingerprint = server.ReadLine("fingerprint: ", TimeSpan.FromSeconds(10));

            var names = Enumerable.Range(0, GuessedNames).Select(index => $"Guessed{index}").ToArray();
            using (var registrar = new RestPlayer(url, fingerprint))
            {
                await Task.WhenAll(names.Select(name => registrar.Post<AuthResponse>("accounts/register",
                    new { userName = name, password = RestPlayer.Password })));
            }

            using var owner = await new RestPlayer(url, fingerprint, OwnersAddress).Register("Owner");

            // Guessers connect before the clock starts, so that the figure is of their guessing, not of this process's handshakes.
            var guessers = await Task.WhenAll(Enumerable.Range(0, Guessers).Select(index => Connect(url, fingerprint, index)));
            using var stop = new CancellationTokenSource(Flood);
            var guessing = guessers.Select((guesser, index) => Task.Run(() => Guess(guesser, index, names, stop.Token))).ToArray();
            var signIn = new { userName = "Owner", password = RestPlayer.Password };
            var p99 = await Figure.P99Milliseconds(() => owner.Post<AuthResponse>("accounts/login", signIn), BetweenSignIns, stop.Token);
            await Task.WhenAll(guessing);
            foreach (var guesser in guessers) guesser.Dispose();
            return p99;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static async Task<RestPlayer> Connect(Uri url, string fingerprint, int index)
    {
        var guesser = new RestPlayer(url, fingerprint, new IPAddress([127, 1, (byte)(index / 250), (byte)(index % 250 + 1)]));
        await guesser.Get<ApiHealth>("../../health");
        return guesser;
    }

    // Each guesser has an address and a connection of its own, goes through the names in turn from a place of its own, and sends
    // its next guess as soon as the last is answered.
    static async Task Guess(RestPlayer guesser, int index, string[] names, CancellationToken stop)
    {
        for (var guess = index; !stop.IsCancellationRequested; guess++)
        {
            try
            {
                using var answer = await guesser.Call(HttpMethod.Post, "accounts/login",
                    new { userName = names[guess % names.Length], password = WrongPassword }, stop);
            }
            catch (HttpRequestException)
            {
                // A refused connection counts as an answer: the guessing goes on.
            }
            catch (OperationCanceledException) when (stop.IsCancellationRequested)
            {
                // The flood is over; a guess still waiting is dropped.
            }
        }
    }
}
