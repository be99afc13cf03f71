using System.Diagnostics;
using Korvena.Content;
using Korvena.Playtests;

namespace Korvena.Benchmarks;

/// <summary>
/// Real clients shoot it out on a bomb site, two and then ten. One has a window and walks the camera path, and is the one
/// that is measured.
/// </summary>
sealed class FirefightBenchmark : Playtest
{
    public const string Map = "Harbour";

    const int Players = 10, FirstPlayers = 2, Rounds = 5, FirstRounds = 3;

    public void Measure()
    {
        var all = SignedIn();
        var watched = all[0];
        Figure.Print("match_load_s", SecondsToSpawn(watched));
        JoinMatch(GameModeIds.DeathMatch, Map, all[1..FirstPlayers]);
        BeginFight(all[..FirstPlayers]);
        watched.Do(Fighter.BeginOnPath);
        all[1].Do(Fighter.Begin);
        watched.Play(() => FrameMeter.WarmUp(10));
        var (firstFrame, firstLimit) = TakeTurns(watched, FirstRounds);
        watched.Do(FrameMeter.Clear);

        JoinFight(all[FirstPlayers..]);
        watched.Play(() => Hands.Wait(5));
        TakeTurns(watched, Rounds);
        Report(watched, firstFrame / firstLimit);
        Figure.Print("rss_mb", ProcessStat.ResidentMegabytes(watched.Ask(() => Environment.ProcessId))
            + ProcessStat.ResidentMegabytes(ServerProcessId));
        SavePictures(watched);
    }

    /// <summary>The first figure alone, with the machine as busy as it is for the whole firefight.</summary>
    public void MeasureLoad() => Figure.Print("match_load_s", SecondsToSpawn(SignedIn()[0]));

    /// <returns>All players in the menu, the watched one first.</returns>
    GameClient[] SignedIn()
    {
        var cache = Data.Cache;
        var watched = Launch("anna", "1280x720", () => AtFullSpeed(cache));
        GameClient[] all = [watched, .. Enumerable.Range(1, Players - 1).Select(n => Launch($"rival{n}", setUp: Rival))];
        Together(all, client => client.Register());
        return all;
    }

    /// <returns>The mean frame and the mean frame of the limit.</returns>
    static (double Frame, double Limit) TakeTurns(GameClient watched, int rounds)
    {
        for (var round = 0; round < rounds; round++)
        {
            watched.Play(FrameMeter.TimeWalk);
            watched.Play(() => FrameMeter.TimeUndrawnFrames(2));
        }

        return (watched.Ask(() => FrameMeter.Drawn.Average()), watched.Ask(() => FrameMeter.Limit.Average()));
    }

    /// <summary>Late comers join the match that is already running.</summary>
    static void JoinFight(GameClient[] comers)
    {
        foreach (var client in comers)
        {
            client.StartMatch(GameModeIds.DeathMatch, Map);
            client.Until(() => VeldrixRealtimeRuntime.Instance is { LocalActorId: > 0 });
        }

        Together(comers, client =>
        {
            client.Until(() => Body.State is GameStateIds.Running && Body.IsAlive && Body.InHand is not null, 90f);
            client.Do(Fighter.Begin);
        });
        var count = comers[0].Ask(() => Realtime.Players.Count);
        if (count != Players) throw new InvalidOperationException($"{count} players are in the match, not {Players}");
    }

    /// <summary>With an empty cache, as on a player's first evening.</summary>
    static void AtFullSpeed(string cache)
    {
        MatchSteps.Brisk();
        Application.CacheFolder = cache;
        ClientMain.DrawsEveryFrame = true;
        FirstMatch.Prepare();
    }

    /// <summary>The rivals share the machine with the software renderer, so they run just fast enough to send every state.</summary>
    static void Rival()
    {
        MatchSteps.Brisk();
        ClientMain.FrameTime = TimeSpan.FromSeconds(1 / 30.0);
    }

    static double SecondsToSpawn(GameClient client)
    {
        // As a player in a hurry would, with the maps still baking from the launch.
        client.ChooseMatch(GameModeIds.DeathMatch, Map);
        var clock = Stopwatch.StartNew();
        client.Click("StartButton");
        client.UntilAlive();
        return clock.Elapsed.TotalSeconds;
    }

    /// <summary>The firefight and the limit side by side, at a few steps of the camera path.</summary>
    static void SavePictures(GameClient watched)
    {
        foreach (var step in (int[])[0, CameraPath.Steps / 4, CameraPath.Steps / 2, CameraPath.Steps * 3 / 4])
        {
            // Drawn as a player sees them, frame after frame, not as the undrawn frames between timed ones leave them.
            watched.Do(() => (CameraPath.HeldStep, ClientMain.DrawsEveryFrame) = (step, true));
            watched.Until(() => Body.IsAlive, 10f);
            watched.Play(() => Hands.Wait(0.3f));
            var (match, limit) = (Shot($"firefight-{step}"), Shot($"limit-{step}"));
            watched.Do(() =>
            {
                ClientMain.Window!.SaveScreenshot(match);
                FrameMeter.SaveLimitScreenshot(limit);
            });
        }

        watched.Do(() => CameraPath.HeldStep = null);

        static string Shot(string name) => Path.Combine(ShotsFolder, "bench", name + ".png");
    }

    static void Report(GameClient watched, double firstLimitRatio)
    {
        if (watched.Ask(() => Realtime.Players.Sum(player => player.GetKills())) < Players)
            throw new InvalidOperationException($"That was no firefight: {watched.Table()}");

        var frames = watched.Ask(() => FrameMeter.Drawn.ToArray());
        var reference = watched.Ask(() => FrameMeter.Reference.Average());
        var limits = watched.Ask(() => FrameMeter.Limit.ToArray());
        var limit = limits.Average();
        Figure.Print("frame_ms", frames.Average());
        Figure.Print("reference_ms", reference);
        Figure.Print("limit_ms", limit);
        Figure.Print("frame_ratio", frames.Average() / reference);
        Figure.Print("limit_ratio", frames.Average() / limit);
        // While the watched player is dead, the killer's still hides the world for a part of the time, and nothing is drawn
        // under it: the frames in which the player is alive show what the rest costs.
        Figure.Print("limit_ratio_alive", watched.Ask(() =>
            AliveOnly(FrameMeter.Drawn, FrameMeter.DrawnAlive) / AliveOnly(FrameMeter.Limit, FrameMeter.LimitAlive)));
        Figure.Print($"limit_ratio_{FirstPlayers}", firstLimitRatio);
        Figure.Print("limit_growth", frames.Average() / limit / firstLimitRatio);
        // Some views of the camera path cost more than others, so the bare geometry has a spread of its own over the same
        // views: what the game adds to it is the hitches.
        var (frameSpread, limitSpread) = (Spread(frames), Spread(limits));
        Figure.Print("frame_p99_ratio", frameSpread);
        Figure.Print("limit_p99_ratio", limitSpread);
        Figure.Print("p99_over_limit", frameSpread / limitSpread);
        Figure.Print("sim_ms", watched.Ask(() => FrameMeter.Undrawn.Average()));
        Figure.Print("alloc_bytes", watched.Ask(() => FrameMeter.AllocatedBytes) / frames.Length);

        static double Spread(double[] frames) => frames.Percentile(99) / frames.Percentile(50);

        static double AliveOnly(List<double> frames, List<bool> isAlive) => frames.Where((_, i) => isAlive[i]).Average();
    }
}
