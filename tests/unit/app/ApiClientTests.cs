/*
 * Exercises VeldrixApiClient and the realtime client against a server run by BackendTest:
 * sessions, certificates, failures and the routes of the game's services. Finish drives each call
 * to its end, and Failure returns the message of one that is refused. The session is shared
 * through static members and saved in SettingsStore and SecretStore, so Reset stands for
 * restarting the game: memory is dropped and the stores remain. Tests that restart the server pass
 * the old port, because the saved endpoint includes it.
 */
using System.Security.Authentication;

namespace Korvena.Tests;

/// <summary>The game's own backend client against the real server.</summary>
public sealed class ApiClientTests : BackendTest
{
    /// <summary>
    /// Trailing slashes are dropped before the route is added, and https becomes wss.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/veldrix-api///", "wss://example.org/veldrix-api/api/v1/realtime")]
    [InlineData("https://example.org:8443/veldrix-api", "wss://example.org:8443/veldrix-api/api/v1/realtime")]
    public void The_realtime_url_keeps_the_base_urls_path_and_port(string endpoint, string realtime) =>
        Assert.Equal(realtime, new VeldrixApiClient(endpoint).RealtimeEndpoint);

    /// <summary>
    /// Plain http is refused even for localhost. Only the start is compared, since
    /// ArgumentException can append the parameter's name to its message.
    /// </summary>
    [Theory]
    [InlineData("/veldrix-api", "Backend endpoint must be an absolute URL.")]
    [InlineData("http://localhost/veldrix-api", "Non-development builds require HTTPS.")]
    public void Only_absolute_https_urls_are_taken(string endpoint, string reason) =>
        Assert.StartsWith(reason, Assert.Throws<ArgumentException>(() => new VeldrixApiClient(endpoint)).Message);

    [Fact]
    public void A_session_is_restored_after_a_restart_and_survives_a_failed_attempt()
    {
        var profile = Finish(StartServer().Register("Анна", Password));
        Assert.Equal((profile.id, "Анна", 120), (PrefsPlayerStats.Id, PrefsPlayerStats.Name, PrefsPlayerStats.Gold));
        var token = VeldrixApiClient.CreateDefault().AccessToken;
        // The access token must not lie readable under any settings key.
        Assert.DoesNotContain(SettingsStore.Keys, key => SettingsStore.GetString(key) == token);

        VeldrixApiClient.Reset();
        var port = Server!.Url.Port;
        StopServer();
        // With the server down the attempt fails but must not erase the saved session, or the
        // restore after the restart below would fail too.
        Assert.False(Finish(VeldrixApiClient.CreateDefault().TryRestoreSession()));
        // Status 0 means that no answer came at all.
        Assert.StartsWith("Veldrix API 0: ", Failure(VeldrixApiClient.CreateDefault().GetHealth()));

        Assert.True(Finish(StartServer(port).TryRestoreSession()));
        Assert.True(VeldrixApiClient.HasSession);
        Finish(VeldrixApiClient.CreateDefault().SignOut());
        // Signing out, unlike a failed attempt, does forget the session.
        Assert.False(Finish(VeldrixApiClient.CreateDefault().TryRestoreSession()));
    }

    [Fact]
    public void The_game_keeps_the_mark_of_its_machine_and_with_it_skips_the_turns_of_a_name_that_is_being_guessed_at()
    {
        Finish(StartServer().Register("Анна", Password));
        var mark = SecretStore.Get(VeldrixApiClient.SavedDeviceMarkKey);
        Assert.NotEqual("", mark);
        // Contains, not equality, so that a mark embedded in a longer setting is caught as well.
        Assert.DoesNotContain(SettingsStore.Keys, key => SettingsStore.GetString(key).Contains(mark, StringComparison.Ordinal));

        // Restarted, the server no longer knows the address the game signed up from: only the mark tells it the machine.
        var port = Server!.Url.Port;
        StopServer();
        var api = StartServer(port);
        var guessers = Enumerable.Range(1, 11).Select(machine => new RestPlayer(Server!.Url, Server.Fingerprint,
            new System.Net.IPAddress([127, 0, 3, (byte)machine]))).ToList();
        foreach (var guesser in guessers.SkipLast(1)) Assert.Throws<HttpRequestException>(() => Finish(WrongGuess(guesser)));
        // Left unfinished on purpose: after ten wrong guesses the eleventh is made to wait, and
        // the owner's login has to overtake it.
        var waiting = WrongGuess(guessers[^1]);

        Finish(api.Login("Анна", Password));
        // The login is already through while the guess still waits, so the mark did spare it the
        // queue.
        Assert.False(waiting.IsCompleted);
        Assert.Throws<HttpRequestException>(() => Finish(waiting));
        guessers.ForEach(guesser => guesser.Dispose());

        static Task<AuthResponse> WrongGuess(RestPlayer guesser) =>
            guesser.Post<AuthResponse>("accounts/login", new { userName = "Анна", password = "wrong password" });
    }

