/*
 * Listens on a free loopback port, turns the first request into a web socket and keeps each whole
 * message as parsed JSON. The constructor starts the listener before Serve runs in the background,
 * so Endpoint can be dialled at once. Send, SendText and Close use the socket that Serve stores,
 * so they must wait until the client has connected. Serve writes Received and Arrivals while the
 * test thread reads them.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Korvena.Tests;

/// <summary>A match server for one client that says only what the test tells it to, however wrong.</summary>
sealed class ScriptedMatchServer : IDisposable
{
    readonly HttpListener _listener = new();
    WebSocket? _socket;
    int _arrivals;

    public ScriptedMatchServer()
    {
        // Port 0 lets the system choose a free port. HttpListener needs the number in its prefix,
        // so the probe finds one and releases it first.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var address = probe.LocalEndpoint.ToString();
        probe.Stop();

        Endpoint = $"ws://{address}/";
        _listener.Prefixes.Add($"http://{address}/");
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public string Endpoint { get; }
    public ConcurrentQueue<JsonNode> Received { get; } = [];

    /// <summary>How many messages have arrived, for a test that may not allocate while it waits.</summary>
    public int Arrivals => Volatile.Read(ref _arrivals);

    /// <summary>
    /// A string goes out as it is, so a test can put broken JSON into data; any other payload is
    /// serialized into that string.
    /// </summary>
    public void Send(string type, object payload) =>
        SendText(Json.Write(new VeldrixRealtimeMessage { type = type, data = payload as string ?? Json.Write(payload) }));

    public void SendText(string text) =>
        _socket!.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, CancellationToken.None).Wait();

    /// <summary>
    /// Sends the close frame without waiting for the client to answer it.
    /// </summary>
    public void Close() => _socket!.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None).Wait();

    public void Dispose()
    {
        _socket?.Abort();
        _listener.Abort();
    }

    async Task Serve()
    {
        var request = await _listener.GetContextAsync();
        _socket = (await request.AcceptWebSocketAsync(null)).WebSocket;

        var buffer = new byte[2 * VeldrixRealtimeClient.MaxMessageBytes];
        for (var length = 0; _socket.State is WebSocketState.Open;)
        {
            var frame = await _socket.ReceiveAsync(buffer.AsMemory(length), CancellationToken.None);
            // A message may come in several frames, each read in behind the last, and length
            // returns to zero only after the final one.
            length += frame.Count;
            if (!frame.EndOfMessage) continue;

            Received.Enqueue(JsonNode.Parse(buffer.AsSpan(0, length))!);
            // Counted after the message is queued, so a test that sees the count rise finds the
            // message in Received.
            Interlocked.Increment(ref _arrivals);
            length = 0;
        }
    }
}
