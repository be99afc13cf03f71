using System.Net;
using System.Text;
using Korvena.Content;
using Korvena.Server;

namespace Korvena.Tests;

public sealed class AccountTests : ServerTest
{
    [Fact]
    public async Task An_account_and_its_token_outlive_a_restart_and_no_secret_is_stored_in_the_clear()
    {
        var (token, fingerprint) = ((await SignUp("Ёжик")).Token, Server.Fingerprint);
        await Restart();

        var returning = Stranger();
        returning.Token = token;
        var profile = await returning.Profile();
        Assert.Equal(("Ёжик", 120, 1), (profile.userName, profile.currency, profile.level));
        Assert.Equal(["Origin_Case"], profile.skins!);
        Assert.Empty(profile.equippedSkins!);
        Assert.Equal(profile.id, (await Login("ёЖИК", RestPlayer.Password)).profile!.id);
        Assert.Equal(fingerprint, VeldrixServer.ReadFingerprint(Folder));

        var stored = string.Concat(Directory.GetFiles(Folder).Select(file => File.ReadAllText(file, Encoding.Latin1)));
        Assert.DoesNotContain(token, stored, StringComparison.Ordinal);
        Assert.DoesNotContain(RestPlayer.Password, stored, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Registration_refuses_bad_and_taken_names_and_bad_passwords()
    {
        await SignUp("Ёжик");
        const string good = RestPlayer.Password;
        (string Name, string Password, int Status)[] cases =
        [
            ("ёжиК", good, 409), ("ab", good, 400), (new('a', 25), good, 400), ("<b>bold", good, 400), ("two\nlines", good, 400),
            ("Short", "123456789", 400), ("Long", new('p', 129), 400),
        ];
        foreach (var (userName, password, status) in cases)
            await Refused(status, Stranger().Post("accounts/register", new { userName, password }));
    }

    [Fact]
    public async Task Failed_sign_ins_lock_a_name_for_a_minute()
    {
        await SignUp("Target");
        await SignUp("Bystander");
        for (var i = 0; i < 5; i++) await Refused(401, Login("Target", "wrong password"));

        await Refused(429, Login("Target", RestPlayer.Password));
        await Login("Bystander", RestPlayer.Password);
        Clock.Advance(61);
        await Login("Target", RestPlayer.Password);
    }

    [Fact]
    public async Task Only_the_public_routes_answer_without_a_valid_token()
    {
        var stranger = Stranger();
        stranger.Token = "made-up";
        var catalog = await stranger.Get<ApiCatalog>("catalog");
        Assert.Equal(["DeathMatch", "Defuse", "ArmsRace", "SantaClause"], catalog.modes!.Select(mode => mode.name));
        Assert.Equal(MapCatalog.Names, catalog.maps!.Select(map => map.id));
        Assert.Equal("ok", (await stranger.Get<ApiHealth>("../../health")).status);
        Assert.Single(await stranger.List<ApiNewsItem>("news"));
        Assert.NotEmpty(await stranger.List<ApiMarketListing>("market/listings"));
        Assert.Empty(await stranger.List<ApiLobby>("lobbies"));

        foreach (var route in "profile friends friends/blocked friends/invites players/search?name=a clans clans/me lobbies/X realtime"
            .Split())
            await Refused(401, stranger.Get<EmptyPayload>(route));
        foreach (var route in "lobbies clans inventory/sell inventory/legacy-import market/listings/x/buy pass/sticker-case".Split())
            await Refused(401, stranger.Post(route));
        await Refused(404, stranger.Get<EmptyPayload>("admin"));
    }

    [Fact]
    public async Task No_body_makes_a_route_fail()
    {
        var player = await SignUp();
        var routes = """
            accounts/register accounts/login friends/requests friends/invites clans lobbies lobbies/matchmake lobbies/X/configure
            inventory/sell inventory/cases/open inventory/cases/buy inventory/equipped market/listings
            """.Split([' ', '\n']);
        var nulls = "userName password playerId roomId name tag description type modeId mapId skinId caseId".Split()
            .Select(member => $$"""{"{{member}}":null}""");
        string[] bodies = ["", "null", "[]", "{", "{}", """{"userName":"\ud800","name":5,"quantity":1e99}""", .. nulls];

        foreach (var route in routes)
        {
            foreach (var body in bodies)
                Assert.InRange((int)(await player.Call(HttpMethod.Post, route, body)).StatusCode, 400, 499);
        }
    }

    [Fact]
    public async Task A_second_server_on_the_same_port_reports_it_and_leaves_the_first_working()
    {
        await Assert.ThrowsAsync<IOException>(() =>
            VeldrixServer.StartAsync(new IPEndPoint(IPAddress.Loopback, Server.Url.Port), Folder));
        await SignUp();
    }

    Task<AuthResponse> Login(string userName, string password) =>
        Stranger().Post<AuthResponse>("accounts/login", new { userName, password });
}