    [Fact]
    public void A_copy_of_a_signed_out_session_no_longer_signs_in()
    {
        Finish(StartServer().Register("Анна", Password));
        // Copied before signing out, which clears the saved session, and put back afterwards as
        // someone with an old copy of the stores could do.
        var token = SecretStore.Get(VeldrixApiClient.SavedTokenKey);
        var endpoint = SettingsStore.GetString(VeldrixApiClient.SavedEndpointKey);

        Finish(VeldrixApiClient.CreateDefault().SignOut());
        SecretStore.Set(VeldrixApiClient.SavedTokenKey, token);
        SettingsStore.SetString(VeldrixApiClient.SavedEndpointKey, endpoint);
        // Makes the client read the restored stores instead of its memory. The server is running
        // and the token is back in place, so a refusal means that the token itself was ended.
        VeldrixApiClient.Reset();
        Assert.False(Finish(VeldrixApiClient.CreateDefault().TryRestoreSession()));
    }

    [Fact]
    public void Failures_carry_their_reason()
    {
        var api = StartServer();
        // A message without the "Veldrix API" prefix comes from the client itself, before anything
        // is sent.
        Assert.Equal("Log in before calling this endpoint.", Failure(api.GetFriends()));
        Assert.Equal("Veldrix API 401: Неверный логин или пароль.", Failure(api.Login("Nobody", Password)));

        Finish(api.Register("Анна", Password));
        // The slash, space and question mark must be escaped into one path segment; otherwise the
        // request would miss the lobby route and bring another message.
        Assert.Equal("Veldrix API 404: Комната с таким кодом не найдена.", Failure(api.JoinLobby("a/b c?")));
        // Dot segments are folded away when a URL is normalized and an empty code leaves no
        // segment, so these are turned down before a request is made.
        Assert.All([".", "..", ""], code => Assert.DoesNotContain("Veldrix API", Failure(api.GetLobby(code))));
    }

    [Fact]
    public void A_certificate_other_than_the_pinned_one_is_refused()
    {
        var api = StartServer();
        // Replaces the pin that StartServer set for this address with a fingerprint the server
        // does not have.
        WebAccess.Trust(Server!.Url, () => new string('0', 64));
        Assert.Contains("сертификат", Failure(api.GetHealth()));
    }

    [Fact]
    public void A_match_socket_refuses_a_certificate_other_than_the_pinned_one()
    {
        var api = StartServer();
        WebAccess.Trust(Server!.Url, () => new string('0', 64));
        using var realtime = new VeldrixRealtimeClient();
        // The made-up token and room do not matter, because the connection has to fail in the TLS
        // handshake.
        var join = realtime.ConnectAndJoinAsync(api.RealtimeEndpoint, "token", "DeathMatch", "Harbour", 10, "room", (int)Team.Ct);
        Assert.Contains(Causes(Assert.ThrowsAny<Exception>(() => Finish(join))), cause => cause is AuthenticationException);

        // The socket wraps the handshake's failure, so the whole chain of inner exceptions is
        // searched.
        static IEnumerable<Exception> Causes(Exception? failure)
        {
            for (; failure is not null; failure = failure.InnerException) yield return failure;
        }
    }

    [Fact]
    public void The_catalogue_is_loaded_once()
    {
        var api = StartServer();
        var load = api.GetCatalog();
        // A second call during the load shares its task, and once the server is gone the same
        // object is still handed out.
        Assert.Same(load, api.GetCatalog());
        var catalog = Finish(load);
        StopServer();
        Assert.Same(catalog, Finish(api.GetCatalog()));
    }

