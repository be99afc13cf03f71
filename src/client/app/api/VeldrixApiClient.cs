/*
 * Calls the game's backend over HTTPS and keeps the session that those calls need. Public methods
 * choose a route and a payload and go through Send or SendNoContent, which pick the token, and
 * then through Exchange and Transfer, which do the HTTP work and turn network failures into an
 * Answer. Calls whose answer holds a profile pass through Applied, so SessionProfile and the
 * stored player data follow the server. The token belongs to one client instance, while the shared
 * client, the profile and the catalogue are static. Authenticated calls need Register, Login or
 * TryRestoreSession to have succeeded first.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Quorlane.Brackmoor.App;

/// <summary>
/// The client of the game's REST backend and the signed-in session. Main thread only; a failure ends the call's task.
/// </summary>
public sealed class VeldrixApiClient
{
    public const string DefaultEndpoint = "https://localhost:7443/veldrix-api";
    public const string EndpointKey = "veldrix.api_url";
    public const string SavedTokenKey = "veldrix.session.token";
    public const string SavedEndpointKey = "veldrix.session.endpoint";

    /// <summary>The server's mark of this profile's machine, kept as secretly as the token, and kept when the player signs out.</summary>
    public const string SavedDeviceMarkKey = "veldrix.session.device-mark";

    /// <summary>
    /// One limit for the whole exchange, since Transfer passes the same token to sending and to
    /// reading the body.
    /// </summary>
    static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(12);
    static readonly TimeSpan CatalogLifetime = TimeSpan.FromMinutes(5);
    static readonly EmptyPayload NoData = new();

    static VeldrixApiClient? sharedClient;
    static ApiCatalog? cachedCatalog;
    static DateTime catalogCacheUntilUtc;
    /// <summary>
    /// Kept after it ends. GetCatalog looks at IsCompleted, so a finished or failed request is
    /// replaced and only a running one is shared.
    /// </summary>
    static Task<ApiCatalog?>? catalogRequest;

    readonly string baseUrl;
    /// <summary>
    /// Null until a sign-in or a restore sets it; AccessToken shows that as an empty string.
    /// </summary>
    string? accessToken;

    public VeldrixApiClient(string endpoint)
    {
        // The IsFile test matters where a plain path such as "/api" parses as an absolute file
        // URL.
        if (!Uri.TryCreate(endpoint, UriKind.Absolute, out var url) || url.IsFile)
            throw new ArgumentException("Backend endpoint must be an absolute URL.", nameof(endpoint));
        if (url.Scheme != Uri.UriSchemeHttps) throw new ArgumentException("Non-development builds require HTTPS.", nameof(endpoint));
        baseUrl = url.AbsoluteUri.TrimEnd('/') + "/";
    }

    public static ApiProfile? SessionProfile { get; set; }

    /// <summary>
    /// Both parts are needed: while TryRestoreSession waits for its answer, the token is already
    /// set but the profile is not. A token held by a client other than the shared one does not
    /// count.
    /// </summary>
    public static bool HasSession => sharedClient is { AccessToken.Length: > 0 } && SessionProfile is not null;

    public string AccessToken => accessToken ?? "";

    // The port stays: without it the token would go to whatever listens on 443.
    public string RealtimeEndpoint => new UriBuilder(baseUrl + "api/v1/realtime") { Scheme = Uri.UriSchemeWss }.Uri.AbsoluteUri;

    /// <summary>The shared client for the configured base URL. A change of URL makes a new one, which has no token.</summary>
    public static VeldrixApiClient CreateDefault()
    {
        // Compared in normalised form, or a URL that spells out ":443" would lose its token at every call.
        var configured = new VeldrixApiClient(SettingsStore.GetString(EndpointKey, DefaultEndpoint));
        // The setting is read at every call, so an invalid URL throws from the constructor even
        // when a shared client exists.
        return sharedClient is not null && sharedClient.Serves(configured.baseUrl) ? sharedClient : sharedClient = configured;
    }

    /// <summary>Whether a call failed because the backend knows no such thing.</summary>
    public static bool IsNotFound(Exception failure) => failure.Message.StartsWith("Veldrix API 404:", StringComparison.Ordinal);

    /// <summary>
    /// Makes the server's profile the current one, in memory and in the stored player data. A null
    /// profile throws before anything is written, so the previous values stay whole.
    /// </summary>
    public static void ApplyProfile(ApiProfile? profile)
    {
        if (profile is null) throw new InvalidOperationException("Backend returned an empty player profile.");

        PrefsPlayerStats.Id = profile.id;
        PrefsPlayerStats.Name = profile.userName;
        // A currency of -5 is stored as 0, while SessionProfile keeps the number the server sent.
        PrefsPlayerStats.Gold = Math.Max(0, profile.currency);
        SessionProfile = profile;
        SettingsStore.Save();
    }

    /// <summary>Never fails. The stored session outlives a failed attempt, so the next start tries it again.</summary>
    public async Task<bool> TryRestoreSession()
    {
        // A token is tried only against the base URL it was saved with, so pointing the game at
        // another server does not send it there.
        if (!Serves(SettingsStore.GetString(SavedEndpointKey))) return false;
        try
        {
            // Set before GetProfile, because TokenFor reads the token from this field.
            accessToken = SecretStore.Get(SavedTokenKey);
            if (accessToken.Length == 0) return false;
            // Tests the token and, through Applied, fills SessionProfile. An exception here clears
            // both from memory but leaves the stored copy.
            await GetProfile();
            return true;
        }
        catch (Exception)
        {
            (accessToken, SessionProfile) = (null, null);
            return false;
        }
    }

    /// <summary>
    /// Token and base URL are stored together, since TryRestoreSession ignores a token whose URL
    /// does not match.
    /// </summary>
    public void SaveSession()
    {
        SecretStore.Set(SavedTokenKey, AccessToken);
        SettingsStore.SetString(SavedEndpointKey, baseUrl);
        SettingsStore.Save();
    }

    /// <summary>
    /// Forgets the session at once, here and in storage. The task ends when the server has ended the token as well, so that a
    /// copy of it signs in nowhere.
    /// </summary>
    public Task SignOut()
    {
        // Copied first, because the next step clears the field and the server still has to be told
        // which token to end.
        var token = AccessToken;
        (accessToken, SessionProfile) = (null, null);
        SecretStore.Delete(SavedTokenKey);
        SettingsStore.DeleteKey(SavedEndpointKey);
        SettingsStore.Save();
        // The local session is gone by now whatever the server answers; a failed request only
        // fails the returned task.
        return token == "" ? Task.CompletedTask : EndToken(token);
    }

    /// <summary>
    /// The route lies directly under the base URL, outside "api/v1", and no token is sent.
    /// </summary>
    public Task<ApiHealth?> GetHealth() => GetPublic<ApiHealth>("health");

    public Task<ApiProfile> Register(string userName, string password) =>
        SignIn("api/v1/accounts/register", new RegisterPayload { userName = userName, password = password });

    /// <summary>
    /// The stored mark goes along with the password, and SignIn replaces it when the answer brings
    /// a new one.
    /// </summary>
    public Task<ApiProfile> Login(string userName, string password) =>
        SignIn("api/v1/accounts/login",
            new LoginPayload { userName = userName, password = password, deviceMark = SecretStore.Get(SavedDeviceMarkKey) });

    public Task<ApiProfile> GetProfile() => Applied(Get<ApiProfile>("api/v1/profile"), profile => profile);

    /// <summary>Kept for five minutes; callers that overlap share one request.</summary>
    public Task<ApiCatalog?> GetCatalog()
    {
        // A catalogue loaded at 12:00 is returned without a request until just before 12:05. After
        // that the next caller starts a request, and callers arriving while it runs get the same
        // task.
        if (cachedCatalog is not null && DateTime.UtcNow < catalogCacheUntilUtc) return Task.FromResult<ApiCatalog?>(cachedCatalog);
        return catalogRequest is { IsCompleted: false } ? catalogRequest : catalogRequest = LoadCatalog();
    }

    public Task<ApiNewsItem[]> GetNews() => GetList<ApiNewsItem>("api/v1/news", authenticated: false);

    public Task<ApiFriends?> GetFriends() => Get<ApiFriends>("api/v1/friends");

    public Task<ApiFriendPlayer[]> GetBlockedPlayers() => GetList<ApiFriendPlayer>("api/v1/friends/blocked");

    /// <summary>
    /// Async although it only forwards: Segment throws on an unusable id, and inside an async
    /// method that ends the task instead of throwing at the caller. The other methods that call
    /// Segment do the same for this reason.
    /// </summary>
    public async Task BlockPlayer(string playerId) => await Post($"api/v1/friends/blocked/{Segment(playerId)}");

    public async Task UnblockPlayer(string playerId) => await Post($"api/v1/friends/blocked/{Segment(playerId)}/remove");

    /// <summary>
    /// Async so that the exception EscapeDataString throws for a null name also lands in the task.
    /// </summary>
    public async Task<ApiFriendPlayer[]> SearchPlayers(string name) =>
        await GetList<ApiFriendPlayer>($"api/v1/players/search?name={Uri.EscapeDataString(name)}");

    public Task<ApiFriends?> SendFriendRequest(string playerId) =>
        Post<ApiFriends>("api/v1/friends/requests", new FriendRequestPayload { playerId = playerId });

    public Task<ApiFriends?> AcceptFriendRequest(string requestId) => AnswerFriendRequest(requestId, "accept");

    public Task<ApiFriends?> RejectFriendRequest(string requestId) => AnswerFriendRequest(requestId, "reject");

    public Task<ApiFriends?> CancelFriendRequest(string requestId) => AnswerFriendRequest(requestId, "cancel");

    public Task<ApiMatchInvite[]> GetMatchInvites() => GetList<ApiMatchInvite>("api/v1/friends/invites");

    public Task<ApiMatchInvite?> SendMatchInvite(ApiMatchInviteRequest invite) =>
        Post<ApiMatchInvite>("api/v1/friends/invites", invite);

    public async Task DismissMatchInvite(string inviteId) => await Post($"api/v1/friends/invites/{Segment(inviteId)}/dismiss");

    public Task<ApiClanState?> GetMyClan() => Get<ApiClanState>("api/v1/clans/me");

    /// <summary>
    /// A null query is sent as an empty one, so nothing here can throw before the task exists.
    /// </summary>
    public Task<ApiClan[]> SearchClans(string? query) => GetList<ApiClan>($"api/v1/clans?query={Uri.EscapeDataString(query ?? "")}");

    public Task<ApiClanState?> CreateClan(string name, string tag, string description, string type) =>
        Post<ApiClanState>("api/v1/clans", new CreateClanPayload { name = name, tag = tag, description = description, type = type });

    public async Task<ApiClanJoinResult?> RequestClanJoin(string clanId) =>
        await Post<ApiClanJoinResult>($"api/v1/clans/{Segment(clanId)}/join", NoData);

    public async Task<ApiClanRequest[]> GetClanRequests(string clanId) =>
        await GetList<ApiClanRequest>($"api/v1/clans/{Segment(clanId)}/requests");

    /// <summary>
    /// The decision is the last part of the path: true posts to ".../accept" and false to
    /// ".../reject".
    /// </summary>
    public async Task<ApiClanState?> DecideClanRequest(string clanId, string requestId, bool accept) =>
        await Post<ApiClanState>($"api/v1/clans/{Segment(clanId)}/requests/{Segment(requestId)}/{(accept ? "accept" : "reject")}",
            NoData);

    public Task<ApiClanState?> LeaveClan() => Post<ApiClanState>("api/v1/clans/me/leave", NoData);

    public Task<ApiLobby[]> GetLobbies() => GetList<ApiLobby>("api/v1/lobbies", authenticated: false);

    public Task<ApiLobby?> CreateLobby(string modeId, string mapId, int maxPlayers) =>
        Post<ApiLobby>("api/v1/lobbies", new CreateLobbyPayload { modeId = modeId, mapId = mapId, maxPlayers = maxPlayers });

    /// <summary>
    /// Takes the same payload as CreateLobby; the "matchmake" route is the only difference in the
    /// request.
    /// </summary>
    public Task<ApiLobby?> FindOrCreateLobby(string modeId, string mapId, int maxPlayers) =>
        Post<ApiLobby>("api/v1/lobbies/matchmake", new CreateLobbyPayload { modeId = modeId, mapId = mapId, maxPlayers = maxPlayers });

    public async Task<ApiLobby?> JoinLobby(string lobbyId) => await Post<ApiLobby>($"api/v1/lobbies/{Segment(lobbyId)}/join", NoData);

    public async Task<ApiLobby?> ConfigureLobby(string lobbyId, string modeId, string mapId) =>
        await Post<ApiLobby>($"api/v1/lobbies/{Segment(lobbyId)}/configure",
            new ConfigureLobbyPayload { modeId = modeId, mapId = mapId });

    public async Task<ApiLobby?> StartLobby(string lobbyId) => await Post<ApiLobby>($"api/v1/lobbies/{Segment(lobbyId)}/start", NoData);

    public async Task<ApiLobby?> GetLobby(string lobbyId) => await Get<ApiLobby>($"api/v1/lobbies/{Segment(lobbyId)}");

    public Task<ApiSellResponse> SellSkin(string skinId) =>
        Applied(Post<ApiSellResponse>("api/v1/inventory/sell", new SellSkinPayload { skinId = skinId }), sale => sale.profile);

    public Task<ApiMarketListing[]> GetMarketListings() => GetList<ApiMarketListing>("api/v1/market/listings", authenticated: false);

    /// <summary>
    /// The answer is a listing without a profile, so SessionProfile stays as it was.
    /// </summary>
    public Task<ApiMarketListing?> CreateMarketListing(string skinId, int price) =>
        Post<ApiMarketListing>("api/v1/market/listings", new CreateMarketListingPayload { skinId = skinId, price = price });

    public async Task<ApiMarketPurchase> BuyMarketListing(string listingId) =>
        await Applied(Post<ApiMarketPurchase>($"api/v1/market/listings/{Segment(listingId)}/buy", NoData),
            purchase => purchase.profile);

    public async Task CancelMarketListing(string listingId) => await Post($"api/v1/market/listings/{Segment(listingId)}/cancel");

    public Task<ApiCaseOpening> OpenOwnedCase(string caseId) =>
        Applied(Post<ApiCaseOpening>("api/v1/inventory/cases/open", new OpenCasePayload { caseId = caseId }),
            opening => opening.profile);

    public async Task<ApiProfile> BuyCases(string caseId, int quantity)
    {
        var order = new BuyCasesPayload { caseId = caseId, quantity = quantity };
        // Applied has already thrown if the answer or its profile was missing, so the profile is
        // not null here.
        return (await Applied(Post<ApiCasePurchase>("api/v1/inventory/cases/buy", order), purchase => purchase.profile)).profile!;
    }

    public Task<ApiProfile> ImportLegacyInventory(string[]? skinIds) => Applied(
        Post<ApiProfile>("api/v1/inventory/legacy-import", new LegacyInventoryImportPayload { skinIds = skinIds ?? [] }),
        profile => profile);

    public Task<ApiProfile> SetEquippedSkin(string skinId) =>
        Applied(Post<ApiProfile>("api/v1/inventory/equipped", new EquippedSkinPayload { skinId = skinId }), profile => profile);

    public Task<ApiStickerCasePurchase> BuyStickerCase() =>
        Applied(Post<ApiStickerCasePurchase>("api/v1/pass/sticker-case", NoData), purchase => purchase.profile);

    /// <summary>One request whose answer is a record; an empty answer gives none.</summary>
    public async Task<T?> Send<T>(string route, string method, object? body, bool authenticated) where T : class
    {
        // TokenFor throws when a token is required and there is none, so nothing is sent in that
        // case.
        var answer = await Exchange(route, method, body, TokenFor(authenticated));
        // The server's own text is preferred. The failure description steps in when the body is
        // empty, as it is whenever no response came back.
        if (answer.Failure is not null) throw answer.Error(answer.Text == "" ? answer.Failure : answer.Text);
        return Json.Read<T>(answer.Text);
    }

    /// <summary>
    /// For calls where only success matters: the text of a successful answer is neither parsed nor
    /// returned.
    /// </summary>
    public async Task SendNoContent(string route, string method, object? body, bool authenticated)
    {
        var answer = await Exchange(route, method, body, TokenFor(authenticated));
        if (answer.Failure is not null) throw answer.Error(answer.Text);
    }

    /// <summary>Forgets everything that is kept for the life of the process.</summary>
    internal static void Reset() => (sharedClient, SessionProfile, cachedCatalog, catalogRequest) = (null, null, null, null);

    // Escaping leaves full stops alone, and a URL reads "." and ".." as steps through its path.
    static string Segment(string id) => id is null or "" or "." or ".."
        ? throw new InvalidOperationException("Недопустимый код или идентификатор.")
        : Uri.EscapeDataString(id);

    /// <summary>
    /// Waits for a call, applies the profile that profileOf finds in its answer, and returns the
    /// answer. A missing answer and a missing profile both reach ApplyProfile as null and throw
    /// there, which is why the result can be declared non-null.
    /// </summary>
    static async Task<T> Applied<T>(Task<T?> call, Func<T, ApiProfile?> profileOf) where T : class
    {
        var answer = await call;
        ApplyProfile(answer is null ? null : profileOf(answer));
        return answer!;
    }

    bool Serves(string url) => baseUrl.Equals(url, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Shared by Register and Login. The order matters: ApplyProfile throws on an answer without a
    /// profile, so the device mark and the session are stored only after a complete one.
    /// </summary>
    async Task<ApiProfile> SignIn(string route, object credentials)
    {
        var answer = await Send<AuthResponse>(route, "POST", credentials, authenticated: false);
        accessToken = answer?.token;
        ApplyProfile(answer?.profile);
        // An empty mark leaves the stored one in place.
        if (answer!.deviceMark != "") SecretStore.Set(SavedDeviceMarkKey, answer.deviceMark);
        SaveSession();
        return answer!.profile!;
    }

    /// <summary>
    /// The token comes as an argument because SignOut has cleared the field, and TokenFor would
    /// throw.
    /// </summary>
    async Task EndToken(string token)
    {
        var answer = await Exchange("api/v1/accounts/logout", "POST", NoData, token);
        if (answer.Failure is not null) throw answer.Error(answer.Text);
    }

    async Task<ApiCatalog?> LoadCatalog()
    {
        // If this throws, the old catalogue and its expiry stay unchanged, and the next GetCatalog
        // asks again. An empty answer stores null, which GetCatalog does not count as cached.
        cachedCatalog = await GetPublic<ApiCatalog>("api/v1/catalog");
        catalogCacheUntilUtc = DateTime.UtcNow + CatalogLifetime;
        return cachedCatalog;
    }

    async Task<ApiFriends?> AnswerFriendRequest(string requestId, string verb) =>
        await Post<ApiFriends>($"api/v1/friends/requests/{Segment(requestId)}/{verb}", NoData);

    /// <summary>
    /// An empty body is an error, but an answer whose items are absent is an empty list, so callers
    /// never receive null.
    /// </summary>
    async Task<T[]> GetList<T>(string route, bool authenticated = true)
    {
        var list = await Send<ListResponse<T>>(route, "GET", body: null, authenticated)
            ?? throw new InvalidOperationException("Backend returned an empty answer.");
        return list.items ?? [];
    }

    Task<T?> GetPublic<T>(string route) where T : class => Send<T>(route, "GET", body: null, authenticated: false);

    Task<T?> Get<T>(string route) where T : class => Send<T>(route, "GET", body: null, authenticated: true);

    Task<T?> Post<T>(string route, object body) where T : class => Send<T>(route, "POST", body, authenticated: true);

    Task Post(string route) => SendNoContent(route, "POST", NoData, authenticated: true);

    /// <summary>
    /// Null means that the request goes out without an Authorization header.
    /// </summary>
    string? TokenFor(bool authenticated) => !authenticated ? null
        : AccessToken == "" ? throw new InvalidOperationException("Log in before calling this endpoint.")
        : AccessToken;

    /// <summary>
    /// The one place where requests are built. It awaits the transfer instead of returning its
    /// task, because the using declaration would otherwise dispose of the request while it is being
    /// sent.
    /// </summary>
    async Task<Answer> Exchange(string route, string method, object? body, string? token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Parse(method), new Uri(new Uri(baseUrl), route));
        request.Headers.Accept.ParseAdd("application/json");
        // The body is serialised here, before Task.Run, so the worker thread does not touch the
        // caller's object.
        if (body is not null) request.Content = new StringContent(Json.Write(body), Encoding.UTF8, "application/json");
        if (token is not null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);

        // Setting up the first connection takes longer than a frame.
        return await Task.Run(() => Transfer(request));
    }

    /// <summary>
    /// Runs on a worker thread and uses no client state. Timeouts and connection failures come back
    /// as an Answer with status 0, so the callers have one kind of failure to check.
    /// </summary>
    static async Task<Answer> Transfer(HttpRequestMessage request)
    {
        using var timeout = new CancellationTokenSource(RequestTimeout);
        try
        {
            using var response = await WebAccess.Http.SendAsync(request, timeout.Token);
            var status = (int)response.StatusCode;
            var text = await response.Content.ReadAsStringAsync(timeout.Token);
            // Failure must be non-null from 400 upwards, even without a reason phrase, because
            // callers test it for null and not for emptiness. A 204 gives null and counts as
            // success.
            return new Answer(status, text, status >= 400 ? response.ReasonPhrase ?? "" : null);
        }
        catch (OperationCanceledException)
        {
            return new Answer(0, "", "сервер не ответил вовремя.");
        }
        catch (HttpRequestException failure)
        {
            // A failed TLS setup gets its own message, so the player can tell it from having no
            // connection.
            var untrusted = failure.HttpRequestError == HttpRequestError.SecureConnectionError;
            return new Answer(0, "", untrusted ? "сертификат сервера не прошёл проверку." : "нет соединения.");
        }
    }

    /// <summary>Status 0 means that nothing came back; <c>Failure</c> describes any outcome but success.</summary>
    readonly record struct Answer(int Status, string Text, string? Failure)
    {
        /// <summary>
        /// IsNotFound matches the start of this message, so the two must change together. A missing
        /// lobby gives "Veldrix API 404: " and the reason.
        /// </summary>
        public InvalidOperationException Error(string reason) => new($"Veldrix API {Status}: {reason}");
    }
}
