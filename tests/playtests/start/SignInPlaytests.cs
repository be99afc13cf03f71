/*
 * Walks the sign-in form through refusals and successes, matching the text a player sees. The
 * tests cover an unreachable server, a restart that reuses the stored session, a second device,
 * refused names and the limits on repeated attempts. Some steps rely on what the form still holds
 * from earlier ones, so a field is retyped only when it has to change.
 */
using System.Net;
using System.Text;
using Korvena.Server;
using Korvena.Tests;

namespace Korvena.Playtests;

public sealed class SignInPlaytests : Playtest
{
    [Fact]
    public void The_form_says_what_is_wrong_and_a_restart_skips_it()
    {
        KillServer();
        var first = Launch("alice");
        first.UntilShown("Сервер недоступен");

        StartServer();
        first.FillSignInForm();
        // No account exists yet, so even correctly filled fields are refused until Register
        // creates it.
        first.Click("Войти");
        first.UntilShown("Неверный логин или пароль.");
        first.Register();
        var token = first.Ask(() => VeldrixApiClient.CreateDefault().AccessToken);
        first.Quit();

        var second = Launch("alice");
        second.UntilInMenu();
        Assert.Equal("alice", second.Ask(() => VeldrixApiClient.SessionProfile!.userName));
        second.Quit();
        // Both clients and the server have stopped before the files are read, so nothing is still
        // being written to them.
        KillServer();

        string[] written = [first.Log, second.Log, .. Directory.GetFiles(Data.Folder, "*", SearchOption.AllDirectories).Select(ReadAsText)];
        // Guards the search below: finding the name shows that the texts were really read, and the
        // length rules out a token too short to be worth looking for.
        Assert.True(token.Length >= 16 && written.Any(text => text.Contains("alice")));
        Assert.DoesNotContain(written, text => text.Contains(token) || text.Contains(MenuSteps.Password));
    }

    [Fact]
    public void A_wrong_password_shows_the_reason_and_the_right_one_signs_in_on_another_device()
    {
        var (home, away) = (Launch("alice"), Launch("away"));
        home.Register();
        away.Type("Field1", home.Name);
        away.Type("Field2", "not her password");
        away.Click("Войти");
        away.UntilShown("Неверный логин или пароль.");

        away.Type("Field2", MenuSteps.Password);
        away.Click("Войти");
        away.UntilInMenu();
        // Equal ids show that the second device reached the same account and did not create a new
        // one.
        Assert.Equal(home.Ask(() => PrefsPlayerStats.Id), away.Ask(() => PrefsPlayerStats.Id));
    }

    [Fact]
    [Trait("Category", "Shots")]
    public async Task The_form_shows_why_a_name_is_refused_and_when_to_wait()
    {
        // The second letter of this name is Cyrillic and the others are Latin, which is what the
        // first refusal is about.
        var client = Launch("pаypal", window: "1280x720");
        client.FillSignInForm();
        client.Click("Создать аккаунт");
        client.UntilShown("Логин: нельзя смешивать латиницу и кириллицу в одном слове.");
        client.Screenshot("sign-in/mixed-name");
        client.Type("Field1", "Ґанна");
        client.Click("Создать аккаунт");
        client.UntilShown("Логин: только латиница, русские буквы, цифры, пробел, дефис, точка и подчёркивание.");
        client.Screenshot("sign-in/foreign-letters");

        using var squatter = await new RestPlayer(ServerUrl, VeldrixServer.ReadFingerprint(Data.Server)!).Register("Taken");
        // Repeats the registration in another letter case until the server answers 429, so the
        // limit is already reached when the form makes its own attempt.
        while ((await squatter.Call(HttpMethod.Post, "accounts/register", new { userName = "taken", password = MenuSteps.Password }))
               .StatusCode != HttpStatusCode.TooManyRequests)
        {
        }

        client.Type("Field1", "Taken");
        client.Click("Создать аккаунт");
        client.UntilShown("Слишком много попыток создать этот логин, подождите минуту.");
        client.Screenshot("sign-in/too-many-attempts");

        // The squatter guesses from the same machine, so the machine waits, even with the right password.
        for (var guess = 0; guess < 5; guess++)
            using (await squatter.Call(HttpMethod.Post, "accounts/login", new { userName = "Taken", password = "not the password" })) { }
        client.Click("Войти");
        client.UntilShown("Слишком много неверных паролей для этого логина, подождите минуту.");
        client.Screenshot("sign-in/too-many-wrong-passwords");
    }

    /// <summary>
    /// Latin-1 maps each byte to one character, so binary files decode without errors and ASCII
    /// text inside them can still be found.
    /// </summary>
    static string ReadAsText(string path) => Encoding.Latin1.GetString(File.ReadAllBytes(path));
}
