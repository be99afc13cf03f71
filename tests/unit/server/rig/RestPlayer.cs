using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using Korvena.Server;

namespace Korvena.Tests;

/// <summary>
/// A player who talks to a server over plain HTTPS, with none of the game's own client code. Given a loopback address of its own
/// (any of 127.0.0.0/8), it connects from there, so that the server sees it as a machine of its own.
/// </summary>
sealed class RestPlayer(Uri server, string fingerprint, IPAddress? from = null) : IDisposable
{
    public const string Password = "correct horse battery";

    readonly HttpClient _http = new(new SocketsHttpHandler
    {
        SslOptions =
            { RemoteCertificateValidationCallback = (_, certificate, _, _) => WebAccess.Fingerprint(certificate!) == fingerprint },
        ConnectCallback = from is null ? null : (context, cancel) => ConnectFrom(from, context.DnsEndPoint.Port, cancel),
    })
    {
        BaseAddress = new Uri($"{server}/api/v1/"),
    };

    public string Id { get; private set; } = "";

    /// <summary>The server's mark of this player's machine, from its last sign-up.</summary>
    public string DeviceMark { get; private set; } = "";

    public string Token
    {
        get => _http.DefaultRequestHeaders.Authorization?.Parameter ?? "";
        set => _http.DefaultRequestHeaders.Authorization = new("Bearer", value);
    }

    public async Task<RestPlayer> Register(string userName)
    {
        var session = await Post<AuthResponse>("accounts/register", new { userName, password = Password });
        (Token, Id, DeviceMark) = (session.token, session.profile!.id, session.deviceMark);
        return this;
    }

    public Task<ApiProfile> Profile() => Get<ApiProfile>("profile");

    public async Task<T> Get<T>(string route) => await Read<T>(await Call(HttpMethod.Get, route));

    public async Task<T[]> List<T>(string route) => (await Get<ListResponse<T>>(route)).items!;

    public async Task<T> Post<T>(string route, object? body = null) =>
        await Read<T>(await Call(HttpMethod.Post, route, body ?? new { }));

    public Task Post(string route, object? body = null) => Post<EmptyPayload>(route, body);

    /// <summary>A body that is a string goes out as it stands, as JSON.</summary>
    public Task<HttpResponseMessage> Call(HttpMethod method, string route, object? body = null, CancellationToken cancel = default) =>
        Send(new HttpRequestMessage(method, route)
        {
            Content = body is string text ? new StringContent(text, Encoding.UTF8, "application/json")
                : body is null ? null : JsonContent.Create(body),
        }, cancel);

    /// <summary>A request made whole by the test, with this player's token, relative to the API's routes.</summary>
    public Task<HttpResponseMessage> Send(HttpRequestMessage request, CancellationToken cancel = default) =>
        _http.SendAsync(request, cancel);

    public Task<ApiLobby> Matchmake(string modeId = "DeathMatch", string mapId = "Harbour", int maxPlayers = 10) =>
        Post<ApiLobby>("lobbies/matchmake", new { modeId, mapId, maxPlayers });

    /// <summary>Opens a socket and asks to join; the answer is its first message.</summary>
    public async Task<ClientWebSocket> Connect(ApiLobby lobby)
    {
        var socket = await Open(new ClientWebSocket());
        var join = new RealtimeJoinMessage { modeId = lobby.modeId, mapId = lobby.mapId, roomId = lobby.id, teamId = 2 };
        await socket.SendAsync(Encoding.UTF8.GetBytes(Json.Write(join)), WebSocketMessageType.Text, true, default);
        return socket;
    }

    /// <summary>Opens a match socket made by the test, with this player's token.</summary>
    public async Task<ClientWebSocket> Open(ClientWebSocket socket)
    {
        await socket.ConnectAsync(new UriBuilder($"{server}/api/v1/realtime") { Scheme = "wss" }.Uri, _http, default);
        return socket;
    }

    public void Dispose() => _http.Dispose();

    static async ValueTask<Stream> ConnectFrom(IPAddress from, int port, CancellationToken cancel)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            socket.Bind(new IPEndPoint(from, 0));
            await socket.ConnectAsync(new IPEndPoint(IPAddress.Loopback, port), cancel);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    static async Task<T> Read<T>(HttpResponseMessage response) => response.IsSuccessStatusCode
        ? Wire.Read<T>(await response.Content.ReadAsByteArrayAsync())
        : throw new HttpRequestException(await response.Content.ReadAsStringAsync(), null, response.StatusCode);
}
