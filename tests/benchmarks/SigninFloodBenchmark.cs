using System.Diagnostics;
using System.Net;
using Korvena.Desktop;
using Korvena.Playtests;
using Korvena.Tests;

namespace Korvena.Benchmarks;

/// <summary>
/// How long a player's sign-in with the right password takes, and a newcomer's sign-up, each from an address the account has
/// never used, while many other addresses keep guessing at the passwords of other accounts; and, in the same flood, a sign-in
/// from a busy address, a household or a club whose members sign in ten times a minute. The crowd either sends each guess as soon
/// as its last is answered, or rests a few seconds between guesses, as a crowd that spreads its guesses over many addresses does
/// to stay under each address's limits. The server runs in its own process, as a player's would; every client binds a loopback
/// address of its own, so that the server tells them apart as it would tell machines apart.
/// </summary>
public static class SigninFloodBenchmark
{
    const int Guessers = 500;
    const int GuessedNames = 200;
    const string WrongPassword = "not the password at all";
    static readonly TimeSpan Flood = TimeSpan.FromSeconds(15);
    static readonly TimeSpan BetweenSignIns = TimeSpan.FromMilliseconds(20);

    // A crowd that rests waits this long, and up to twice as long again, after each answer; together it still asks for more
    // than the server hashes.
    static readonly TimeSpan ShortestRest = TimeSpan.FromSeconds(1.5);
    static readonly TimeSpan FirstRound = TimeSpan.FromSeconds(5);

    // Enough households that the flood's 15 seconds hold some dozens of their sign-ins.
    const int Households = 20;
    const int HouseholdSignInsPerMinute = 10;
    static readonly TimeSpan BetweenHouseholdSignIns = TimeSpan.FromMinutes(1) / HouseholdSignInsPerMinute;

    /// <summary>The 99th percentile of a newcomer's call, and of a household's sign-in.</summary>
    public static async Task<(double Newcomer, double Household)> MeasureP99Milliseconds(bool crowdRests)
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
            var households = await Task.WhenAll(Enumerable.Range(0, Households).Select(index => Household(url, fingerprint, index)));
            var householdsSignedIn = Stopwatch.StartNew();

            // Guessers connect before the clock starts, so that the figure is of their guessing, not of this process's handshakes.
            var guessers = await Task.WhenAll(Enumerable.Range(0, Guessers).Select(index => Connect(url, fingerprint, index)));

            // A household keeps its pace: its last sign-in before the flood was a whole interval before its first in it. A crowd
            // that rests is already guessing when the households and newcomers come, as one met in the open is: its first guesses,
            // each from an address the server has never seen, go first as any newcomer's do.
            var head = crowdRests ? FirstRound : TimeSpan.Zero;
            var rest = BetweenHouseholdSignIns - householdsSignedIn.Elapsed - head;
            if (rest > TimeSpan.Zero) await Task.Delay(rest);
            using var stop = new CancellationTokenSource(head + Flood);
            var guessing = guessers.Select((guesser, index) => Task.Run(() => crowdRests
                ? GuessAndRest(guesser, index, names, stop.Token)
                : Guess(guesser, index, names, stop.Token))).ToArray();
            await Task.Delay(head);
            var householdSignIns = households.Select((household, index) => Task.Run(() => SignInNowAndThen(household, index, stop.Token)))
                .ToArray();
            var sample = 0;
            var p99 = await Figure.P99Milliseconds(
                () => ++sample % 2 == 0 ? SignIn(url, fingerprint, sample) : SignUp(url, fingerprint, sample), BetweenSignIns, stop.Token);
            var householdP99 = (await Task.WhenAll(householdSignIns)).SelectMany(delays => delays).Percentile(99);
            await Task.WhenAll(guessing);
            foreach (var player in guessers.Concat(households.Select(household => household.Player))) player.Dispose();
            return (p99, householdP99);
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

    // A household signs up from its address and has signed in there as often as ever in the minute before the flood.
    static async Task<(RestPlayer Player, string Name)> Household(Uri url, string fingerprint, int index)
    {
        var (player, name) = (new RestPlayer(url, fingerprint, Machine(5, index)), $"Household{index}");
        await player.Register(name);
        for (var signIn = 1; signIn < HouseholdSignInsPerMinute; signIn++) await SignIn(player, name);
        return (player, name);
    }

    // The households take turns through the interval, so that their sign-ins spread over the flood.
    static async Task<List<double>> SignInNowAndThen((RestPlayer Player, string Name) household, int index, CancellationToken stop)
    {
        var delays = new List<double>();
        var next = BetweenHouseholdSignIns * index / Households;
        var flood = Stopwatch.StartNew();
        while (await WaitFor(next - flood.Elapsed, stop))
        {
            var started = Stopwatch.GetTimestamp();
            await SignIn(household.Player, household.Name);
            delays.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            next += BetweenHouseholdSignIns;
        }

        return delays;
    }

    // Whether the flood still goes on after the wait.
    static async Task<bool> WaitFor(TimeSpan wait, CancellationToken stop)
    {
        try
        {
            if (wait > TimeSpan.Zero) await Task.Delay(wait, stop);
        }
        catch (OperationCanceledException) when (stop.IsCancellationRequested)
        {
            // The flood ended during the wait.
        }

        return !stop.IsCancellationRequested;
    }

    static Task SignIn(RestPlayer player, string name) =>
        player.Post<AuthResponse>("accounts/login", new { userName = name, password = RestPlayer.Password });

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
        for (var guess = index; !stop.IsCancellationRequested; guess++) await GuessOnce(guesser, names[guess % names.Length], stop);
    }

    // A guesser of a crowd that rests starts at a moment of its own within the first rest, so that the crowd comes as a stream
    // and not all at once.
    static async Task GuessAndRest(RestPlayer guesser, int index, string[] names, CancellationToken stop)
    {
        var random = new Random(index);
        var rest = ShortestRest * random.NextDouble();
        for (var guess = index; await WaitFor(rest, stop); guess++)
        {
            await GuessOnce(guesser, names[guess % names.Length], stop);
            rest = ShortestRest * (1 + 2 * random.NextDouble());
        }
    }

    static async Task GuessOnce(RestPlayer guesser, string name, CancellationToken stop)
    {
        try
        {
            using var answer = await guesser.Call(HttpMethod.Post, "accounts/login", new { userName = name, password = WrongPassword }, stop);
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
