using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Korvena.Tests;

/// <summary>
/// A match server for one client that says only what the test tells it to, however wrong. It reads what arrives without
/// allocating, so that a test can count what the client allocates.
/// </summary>
sealed class ScriptedMatchServer : IDisposable
{
    const string HandshakeKey = "Sec-WebSocket-Key:";

    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    TcpClient? _connection;
    WebSocket? _socket;
    int _arrivals;

    public ScriptedMatchServer()
    {
        _listener.Start();
        Endpoint = $"ws://{_listener.LocalEndpoint}/";
        _ = Task.Run(Serve);
    }

    public string Endpoint { get; }
    public ConcurrentQueue<JsonNode> Received { get; } = [];

    /// <summary>Whether what arrives is read into <see cref="Received"/>, or only counted, as a test of allocations needs.</summary>
    public bool KeepsMessages { get; set; } = true;

    /// <summary>How many messages have arrived, kept or not.</summary>
    public int Arrivals => Volatile.Read(ref _arrivals);

    public void Send(string type, object payload) =>
        SendText(Json.Write(new VeldrixRealtimeMessage { type = type, data = payload as string ?? Json.Write(payload) }));

    public void SendText(string text) =>
        _socket!.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, CancellationToken.None).Wait();

    public void Close() => _socket!.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, CancellationToken.None).Wait();

    public void Dispose()
    {
        _socket?.Abort();
        _connection?.Dispose();
        _listener.Stop();
    }

    async Task Serve()
    {
        _connection = await _listener.AcceptTcpClientAsync();
        var stream = _connection.GetStream();
        await AcceptUpgrade(stream);
        _socket = WebSocket.CreateFromStream(stream, new WebSocketCreationOptions { IsServer = true });

        var buffer = new byte[2 * VeldrixRealtimeClient.MaxMessageBytes];
        for (var length = 0; _socket.State is WebSocketState.Open;)
        {
            var frame = await _socket.ReceiveAsync(buffer.AsMemory(length), CancellationToken.None);
            length += frame.Count;
            if (!frame.EndOfMessage) continue;

            if (KeepsMessages) Received.Enqueue(JsonNode.Parse(buffer.AsSpan(0, length))!);
            Interlocked.Increment(ref _arrivals);
            length = 0;
        }
    }

    static async Task AcceptUpgrade(NetworkStream stream)
    {
        var request = new StringBuilder();
        var buffer = new byte[1];
        while (!request.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && await stream.ReadAsync(buffer) == 1)
            request.Append((char)buffer[0]);

        var key = request.ToString().Split("\r\n").Single(line => line.StartsWith(HandshakeKey, StringComparison.OrdinalIgnoreCase))
            [HandshakeKey.Length..].Trim();
        var accept = Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(key + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11")));
        await stream.WriteAsync(Encoding.ASCII.GetBytes(
            $"HTTP/1.1 101 Switching Protocols\r\nUpgrade: websocket\r\nConnection: Upgrade\r\nSec-WebSocket-Accept: {accept}\r\n\r\n"));
    }
}