    [Fact]
    public void Every_operation_reaches_its_route()
    {
        var anna = StartServer();
        var boris = new VeldrixApiClient(Server!.Url.ToString());
        var borisId = Finish(boris.Register("Борис", Password)).id;
        var annaId = Finish(anna.Register("Анна", Password)).id;
        Assert.Single(Finish(anna.GetNews()));

        Finish(anna.BlockPlayer(Finish(anna.SearchPlayers("бор")).Single().id));
        // Lifted again so that the friend request to Boris below can go through.
        Finish(anna.UnblockPlayer(Finish(anna.GetBlockedPlayers()).Single().id));
        // A withdrawn or declined request holds its pair for a day, so each of them is between other players.
        var vera = new VeldrixApiClient(Server!.Url.ToString());
        var veraId = Finish(vera.Register("Вера", Password)).id;
        // Each request is settled before the next is sent, so the first outgoing one is the one
        // just made.
        string Ask(string playerId) => Finish(anna.SendFriendRequest(playerId))!.outgoing![0].id;
        Finish(anna.CancelFriendRequest(Ask(veraId)));
        Finish(boris.AcceptFriendRequest(Ask(borisId)));
        Finish(anna.RejectFriendRequest(Finish(vera.SendFriendRequest(annaId))!.outgoing![0].id));
        // Only Boris accepted; neither request between Anna and Vera made a friendship.
        Assert.Single(Finish(anna.GetFriends())!.friends!);

        var party = Finish(anna.CreateLobby("Defuse", "Harbour", 10))!.id;
        Finish(anna.SendMatchInvite(new(borisId, party, "Defuse", "Harbour", "korvena")));
        Finish(boris.DismissMatchInvite(Finish(boris.GetMatchInvites()).Single().id));
        Finish(boris.JoinLobby(party));
        Finish(anna.ConfigureLobby(party, "ArmsRace", "Depot"));
        Finish(anna.StartLobby(party));
        Assert.Equal("Depot", Finish(boris.GetLobby(party))!.mapId);
        // Single also shows that the started party is no longer on the list.
        Assert.Equal(Finish(anna.FindOrCreateLobby("Defuse", "Depot", 10))!.id, Finish(anna.GetLobbies()).Single().id);

        var clan = Finish(anna.CreateClan("Северяне", "СЕВ", "", "byRequest"))!.clan!.id;
        // The refusal comes first because it leaves Boris without a clan and free to ask again;
        // once accepted he could not repeat the request.
        foreach (var accept in new[] { false, true })
        {
            Finish(boris.RequestClanJoin(Finish(boris.SearchClans(null)).Single().id));
            Finish(anna.DecideClanRequest(clan, Finish(anna.GetClanRequests(clan)).Single().id, accept));
            Assert.Equal(accept, Finish(boris.GetMyClan())!.clan is not null);
        }

        Finish(boris.LeaveClan());

        Assert.True(Finish(anna.ImportLegacyInventory(null)).legacyInventoryImported);
        var cheapest = Finish(anna.GetMarketListings()).MinBy(listing => listing.price)!;
        Finish(anna.BuyMarketListing(cheapest.id));
        Assert.Single(Finish(anna.SetEquippedSkin(cheapest.skinId)).equippedSkins!);
        // Cancelling the listing returns the skin, which the sale on the next line needs.
        Finish(anna.CancelMarketListing(Finish(anna.CreateMarketListing(cheapest.skinId, 40))!.id));
        Assert.Equal(40, Finish(anna.SellSkin(cheapest.skinId)).saleAmount);
        Finish(anna.BuyCases("Origin_Case", 1));
        // What is left after the purchase, the sale and the case, so a change to any of these
        // prices moves it.
        Assert.Equal(10, PrefsPlayerStats.Gold);
        Assert.Contains(Finish(anna.OpenOwnedCase("Origin_Case")).skinId, VeldrixApiClient.SessionProfile!.skins!);
        // SessionProfile is static and now holds the profile from Boris's call, not Anna's.
        Assert.Contains(Finish(boris.BuyStickerCase()).stickerId, VeldrixApiClient.SessionProfile.skins!);
    }

    /// <summary>
    /// Assert.Throws wants exactly this type, so a failure of another kind fails the test.
    /// </summary>
    string Failure(Task call) => Assert.Throws<InvalidOperationException>(() => Finish(call)).Message;
}
