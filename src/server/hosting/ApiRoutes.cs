using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Korvena.Server;

/// <summary>Every route of the server. A handler that reads <c>Caller</c> or asks for <c>SignedIn</c> needs a bearer token.</summary>
sealed class ApiRoutes(IEndpointRouteBuilder routes, Backend backend)
{
    public void Map()
    {
        routes.MapGet("health", Answer(_ => backend.Database.IsReadable()
            ? new ApiHealth { status = "ok", service = VeldrixServer.ServiceName, protocol = 1 }
            : throw new Refusal(StatusCodes.Status503ServiceUnavailable, "Сервер не может прочесть свою базу данных.")));
        Get("catalog", _ => Catalogue.Describe());
        Get("news", _ => List(backend.Database.Read(News.Latest)));
        MapAccounts(backend.Accounts);
        MapFriends(backend.Friends, backend.Lobbies);
        MapClans(backend.Clans);
        MapLobbies(backend.Lobbies);
        MapInventory(backend.Inventory, backend.Market);
        routes.MapGet("api/v1/realtime", Refusing(async context =>
            await backend.Matches.Serve(context, await backend.Run(() => NewCall(context, []).Caller))));
    }

    void MapAccounts(Accounts accounts)
    {
        Post("accounts/register", call => accounts.Register(call.Body<RegisterPayload>()));
        Post("accounts/login", call => accounts.Login(call.Body<LoginPayload>(), call.RemoteAddress));
        Get("profile", call => accounts.ProfileOf(call.Caller));
    }

    void MapFriends(Friends friends, Lobbies lobbies)
    {
        Get("players/search", call => List(friends.Search(call.Caller, call.Query("name"))));
        Get("friends", call => friends.Of(call.Caller));
        Post("friends/requests", call => friends.Request(call.Caller, call.Body<FriendRequestPayload>().playerId));
        Post("friends/requests/{id}/accept", call => friends.Accept(call.Caller, call.Id));
        Post("friends/requests/{id}/reject", call => friends.Reject(call.Caller, call.Id));
        Post("friends/requests/{id}/cancel", call => friends.Cancel(call.Caller, call.Id));
        Get("friends/blocked", call => List(friends.BlockedBy(call.Caller)));
        Post("friends/blocked/{id}", call => friends.Block(call.Caller, call.Id));
        Post("friends/blocked/{id}/remove", call => friends.Unblock(call.Caller, call.Id));
        Get("friends/invites", call => List(lobbies.InvitesFor(call.Caller)));
        Post("friends/invites", call => lobbies.Invite(call.Caller, call.Body<ApiMatchInviteRequest>()));
        Post("friends/invites/{id}/dismiss", call => lobbies.DismissInvite(call.Caller, call.Id));
    }

    void MapClans(Clans clans)
    {
        Get("clans", call => List(clans.Search(call.SignedIn().Query("query"))));
        Post("clans", call => clans.Create(call.Caller, call.Body<CreateClanPayload>()));
        Get("clans/me", call => clans.Of(call.Caller));
        Post("clans/me/leave", call => clans.Leave(call.Caller));
        Post("clans/{id}/join", call => clans.Join(call.Caller, call.Id));
        Get("clans/{id}/requests", call => List(clans.Requests(call.Caller, call.Id)));
        Post("clans/{id}/requests/{request}/accept", call => clans.Decide(call.Caller, call.Id, call.Route("request"), true));
        Post("clans/{id}/requests/{request}/reject", call => clans.Decide(call.Caller, call.Id, call.Route("request"), false));
    }

    void MapLobbies(Lobbies lobbies)
    {
        Get("lobbies", _ => List(lobbies.Public()));
        Post("lobbies", call => lobbies.CreateParty(call.Caller, call.Body<CreateLobbyPayload>()));
        Post("lobbies/matchmake", call => lobbies.Matchmake(call.Caller, call.Body<CreateLobbyPayload>()));
        Get("lobbies/{id}", call => lobbies.Describe(call.SignedIn().Id));
        Post("lobbies/{id}/join", call => lobbies.Join(call.Caller, call.Id));
        Post("lobbies/{id}/configure", call => lobbies.Configure(call.Caller, call.Id, call.Body<ConfigureLobbyPayload>()));
        Post("lobbies/{id}/start", call => lobbies.Start(call.Caller, call.Id));
    }

    void MapInventory(Inventories inventory, Market market)
    {
        Post("inventory/sell", call => inventory.Sell(call.Caller, call.Body<SellSkinPayload>().skinId));
        Post("inventory/cases/open", call => inventory.OpenCase(call.Caller, call.Body<OpenCasePayload>().caseId));
        Post("inventory/cases/buy", call => inventory.BuyCases(call.Caller, call.Body<BuyCasesPayload>()));
        Post("inventory/legacy-import", call => inventory.MarkLegacyImported(call.Caller));
        Post("inventory/equipped", call => inventory.Equip(call.Caller, call.Body<EquippedSkinPayload>().skinId));
        Post("pass/sticker-case", call => inventory.BuyStickerCase(call.Caller));
        Get("market/listings", _ => List(market.Listings()));
        Post("market/listings", call => market.List(call.Caller, call.Body<CreateMarketListingPayload>()));
        Post("market/listings/{id}/buy", call => market.Buy(call.Caller, call.Id));
        Post("market/listings/{id}/cancel", call => market.Cancel(call.Caller, call.Id));
    }

    static ListResponse<T> List<T>(T[] items) => new() { items = items };

    void Get(string route, Func<ApiCall, object> handler) => routes.MapGet($"api/v1/{route}", Answer(handler));

    void Post(string route, Func<ApiCall, object> handler) => routes.MapPost($"api/v1/{route}", Answer(handler));

    void Post(string route, Action<ApiCall> handler) => Post(route, call =>
    {
        handler(call);
        return new EmptyPayload();
    });

    ApiCall NewCall(HttpContext context, byte[] body) => new(context, body, backend.Accounts);

    RequestDelegate Answer(Func<ApiCall, object> handler) => Refusing(async context =>
    {
        using var body = new MemoryStream();
        await context.Request.Body.CopyToAsync(body);
        var answer = await backend.Run(() => handler(NewCall(context, body.ToArray())));
        context.Response.ContentType = "application/json; charset=utf-8";
        await context.Response.Body.WriteAsync(JsonSerializer.SerializeToUtf8Bytes(answer, Wire.Options));
    });

    RequestDelegate Refusing(RequestDelegate serve) => async context =>
    {
        try
        {
            await serve(context);
        }
        catch (Refusal refusal)
        {
            await refusal.WriteTo(context.Response);
        }
        catch (BadHttpRequestException)
        {
            await Refusal.Unreadable().WriteTo(context.Response);
        }
        catch (Exception fault) when (fault is not (IOException or OperationCanceledException))
        {
            backend.Surroundings.ReportFault(fault);
            throw;
        }
    };
}
