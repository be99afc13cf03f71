using System.Diagnostics;
using Korvena.Content;
using Korvena.Playtests;

namespace Korvena.Benchmarks;

/// <summary>
/// New players on a new data folder, round after round: two windowed clients, each on a screen of its own and drawing every
/// frame, sign up, press start for a team deathmatch on the harbour within a moment of each other straight from the menu,
/// with nothing baked yet, play a little, leave and join again. It runs until the rounds are done or a client dies, and
/// says how many joins came before.
/// </summary>
sealed class JoinSoak : Playtest
{
    public const string Command = "soak";
    const string Map = "Harbour";

    // A crash in native code showed itself about a second after the join; this leaves the loading scene well behind.
    const float SecondsInMatch = 4f;

    static int _joins;

    /// <param name="arguments">How many rounds, and how many more joins after each round's first.</param>
    /// <returns>0 when every round ran; 2 when a client died, with its process id on the last line.</returns>
    public static int Run(string[] arguments)
    {
        var rounds = arguments is [var given, ..] ? int.Parse(given) : 50;
        var rejoins = arguments is [_, var more, ..] ? int.Parse(more) : 2;
        ChildProcess.IsShortLived = false;
        var started = Stopwatch.StartNew();
        for (var round = 1; round <= rounds; round++)
        {
            var soak = new JoinSoak();
            try
            {
                soak.Play(round, rejoins);
            }
            catch (Exception failure)
            {
                if (soak.DeadClient() is { } dead)
                {
                    Console.WriteLine($"crash: client {dead} died after {_joins} joins without a crash, in round {round}");
                    Console.WriteLine(failure.Message.Split('\n')[0]);
                    return 2;
                }

                Console.WriteLine($"round {round} failed without a crash: {failure.GetBaseException().Message.Split('\n')[0]}");
            }
            finally
            {
                DisposeQuietly(soak);
            }

            Console.WriteLine($"round {round}: {_joins} joins without a crash, {started.Elapsed.TotalMinutes:0.0} min");
        }

        return 0;
    }

    readonly List<int> _clientIds = [];

    void Play(int round, int rejoins)
    {
        var cache = Path.Combine(Data.Folder, "bakes");
        GameClient[] both =
        [
            Launch($"anna{round}", "1280x720", () => AsTheGameStarts(cache), display: StartDisplay(1280, 720)),
            Launch($"boris{round}", "1280x720", () => AsTheGameStarts(cache), display: StartDisplay(1280, 720)),
        ];
        _clientIds.AddRange(both.Select(client => client.Ask(() => Environment.ProcessId)));
        Together(both, client => client.Register());

        for (var join = 0; join <= rejoins; join++)
        {
            Together(both, client =>
            {
                client.StartMatch(GameModeIds.DeathMatch, Map);
                client.UntilAlive();
                Interlocked.Increment(ref _joins);
                client.Play(() => Hands.Wait(SecondsInMatch));
            });
            Together(both, client =>
            {
                client.Do(() => GameManager.Instance.ExitGame(gameFinished: false));
                client.Until(() => !GameManager.InGame && VeldrixRealtimeRuntime.Instance is null, 60f);
                client.UntilInMenu();
            });
        }
    }

    /// <summary>As the game itself starts, drawing every frame, with this round's empty cache.</summary>
    static void AsTheGameStarts(string cache)
    {
        MatchSteps.Brisk();
        ClientMain.DrawsEveryFrame = true;
        Application.CacheFolder = cache;
        FirstMatch.Prepare();
    }

    int? DeadClient()
    {
        foreach (var id in _clientIds)
        {
            try
            {
                using var process = Process.GetProcessById(id);
                if (process.HasExited) return id;
            }
            catch (ArgumentException)
            {
                return id;
            }
        }

        return null;
    }

    /// <summary>Errors in the logs are the playtests' business; here only a death counts.</summary>
    static void DisposeQuietly(JoinSoak soak)
    {
        try
        {
            soak.Dispose();
        }
        catch (Exception errors)
        {
            Console.WriteLine($"logged errors: {errors.Message.Split('\n')[0]}");
        }
    }
}
