using System.Buffers.Text;
using System.Diagnostics;
using System.Net;
using System.Net.WebSockets;
using System.Text.Json;
using Korvena.Server;
using Korvena.Tests;

namespace Korvena.Benchmarks;

/// <summary>
/// The time from one client's sending a state to each client of its room having it, with twenty full rooms. It includes both
/// clients' TLS and the loopback, so the server's own share is smaller.
/// </summary>
public static class RelayBenchmark
{
    const int Players = 200;
    const int StatesPerSecond = 20;
    const int WarmUpStates = 4 * StatesPerSecond * Players;
    const int States = WarmUpStates + 8 * StatesPerSecond * Players;

    static ReadOnlySpan<byte> NumberField => "\\\"x\\\":"u8;

    public static async Task<double> MeasureP99Milliseconds()
    {
        var folder = Directory.CreateTempSubdirectory("korvena-relay");
        try
        {
            await using var server = await VeldrixServer.StartAsync(new IPEndPoint(IPAddress.Loopback, 0), folder.FullName);
            var sockets = await Task.WhenAll(Enumerable.Range(0, Players).Select(index => Join(server, index)));
            var sentAt = new long[States];
            var listeners = Array.ConvertAll(sockets, socket => Task.Run(() => Listen(socket, sentAt)));
            await Task.Factory.StartNew(() => SendStates(sockets, sentAt), TaskCreationOptions.LongRunning);

            var delays = (await Task.WhenAll(listeners).WaitAsync(TimeSpan.FromSeconds(30))).SelectMany(list => list);
            foreach (var socket in sockets) socket.Dispose();
            return delays.Percentile(99);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static async Task<ClientWebSocket> Join(VeldrixServer server, int index)
    {
        using var player = await new RestPlayer(server.Url, server.Fingerprint).Register($"Player{index}");
        var socket = await player.Connect(await player.Matchmake());
        await socket.ReceiveAsync(new byte[12288].AsMemory(), default);
        return socket;
    }

    // Each state carries its number as its x, and the players take turns evenly through each twentieth of a second.
    static void SendStates(ClientWebSocket[] sockets, long[] sentAt)
    {
        var clock = Stopwatch.StartNew();
        for (var number = 0; number < States; number++)
        {
            while (clock.Elapsed.TotalSeconds * StatesPerSecond * Players < number) Thread.Sleep(1);

            var state = JsonSerializer.SerializeToUtf8Bytes(
                new RealtimeStateMessage { x = number, z = 12.345f, yaw = 123.45f, health = 100 }, Json.Options);
            sentAt[number] = Stopwatch.GetTimestamp();
            sockets[number % Players].SendAsync(state, WebSocketMessageType.Text, true, default).Wait();
        }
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
