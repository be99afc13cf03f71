using System.Diagnostics;
using System.Globalization;
using Korvena.Desktop;
using Korvena.Playtests;
using Korvena.Server;
using Korvena.Tests;

namespace Korvena.Benchmarks;

/// <summary>
/// The time from one client's sending a state to each client of its room having it, with twenty full rooms, and the processor
/// cores that the server, in a process of its own, spends meanwhile. The time includes both clients' TLS and the loopback, so
/// the server's own share is smaller. Each room's players share a process of their own, as no real players share one with two
/// hundred others: one process for all would time its own thread pool and collections as much as the server.
/// </summary>
static class RelayBenchmark
{
    public const int Players = 200;
    const int StatesPerSecond = 20;
    public const int WarmUpStates = 4 * StatesPerSecond * Players;
    public const int States = WarmUpStates + 8 * StatesPerSecond * Players;

    // Starts a program in a new session, in the same process when its caller, like this one's children, leads no process group.
    const string Setsid = "/usr/bin/setsid";

    // A room's process handles each socket's data on the thread that saw it arrive, rather than hand it on to another that has to
    // wake first, and lets its idle threads sleep: with twenty such processes on one machine, their own hops and spinning would
    // otherwise take the processor from the server and show as its delay.
    static readonly Dictionary<string, string> ClientRuntime = new()
    {
        ["DOTNET_SYSTEM_NET_SOCKETS_INLINE_COMPLETIONS"] = "1",
        ["DOTNET_ThreadPool_UnfairSemaphoreSpinLimit"] = "0",
    };

    // Long enough for every room to hear when the schedule begins.
    static readonly TimeSpan Lead = TimeSpan.FromMilliseconds(500);

    /// <summary>How long after the schedule's start the state of this number is due: the players take turns evenly.</summary>
    public static long TicksBefore(int number) => number * Stopwatch.Frequency / (StatesPerSecond * Players);

    public static async Task<(double P99Milliseconds, double Cores)> Measure()
    {
        var folder = Directory.CreateTempSubdirectory("korvena-relay");
        try
        {
            using var server = Server(folder.FullName);
            var url = server.ReadLine("url: ", TimeSpan.FromSeconds(60));
            var fingerprint = server.ReadLine("fingerprint: ", TimeSpan.FromSeconds(5));
            var seats = await Task.WhenAll(Enumerable.Range(0, Players).Select(index => Seat(new Uri(url), fingerprint, index)));
            var rooms = seats.GroupBy(seat => seat.Lobby.id).ToArray();
            if (rooms.Any(room => room.Count() != RelayRoom.Size)) throw new InvalidOperationException("The rooms did not fill evenly.");

            var clients = new List<ChildProcess>();
            try
            {
                foreach (var (room, index) in rooms.Select((room, index) => (room, index)))
                {
                    var lobby = room.First().Lobby;
                    var client = new ChildProcess(typeof(RelayRoom), ClientRuntime,
                        [RelayRoom.Command, url, fingerprint, index.ToString(CultureInfo.InvariantCulture), lobby.id, lobby.modeId, lobby.mapId]);
                    clients.Add(client);
                    foreach (var seat in room) client.WriteLine(seat.Token);
                }

                foreach (var client in clients) client.ReadLine("ready", TimeSpan.FromSeconds(60));
                var start = Stopwatch.GetTimestamp() + (long)(Lead.TotalSeconds * Stopwatch.Frequency);
                foreach (var client in clients) client.WriteLine($"go {start}");

                var cores = ServerCores(server.Id, start);
                foreach (var client in clients) client.ReadLine("done", TimeSpan.FromSeconds(60));
                foreach (var client in clients) client.WriteLine("report");
                var delays = clients.SelectMany(client => client.ReadLine("delays: ", TimeSpan.FromSeconds(60)).Split(','))
                    .Select(ticks => long.Parse(ticks, CultureInfo.InvariantCulture) * 1000.0 / Stopwatch.Frequency);
                return (delays.Percentile(99), cores);
            }
            finally
            {
                foreach (var client in clients) client.Dispose();
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // In a session of its own, as ./play starts a server: where the scheduler shares the processor out between sessions, the server
    // then has a share of its own rather than one split with its two hundred clients.
    static ChildProcess Server(string folder)
    {
        string[] serve = ["exec", typeof(CommandLine).Assembly.Location, "serve", "--data", folder, "--listen", "127.0.0.1:0"];
        return new ChildProcess(File.Exists(Setsid) ? new ProcessStartInfo(Setsid, ["dotnet", .. serve]) : new ProcessStartInfo("dotnet", serve));
    }

    static async Task<(string Token, ApiLobby Lobby)> Seat(Uri server, string fingerprint, int index)
    {
        using var player = await new RestPlayer(server, fingerprint).Register($"Player{index}");
        return (player.Token, await player.Matchmake());
    }

    /// <returns>The server's cores in use, on average, from the end of the warm-up to the last state.</returns>
    static double ServerCores(int serverId, long start)
    {
        SleepUntil(start + TicksBefore(WarmUpStates));
        var (warmedAt, cpuWhenWarm) = (Stopwatch.GetTimestamp(), ProcessStat.CpuSeconds(serverId));
        SleepUntil(start + TicksBefore(States));
        return (ProcessStat.CpuSeconds(serverId) - cpuWhenWarm) / Stopwatch.GetElapsedTime(warmedAt).TotalSeconds;
    }

    static void SleepUntil(long timestamp)
    {
        var left = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), timestamp);
        if (left > TimeSpan.Zero) Thread.Sleep(left);
    }
}
