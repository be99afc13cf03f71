/*
 * Walks through the settings screen in a real window, taking a picture of each place it visits,
 * and checks what signing out does to a session. The first test opens the tabs and editors in
 * turn, closing one before it reaches for the next. The second keeps the access token from before
 * the sign-out, signs in again as the same player and then shows the old token to the server.
 */
using System.Net;
using Korvena.Server;
using Korvena.Tests;

namespace Korvena.Playtests;

public sealed class SettingsPlaytests : Playtest
{
    [Fact]
    [Trait("Category", "Shots")]
    public void Every_tab_and_editor_is_drawn()
    {
        var client = Launch("alice", window: "1280x720");
        client.Register();
        client.Click("Настройки");
        client.Screenshot("settings/game");
        client.Click("Region/Button");
        client.Screenshot("settings/region");
        client.Tap(Key.Escape);

        foreach (var (tab, name) in new[] { ("Графика", "video"), ("Звук", "audio"), ("Управление", "controls") })
        {
            client.Click(tab);
            client.Screenshot($"settings/{name}");
        }

        // Each editor covers the rows, so Escape has to close it before the next row can be
        // clicked.
        foreach (var (row, name) in new[] { ("CrosshairShape", "crosshair-shape"), ("CrosshairColor", "crosshair-color") })
        {
            client.Click($"{row}/Button");
            client.Screenshot($"settings/{name}");
            client.Tap(Key.Escape);
        }

        client.Click("Layout/Button");
        client.Until(() => SceneObject.FindComponent<ZoneEditor>() is { IsEnabled: true });
        client.Click("Container/ShootButton");
        client.Screenshot("settings/layout");
    }

    [Fact]
    [Trait("Category", "Shots")]
    public async Task Signing_out_asks_who_is_playing_and_the_old_token_signs_in_nowhere()
    {
        var client = Launch("alice", window: "1280x720");
        client.Register();
        // Read before the sign-out, while the client still holds this session's token.
        var token = client.Ask(() => VeldrixApiClient.CreateDefault().AccessToken);
        client.Click("Настройки");
        client.UntilShown("Вы вошли как alice");
        client.Do(() =>
        {
            // The pointer is put over the rows first, because scrolling acts on what lies beneath
            // it. The sign-out button is clicked only once it has come within reach.
            Input.Feed.PointAt(Eyes.Named("Game/Rows").First().ScreenRect.Center);
            Input.Feed.Scroll(-10);
        });
        client.Until(() => Eyes.Reachable("SignOut/Button") is not null);
        client.Screenshot("settings/account");
        client.Click("SignOut/Button");
        client.UntilShown("Войди или создай аккаунт");
        client.Screenshot("settings/signed-out");

        client.FillSignInForm();
        client.Click("Войти");
        client.UntilInMenu();
        Assert.Equal("alice", client.Ask(() => VeldrixApiClient.SessionProfile!.userName));
        // A separate client carries the old token, so the new session of the game cannot lend it a
        // valid one. The new sign-in must not revive the token: the server has to answer 401.
        using var copy = new RestPlayer(ServerUrl, VeldrixServer.ReadFingerprint(Data.Server)!) { Token = token };
        var refusal = await Assert.ThrowsAsync<HttpRequestException>(copy.Profile);
        Assert.Equal(HttpStatusCode.Unauthorized, refusal.StatusCode);
    }
}
