/*
 * Maps the server's HTTP routes onto backend calls and turns results and failures into responses.
 * Map passes the services to methods that register routes through small helpers; the helper chosen
 * decides whether the work queues through backend.Run or runs at once on the request. Answer
 * checks the token, reads the body, calls the handler and writes its result as JSON, while
 * Refusing wraps around it and turns a thrown Refusal into its HTTP answer. The realtime route
 * goes through Refusing alone.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Korvena.Server;

/// <summary>
/// Every route of the server. Each needs a bearer token unless it is mapped as public. The token and the body are checked before
/// a call queues for the database, so that a call refused for either never waits behind others.
/// </summary>
sealed class ApiRoutes(IEndpointRouteBuilder routes, Backend backend, ClientActivity activity)
{
    /// <summary>
    /// Call it once: a second run would register the same routes again, and requests would then
    /// match two endpoints and fail.
    /// </summary>
    public void Map()
    {
        // Mapped without V1 and answered without backend.Run, so a long database queue does not
        // hold it up. Trouble is thrown and leaves through Refusing like any handler's failure.
        routes.MapGet("health", Answer(signedIn: false, (_, _) => Task.FromResult<object>(backend.Database.Trouble() is { } trouble
            ? throw trouble
            : new ApiHealth { status = "ok", service = VeldrixServer.ServiceName, protocol = 1 })));
        GetPublic("catalog", Catalogue.Describe);
        GetPublic("news", () => List(backend.Database.Read(News.Latest)));
        MapAccounts(backend.Accounts);
        MapFriends(backend.Friends, backend.Lobbies);
        MapClans(backend.Clans);
        MapLobbies(backend.Lobbies);
        MapInventory(backend.Inventory, backend.Market);
        // Bypasses Answer, which would write a JSON body after the call. Serve gets the whole
        // context instead, and activity so that an open socket can count as use.
        routes.MapGet("api/v1/realtime", Refusing(context => backend.Matches.Serve(context, activity)));
    }

    void MapAccounts(Accounts accounts)
    {
        // Public because the caller has no token yet. The await lets a result of a narrower type
        // fit Task<object>, to which a Task<T> does not convert.
        routes.MapPost("api/v1/accounts/register", Answer<RegisterPayload>(signedIn: false,
            async (call, request) => await accounts.Register(request, call.RemoteAddress, call.Aborted))).RequireRateLimiting(AddressLimiter.Policy);
        routes.MapPost("api/v1/accounts/login", Answer<LoginPayload>(signedIn: false,
            async (call, request) => await accounts.Login(request, call.RemoteAddress, call.Aborted))).RequireRateLimiting(AddressLimiter.Policy);
        Post("accounts/logout", call => accounts.SignOut(call.Authorization));
        Get("profile", call => accounts.ProfileOf(call.Caller));
    }

    void MapFriends(Friends friends, Lobbies lobbies)
    {
        Get("players/search", call => List(friends.Search(call.Caller, call.Query("name"))),
            admit: call => friends.AdmitSearch(call.Caller));
        Get("friends", call => friends.Of(call.Caller));
        Post<FriendRequestPayload>("friends/requests", (call, request) => friends.Request(call.Caller, call.RemoteAddress, request.playerId),
            admit: call => friends.AdmitRequest(call.Caller));
        Post("friends/requests/{id}/accept", call => friends.Accept(call.Caller, call.Id));
        Post("friends/requests/{id}/reject", call => friends.Reject(call.Caller, call.Id));
        Post("friends/requests/{id}/cancel", call => friends.Cancel(call.Caller, call.Id));
        Get("friends/blocked", call => List(friends.BlockedBy(call.Caller)));
        Post("friends/blocked/{id}", call => friends.Block(call.Caller, call.Id));
        Post("friends/blocked/{id}/remove", call => friends.Unblock(call.Caller, call.Id));
        GetAtOnce("friends/invites", async call => List(await lobbies.InvitesFor(call.Caller)));
        PostAtOnce<ApiMatchInviteRequest>("friends/invites", async (call, invite) => await lobbies.Invite(call.Caller, invite));
        // The Post overload that answers an Action with an empty object queues for the database,
        // so this at-once route builds its own EmptyPayload.
        PostAtOnce("friends/invites/{id}/dismiss", call =>
        {
            lobbies.DismissInvite(call.Caller, call.Id);
            return Done(new EmptyPayload());
        });
    }

    void MapClans(Clans clans)
    {
        Get("clans", call => List(clans.Search(call.Query("query"))), admit: call => clans.AdmitSearch(call.Caller));
        Post<CreateClanPayload>("clans", (call, request) => clans.Create(call.Caller, call.RemoteAddress, request),
            admit: call => clans.AdmitFounding(call.Caller, call.RemoteAddress));
        Get("clans/me", call => clans.Of(call.Caller));
        Post("clans/me/leave", call => clans.Leave(call.Caller));
        Post("clans/{id}/join", call => clans.Join(call.Caller, call.Id));
        Get("clans/{id}/requests", call => List(clans.Requests(call.Caller, call.Id)));
        Post("clans/{id}/requests/{request}/accept", call => clans.Decide(call.Caller, call.Id, call.Route("request"), true));
        Post("clans/{id}/requests/{request}/reject", call => clans.Decide(call.Caller, call.Id, call.Route("request"), false));
    }

    void MapLobbies(Lobbies lobbies)
    {
        // Mapped directly because GetPublic would queue it through backend.Run, though the list
        // comes from lobbies in memory.
        routes.MapGet(V1("lobbies"), Answer(signedIn: false, (_, _) => Done(List(lobbies.Public()))));
        PostAtOnce<CreateLobbyPayload>("lobbies", (call, request) => Done(lobbies.CreateParty(call.Caller, request)));
        PostAtOnce<CreateLobbyPayload>("lobbies/matchmake", (call, request) => Done(lobbies.Matchmake(call.Caller, request)));
        GetAtOnce("lobbies/{id}", call => Done(lobbies.Describe(call.Caller, call.RemoteAddress, call.Id)));
        PostAtOnce("lobbies/{id}/join", call => Done(lobbies.Join(call.Caller, call.RemoteAddress, call.Id)));
        PostAtOnce<ConfigureLobbyPayload>("lobbies/{id}/configure",
            (call, request) => Done(lobbies.Configure(call.Caller, call.RemoteAddress, call.Id, request)));
        PostAtOnce("lobbies/{id}/start", call => Done(lobbies.Start(call.Caller, call.RemoteAddress, call.Id)));
    }

    void MapInventory(Inventories inventory, Market market)
    {
        Post<SellSkinPayload>("inventory/sell", (call, sale) => inventory.Sell(call.Caller, sale.skinId));
        Post<OpenCasePayload>("inventory/cases/open", (call, opening) => inventory.OpenCase(call.Caller, opening.caseId));
        Post<BuyCasesPayload>("inventory/cases/buy", (call, order) => inventory.BuyCases(call.Caller, order));
        Post("inventory/legacy-import", call => inventory.MarkLegacyImported(call.Caller));
        Post<EquippedSkinPayload>("inventory/equipped", (call, request) => inventory.Equip(call.Caller, request.skinId));
        Post("pass/sticker-case", call => inventory.BuyStickerCase(call.Caller));
        GetPublic("market/listings", () => List(market.Listings()));
        Post<CreateMarketListingPayload>("market/listings", (call, listing) => market.List(call.Caller, listing));
        Post("market/listings/{id}/buy", call => market.Buy(call.Caller, call.Id));
        Post("market/listings/{id}/cancel", call => market.Cancel(call.Caller, call.Id));
    }

    static ListResponse<T> List<T>(T[] items) => new() { items = items };

    static string V1(string route) => $"api/v1/{route}";

    void GetPublic(string route, Func<object> handler) =>
        routes.MapGet(V1(route), Answer(signedIn: false, (_, _) => backend.Run(handler)));

    // A caller over an allowance that the route asks for is refused at once, without waiting for the database.
    void Get(string route, Func<ApiCall, object> handler, Action<ApiCall>? admit = null) =>
        routes.MapGet(V1(route), Answer(signedIn: true, (call, _) =>
        {
            admit?.Invoke(call);
            return backend.Run(() => handler(call));
        }));

    // A route that needs no data reads no body: the client sends an empty object, which says nothing.
    void Post(string route, Func<ApiCall, object> handler) =>
        routes.MapPost(V1(route), Answer(signedIn: true, (call, _) => backend.Run(() => handler(call))));

    /// <summary>
    /// A lambda that calls a void method binds to this overload, one whose call returns a value to
    /// the Func overload. Giving such a void method a return value thus silently changes the
    /// route's answer from an empty object to that value.
    /// </summary>
    void Post(string route, Action<ApiCall> handler) => Post(route, call =>
    {
        handler(call);
        return new EmptyPayload();
    });

    void Post<TBody>(string route, Func<ApiCall, TBody, object> handler, Action<ApiCall>? admit = null) =>
        routes.MapPost(V1(route), Answer<TBody>(signedIn: true, (call, body) =>
        {
            // Answer has already read and parsed the body, so a malformed one is refused before it
            // can use up any allowance.
            admit?.Invoke(call);
            return backend.Run(() => handler(call, body));
        }));

    // Lobbies live in memory and answer at once, on the request's own thread: they take no turn on the database's threads, so
    // that none of those ever waits for a lobby. Only what they ask of the database queues there.
    void GetAtOnce(string route, Func<ApiCall, Task<object>> handler) =>
        routes.MapGet(V1(route), Answer(signedIn: true, (call, _) => handler(call)));

    void PostAtOnce(string route, Func<ApiCall, Task<object>> handler) =>
        routes.MapPost(V1(route), Answer(signedIn: true, (call, _) => handler(call)));

    void PostAtOnce<TBody>(string route, Func<ApiCall, TBody, Task<object>> handler) =>
        routes.MapPost(V1(route), Answer(signedIn: true, handler));

    static Task<object> Done(object answer) => Task.FromResult(answer);

    /// <summary>
    /// Lambdas written as (call, _) without a type argument land here, because C# cannot infer
    /// TBody from them. Their second parameter holds just the default value.
    /// </summary>
    RequestDelegate Answer(bool signedIn, Func<ApiCall, EmptyPayload, Task<object>> handler) =>
        Answer(signedIn, handler, readsBody: false);

    RequestDelegate Answer<TBody>(bool signedIn, Func<ApiCall, TBody, Task<object>> handler) =>
        Answer(signedIn, handler, readsBody: true);

    /// <summary>
    /// The order is token, activity, body, handler, response. Nothing is written until the handler
    /// has returned, so a Refusal thrown before that can still set its own status.
    /// </summary>
    RequestDelegate Answer<TBody>(bool signedIn, Func<ApiCall, TBody, Task<object>> handler, bool readsBody) => Refusing(async context =>
    {
        var caller = signedIn ? await backend.Accounts.SignedIn(context.Request.Headers.Authorization.ToString()) : null;
        // Stays open until the answer is written or a step throws; closing it then restarts the
        // idle time. A public call has no caller and opens nothing, which using accepts as null.
        using var open = caller is null ? null : activity.Open();
        var body = readsBody ? await ApiCall.Body<TBody>(context) : default!;
        var answer = await handler(new ApiCall(context, caller), body);
        context.Response.ContentType = "application/json; charset=utf-8";
        // Serialized whole before the first byte goes out, so a failure in the serializer still
        // finds an unsent response. As the static type is object, the serializer goes by the
        // answer's runtime type.
        await context.Response.Body.WriteAsync(JsonSerializer.SerializeToUtf8Bytes(answer, Wire.Options));
    });

    /// <summary>
    /// Refusal must be caught ahead of the filtered catch, which would also match it and report a
    /// client's mistake as a server fault. Broken connections and cancelled waits fail the filter
    /// and pass up unreported.
    /// </summary>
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
            // The web server throws this for a request it cannot take, such as one whose body
            // proves larger than the 128 KiB limit while it is read; the client gets status 400.
            await Refusal.Unreadable().WriteTo(context.Response);
        }
        catch (Exception fault) when (fault is not (IOException or OperationCanceledException))
        {
            // Rethrown after the report, so that the web server ends the request as failed, with
            // status 500 if nothing has been sent.
            backend.Surroundings.ReportFault(fault);
            throw;
        }
    };
}
