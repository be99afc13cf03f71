using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;

namespace Korvena.Server;

/// <summary>Takes a signed-in player's socket through the join and feeds its messages to their room until it ends.</summary>
sealed class MatchServer(Lobbies lobbies, Accounts accounts, ServerSurroundings surroundings, Action<Account> payForKill)
{
    static readonly TimeSpan JoinPatience = TimeSpan.FromSeconds(20);

    readonly ConcurrentDictionary<string, Terrain> _terrains = new();
    readonly CancellationTokenSource _stopping = new();
    readonly OpenSockets _sockets = new();

    public Task DropEveryone() => _stopping.CancelAsync();

    /// <summary>
    /// Reads the weapons and lays out the maps now, so that the first player into a room does not wait for them; a map's
    /// terrain is still taken when its first room opens. A failure here is met again, and refused, at that join.
    /// </summary>
    public static void Prepare()
    {
        foreach (var mode in ModeTable.All) _ = new Arsenal(mode);
        foreach (var map in MapCatalog.Names) _ = MapCatalog.SolidsOf(map);
        _ = Envelope.Of("joined", new VeldrixMatchSnapshot { players = [new VeldrixRealtimePlayer()], self = new() });
    }

    /// <summary>Hangs up the sockets of tokens that have ended.</summary>
    public void Revoke(IReadOnlyCollection<string> sessions) => _sockets.Revoke(sessions);

    /// <summary>The socket keeps the server awake, as a signed-in client, for as long as it stays open.</summary>
    public async Task Serve(HttpContext context, ClientActivity activity)
    {
        var authorization = context.Request.Headers.Authorization.ToString();
        var player = await accounts.SignedIn(authorization);
        using var open = activity.Open();
        if (!context.WebSockets.IsWebSocketRequest) throw Refusal.Unreadable();

        using var hold = _sockets.Open(player, Accounts.SessionOf(authorization))
            ?? throw Refusal.TooMany("С этого аккаунта открыто слишком много подключений к матчам.");

        // A token that ends while its socket is taking its place is refused here, or else hangs the socket up as soon as it opens.
        await accounts.SignedIn(authorization);
        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        var connection = new Connection(socket, SharedTransportUpgrade.TransportOf(context), surroundings.Clock);
        using var stop = _stopping.Token.Register(connection.Drop);
        using var revoked = hold.Revoked.Register(connection.Drop);
        var delivery = connection.Deliver();
        try
        {
            if (await Admit(connection, player) is { } seat) await Play(connection, seat);
        }
        finally
        {
            connection.Drop();
            await delivery;
            context.Abort();
        }
    }

    async Task<Seat?> Admit(Connection connection, Account player)
    {
        using var deadline = surroundings.Clock.CreateTimer(_ => connection.Drop(), null, JoinPatience, Timeout.InfiniteTimeSpan);
        if (await connection.Receive() is not { } first) return null;
        try
        {
            var join = ClientMessage.Read(first.Span) as RealtimeJoinMessage ?? throw Refusal.Unreadable();
            return lobbies.Connect(player, join, connection, OpenRoom);
        }
        catch (Refusal refusal)
        {
            // Hanging up first could cost the client the reason.
            connection.Send(Envelope.OfText("error", refusal.Message));
            await connection.Receive();
            return null;
        }
    }

    async Task Play(Connection connection, Seat seat)
    {
        // The room is done with a state by the time it hands it back.
        var state = new RealtimeStateMessage();
        try
        {
            while (await connection.Receive() is { } json)
            {
                if (ClientMessage.Read(json.Span, state) is not { } message || !seat.Lobby.Room!.Handle(connection, message)) break;
            }
        }
        finally
        {
            lobbies.Disconnect(seat);
        }
    }

    MatchRoom OpenRoom(Lobby lobby)
    {
        var terrain = _terrains.GetOrAdd(lobby.Map,
            map => new Terrain(surroundings.SolidsOf(map), surroundings.BombSitesOf(map), surroundings.PlayAreaOf(map)));
        return new MatchRoom(lobby.Id, lobby.Mode, lobby.Map, terrain, surroundings.Clock, payForKill);
    }
}
