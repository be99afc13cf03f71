using System.Net;
using Korvena.Desktop;
using Korvena.Playtests;
using Korvena.Tests;

namespace Korvena.Benchmarks;

/// <summary>
/// How long a player's sign-in with the right password takes, and a newcomer's sign-up, each from an address the account has
/// never used, while many other addresses keep guessing at the passwords of other accounts. The server runs in its own process,
/// as a player's would; every client binds a loopback address of its own, so that the server tells them apart as it would tell
/// machines apart.
/// </summary>
public static class SigninFloodBenchmark
{
    const int Guessers = 500;
    const int GuessedNames = 200;
    const string WrongPassword = "not the password at all";
    static readonly TimeSpan Flood = TimeSpan.FromSeconds(15);
    static readonly TimeSpan BetweenSignIns = TimeSpan.FromMilliseconds(20);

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

            using (var owner = new RestPlayer(url, fingerprint, Machine(2, 0))) await owner.Register("Owner");

            // Guessers connect before the clock starts, so that the figure is of their guessing, not of this process's handshakes.
            var guessers = await Task.WhenAll(Enumerable.Range(0, Guessers).Select(index => Connect(url, fingerprint, index)));
            using var stop = new CancellationTokenSource(Flood);
            var guessing = guessers.Select((guesser, index) => Task.Run(() => Guess(guesser, index, names, stop.Token))).ToArray();
            var sample = 0;
            var p99 = await Figure.P99Milliseconds(
                () => ++sample % 2 == 0 ? SignIn(url, fingerprint, sample) : SignUp(url, fingerprint, sample), BetweenSignIns, stop.Token);
            await Task.WhenAll(guessing);
            foreach (var guesser in guessers) guesser.Dispose();
            return p99;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // Each sample comes from a machine of its own, already connected, so that the figure is of the server's answer alone.
    static async Task<Func<Task>> SignIn(Uri url, string fingerprint, int sample)
    {
        var player = await Connect(url, fingerprint, Machine(3, sample));
        return async () =>
        {
            using (player) await player.Post<AuthResponse>("accounts/login", new { userName = "Owner", password = RestPlayer.Password });
        };
    }

    static async Task<Func<Task>> SignUp(Uri url, string fingerprint, int sample)
    {
        var player = await Connect(url, fingerprint, Machine(4, sample));
        return async () =>
        {
            using (player) await player.Register($"Newcomer{sample}");
        };
    }

    static Task<RestPlayer> Connect(Uri url, string fingerprint, int index) => Connect(url, fingerprint, Machine(1, index));

    static async Task<RestPlayer> Connect(Uri url, string fingerprint, IPAddress from)
    {
        var player = new RestPlayer(url, fingerprint, from);
        await player.Get<ApiHealth>("../../health");
        return player;
    }

    static IPAddress Machine(byte network, int index) => new([127, network, (byte)(index / 250), (byte)(index % 250 + 1)]);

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
