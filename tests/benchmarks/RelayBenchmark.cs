using System.Buffers.Text;
using System.Diagnostics;
using System.Net.WebSockets;
using System.Text.Json;
using Korvena.Desktop;
using Korvena.Playtests;
using Korvena.Server;
using Korvena.Tests;

namespace Korvena.Benchmarks;

/// <summary>
/// The time from one client's sending a state to each client of its room having it, with twenty full rooms, and the processor
/// cores that the server, in a process of its own, spends meanwhile. The time includes both clients' TLS and the loopback, so
/// the server's own share is smaller.
/// </summary>
static class RelayBenchmark
{
    const int Players = 200;
    const int StatesPerSecond = 20;
    const int WarmUpStates = 4 * StatesPerSecond * Players;
    const int States = WarmUpStates + 8 * StatesPerSecond * Players;

    static ReadOnlySpan<byte> NumberField => "\\\"x\\\":"u8;

    public static async Task<(double P99Milliseconds, double Cores)> Measure()
    {
        var folder = Directory.CreateTempSubdirectory("korvena-relay");
        try
        {
            using var server = new ChildProcess(typeof(CommandLine), "serve", "--data", folder.FullName, "--listen", "127.0.0.1:0");
            var url = new Uri(server.ReadLine("url: ", TimeSpan.FromSeconds(60)));
            var fingerprint = server.ReadLine("fingerprint: ", TimeSpan.FromSeconds(5));
            var sockets = await Task.WhenAll(Enumerable.Range(0, Players).Select(index => Join(url, fingerprint, index)));
            var sentAt = new long[States];
            var listeners = Array.ConvertAll(sockets, socket => Task.Run(() => Listen(socket, sentAt)));
            var cores = await Task.Factory.StartNew(() => SendStates(sockets, sentAt, server.Id), TaskCreationOptions.LongRunning);

            var delays = (await Task.WhenAll(listeners).WaitAsync(TimeSpan.FromSeconds(30))).SelectMany(list => list);
            foreach (var socket in sockets) socket.Dispose();
            return (delays.Percentile(99), cores);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static async Task<ClientWebSocket> Join(Uri server, string fingerprint, int index)
    {
        using var player = await new RestPlayer(server, fingerprint).Register($"Player{index}");
        var socket = await player.Connect(await player.Matchmake());
        await socket.ReceiveAsync(new byte[12288].AsMemory(), default);
        return socket;
    }

    // Each state carries its number as its x, and the players take turns evenly through each twentieth of a second.
    /// <returns>The server's cores in use, on average, from the end of the warm-up to the last state.</returns>
    static double SendStates(ClientWebSocket[] sockets, long[] sentAt, int serverId)
    {
        var clock = Stopwatch.StartNew();
        var (warmedAt, cpuWhenWarm) = (TimeSpan.Zero, 0.0);
        for (var number = 0; number < States; number++)
        {
            while (clock.Elapsed.TotalSeconds * StatesPerSecond * Players < number) Thread.Sleep(1);
            if (number == WarmUpStates) (warmedAt, cpuWhenWarm) = (clock.Elapsed, ProcessStat.CpuSeconds(serverId));

            var state = JsonSerializer.SerializeToUtf8Bytes(
                new RealtimeStateMessage { x = number, z = 12.345f, yaw = 123.45f, health = 100 }, Json.Options);
            sentAt[number] = Stopwatch.GetTimestamp();
            sockets[number % Players].SendAsync(state, WebSocketMessageType.Text, true, default).Wait();
        }

        return (ProcessStat.CpuSeconds(serverId) - cpuWhenWarm) / (clock.Elapsed - warmedAt).TotalSeconds;
    }

    static async Task<List<double>> Listen(ClientWebSocket socket, long[] sentAt)
    {
        const int expected = (States - WarmUpStates) / Players * 10;
        var delays = new List<double>(expected);
        var buffer = new byte[12288];
        while (delays.Count < expected)
        {
            var message = buffer.AsMemory(0, (await socket.ReceiveAsync(buffer.AsMemory(), default)).Count);
            var field = message.Span.IndexOf(NumberField) + NumberField.Length;
            if (Utf8Parser.TryParse(message.Span[field..], out int number, out _) && number >= WarmUpStates)
                delays.Add(Stopwatch.GetElapsedTime(sentAt[number]).TotalMilliseconds);
        }

        return delays;
    }
}
