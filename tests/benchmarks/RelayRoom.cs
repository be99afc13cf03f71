using System.Buffers;
using System.Buffers.Text;
using System.Diagnostics;
using System.Globalization;
using System.Net.WebSockets;
using System.Text.Json;
using Korvena.Server;
using Korvena.Tests;

namespace Korvena.Benchmarks;

/// <summary>
/// One room of the relay benchmark, in a process of its own as real players are: its ten players' sockets, the states they send
/// on a schedule shared with the other rooms, and how long each state took to reach each of them. Nothing is allocated per state,
/// so that no collection in here shows as the server's delay.
/// </summary>
static class RelayRoom
{
    public const string Command = "relay-room";
    public const int Size = 10;

    static ReadOnlySpan<byte> NumberField => "\\\"x\\\":"u8;

    /// <summary>
    /// Reads the players' tokens from its input, one a line, says "ready" once all have joined, and on "go" with the schedule's
    /// start says "done" once its players have heard every state. Told to go on, it prints "delays: " and the measured delays in
    /// stopwatch ticks; its players stay until its input ends.
    /// </summary>
    public static int Run(string[] arguments)
    {
        var (server, fingerprint, room) = (new Uri(arguments[0]), arguments[1], int.Parse(arguments[2], CultureInfo.InvariantCulture));
        var lobby = new ApiLobby { id = arguments[3], modeId = arguments[4], mapId = arguments[5] };
        var tokens = Enumerable.Range(0, Size).Select(_ => Console.ReadLine()!).ToArray();
        var sockets = Task.WhenAll(tokens.Select(token => Join(server, fingerprint, token, lobby))).GetAwaiter().GetResult();
        Console.WriteLine("ready");

        var start = long.Parse(Console.ReadLine()!["go ".Length..], CultureInfo.InvariantCulture);
        var sentAt = new long[RelayBenchmark.States];
        var listeners = Array.ConvertAll(sockets, socket => Listen(socket, sentAt));
        var sender = new Thread(() => Send(sockets, sentAt, room, start));
        sender.Start();
        sender.Join();

        var delays = Task.WhenAll(listeners).WaitAsync(TimeSpan.FromSeconds(30)).GetAwaiter().GetResult().SelectMany(list => list);

        // Other rooms may still be measuring: the report and the hanging up would take the processor from their last states.
        Console.WriteLine("done");
        Console.ReadLine();
        Console.WriteLine("delays: " + string.Join(',', delays));
        Console.ReadLine();
        foreach (var socket in sockets) socket.Dispose();
        return 0;
    }

    static async Task<ClientWebSocket> Join(Uri server, string fingerprint, string token, ApiLobby lobby)
    {
        using var player = new RestPlayer(server, fingerprint) { Token = token };
        var socket = await player.Connect(lobby);
        await socket.ReceiveAsync(new byte[Envelope.MaxBytes].AsMemory(), default);
        return socket;
    }

    // The room's players send one after another, each every twentieth of a second, in the room's slot of the schedule. Each state
    // carries its number as its x.
    static void Send(ClientWebSocket[] sockets, long[] sentAt, int room, long start)
    {
        var message = new RealtimeStateMessage { z = 12.345f, yaw = 123.45f, health = 100 };
        var buffer = new ArrayBufferWriter<byte>(256);
        using var writer = new Utf8JsonWriter(buffer);
        for (var number = room * Size; number < RelayBenchmark.States; number += RelayBenchmark.Players)
        {
            for (var player = 0; player < Size; player++)
            {
                var due = start + RelayBenchmark.TicksBefore(number + player);
                WaitUntil(due);

                message.x = number + player;
                buffer.ResetWrittenCount();
                writer.Reset(buffer);
                JsonSerializer.Serialize(writer, message, Json.Options);
                sentAt[number + player] = Stopwatch.GetTimestamp();
                var sending = sockets[player].SendAsync(buffer.WrittenMemory, WebSocketMessageType.Text, true, default);
                if (!sending.IsCompletedSuccessfully) sending.AsTask().Wait();
            }
        }
    }

    // In whole milliseconds, the least a sleep takes, but in one sleep for the long wait between a room's turns.
    static void WaitUntil(long timestamp)
    {
        for (var left = timestamp - Stopwatch.GetTimestamp(); left > 0; left = timestamp - Stopwatch.GetTimestamp())
            Thread.Sleep(Math.Max(1, (int)(left * 1000 / Stopwatch.Frequency)));
    }

    static async Task<long[]> Listen(ClientWebSocket socket, long[] sentAt)
    {
        var delays = new long[(RelayBenchmark.States - RelayBenchmark.WarmUpStates) / RelayBenchmark.Players * Size];
        var buffer = new byte[Envelope.MaxBytes];
        for (var count = 0; count < delays.Length;)
        {
            var message = buffer.AsMemory(0, (await socket.ReceiveAsync(buffer.AsMemory(), default)).Count);
            var receivedAt = Stopwatch.GetTimestamp();
            var field = message.Span.IndexOf(NumberField);
            if (field >= 0 && Utf8Parser.TryParse(message.Span[(field + NumberField.Length)..], out int number, out _)
                && number >= RelayBenchmark.WarmUpStates)
                delays[count++] = receivedAt - Volatile.Read(ref sentAt[number]);
        }

        return delays;
    }
}
