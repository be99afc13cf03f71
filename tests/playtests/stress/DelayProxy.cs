/*
 * Relays TCP connections to a server on this machine with added delay. Clients connect to Url;
 * each accepted connection gets its own connection to the server and two independent Carry loops,
 * one for each direction. Dispose cancels the shared token and closes the listener.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Korvena.Playtests;

/// <summary>A loopback TCP relay that holds every chunk back for a while, each way, and keeps their order.</summary>
sealed class DelayProxy : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which is known only after Start and is then put
    /// into Url.
    /// </summary>
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource _stop = new();
    readonly TimeSpan _delay, _jitter;

    public DelayProxy(Uri server, TimeSpan delay, TimeSpan jitter)
    {
        (_delay, _jitter) = (delay, jitter);
        _listener.Start();
        Url = new UriBuilder(server) { Port = ((IPEndPoint)_listener.LocalEndpoint).Port }.Uri;
        Task.Run(() => Accept(server.Port));
    }

    public Uri Url { get; }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Dispose();
    }

    async Task Accept(int serverPort)
    {
        while (true) _ = Relay(await _listener.AcceptSocketAsync(_stop.Token), serverPort);
    }

    async Task Relay(Socket accepted, int serverPort)
    {
        using var client = accepted;
        using var server = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = client.NoDelay = true };
        await server.ConnectAsync(IPAddress.Loopback, serverPort);
        // When either direction ends, both sockets are disposed, which ends the other direction
        // too.
        await Task.WhenAny(Carry(client, server), Carry(server, client));
    }

    async Task Carry(Socket from, Socket to)
    {
        var (clock, held) = (Stopwatch.StartNew(), Channel.CreateUnbounded<(byte[] Bytes, TimeSpan Due)>());
        // Completes the channel however receiving ends, so chunks already held can still be sent
        // before the loop finishes.
        _ = Receive().ContinueWith(_ => held.Writer.Complete());
        await foreach (var (bytes, due) in held.Reader.ReadAllAsync(_stop.Token))
        {
            // Chunks leave in order of arrival, not of due time. If the first is due at 140 ms and
            // the second at 115, the second goes out right after the first without a wait of its
            // own.
            if (due - clock.Elapsed is { Ticks: > 0 } wait) await Task.Delay(wait);
            await to.SendAsync(bytes);
        }

        async Task Receive()
        {
            var buffer = new byte[16384];
            // Zero bytes means the sender has closed. The range on the array makes a copy, so the
            // buffer can be reused while earlier chunks wait.
            while (await from.ReceiveAsync(buffer, _stop.Token) is > 0 and var count)
                held.Writer.TryWrite((buffer[..count], clock.Elapsed + _delay + _jitter * Random.Shared.NextDouble()));
        }
    }
}
