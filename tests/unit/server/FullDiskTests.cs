/*
 * Runs the server on a disk of a few megabytes, fills it, and checks that writes are refused with
 * 503 while nothing already saved is lost. Each test calls MoveToSmallDisk before it signs anybody
 * up, then switches between FillDisk and FreeDisk around the calls it judges. Two of them also
 * stop the server with DisposeAsync and start it again with InitializeAsync over the same folder,
 * to see what survives.
 */
using System.Text.RegularExpressions;
using Korvena.Server;

namespace Korvena.Tests;

public sealed class FullDiskTests : ServerTest
{
    /// <summary>
    /// Compared letter for letter with the body of the health answer, so new wording in the server
    /// has to be repeated here.
    /// </summary>
    const string NoRoom = "На диске сервера кончилось место, и он не может ничего сохранить.";

    [Fact]
    public async Task A_full_disk_refuses_writes_in_words_says_so_in_health_and_once_in_the_log_and_loses_nothing_once_room_is_made()
    {
        await MoveToSmallDisk(megabytes: 4);
        var anna = await SignUp("Anna");

        FillDisk();
        foreach (var name in new[] { "Boris", "Vera", "Gleb" }) await Refused(503, Stranger().Register(name));
        await Refused(503, anna.Post("inventory/legacy-import"));
        Assert.Equal("Anna", (await anna.Profile()).userName);
        Assert.Equal((503, NoRoom), await Health(anna));
        // Four writes and a health check have met the full disk by now, yet the log has a single
        // line about it.
        Assert.Single(Log, line => line.Contains("is full", StringComparison.Ordinal));

        FreeDisk();
        Assert.Equal((200, ""), await Health(anna));
        // Boris was refused while the disk was full; signing up under the same name shows that the
        // refusal did not leave the name taken.
        await SignUp("Boris");
        Assert.Contains(Log, line => line.Contains("writes", StringComparison.Ordinal) && line.EndsWith("again.", StringComparison.Ordinal));

        // A stop on a full disk leaves the log beside the file, for the next start to take in.
        FillDisk();
        await Server.DisposeAsync();
        Assert.Contains(Log, line => line.Contains("the log stays beside it", StringComparison.Ordinal));
        FreeDisk();
        await InitializeAsync();
        foreach (var name in new[] { "Anna", "Boris" })
        {
            var session = await Stranger().Post<AuthResponse>("accounts/login", new { userName = name, password = RestPlayer.Password });
            Assert.Equal(name, session.profile!.userName);
        }
    }

    [Fact]
    public async Task A_sign_in_that_must_first_renew_the_key_of_device_marks_is_refused_in_words_on_a_full_disk()
    {
        await MoveToSmallDisk(megabytes: 4);
        var anna = await SignUp("Anna");

        // The key that signed Anna's mark has had its time, so the first mark to check makes a new one; and her address is held.
        await Server.DisposeAsync();
        // The key files are edited between the stop and the next start, so the server reads the
        // past date when it loads them.
        foreach (var key in Directory.GetFiles(Path.Combine(Folder, "keys")))
        {
            File.WriteAllText(key, Regex.Replace(File.ReadAllText(key), "<expirationDate>[^<]*</expirationDate>",
                "<expirationDate>2001-01-01T00:00:00Z</expirationDate>"));
        }

        await InitializeAsync();
        for (var guess = 0; guess < 5; guess++)
            await Refused(401, Stranger().Post<AuthResponse>("accounts/login", new { userName = "Anna", password = "wrong password" }));
        FillDisk();
        // The password is right, so the 503 comes from the disk and not from the guesses, which
        // were answered 401 while there was still room.
        await Refused(503, SignIn(anna, RestPlayer.Password));

        FreeDisk();
        Assert.Equal(anna.Id, (await SignIn(anna, RestPlayer.Password)).profile!.id);
    }

    [Fact]
    public async Task Foundings_and_friend_requests_that_a_full_disk_refuses_cost_no_allowance()
    {
        await MoveToSmallDisk(megabytes: 4);
        var players = await SignUp(21);
        var (founder, friend) = (players[0], players[1]);

        // More than a founder's and an address's foundings, and more than a sender's and an address's friend requests.
        FillDisk();
        // That makes 26 refused foundings, six of them the founder's own. Had they been counted,
        // the single founding after FreeDisk would be refused.
        foreach (var player in players.Concat(Enumerable.Repeat(founder, 5))) await Refused(503, Found(player));
        for (var request = 0; request < 31; request++)
            await Refused(503, founder.Post("friends/requests", new { playerId = friend.Id }));

        FreeDisk();
        await Found(founder);
        await founder.Post("friends/requests", new { playerId = friend.Id });
    }

    /// <summary>
    /// The name and tag come from the player's id, so that founders do not clash over a name; the
    /// id needs at least five characters.
    /// </summary>
    static Task Found(RestPlayer founder) =>
        founder.Post("clans", new { name = $"Clan {founder.Id}", tag = founder.Id[..5], description = "", type = "open" });

    /// <summary>
    /// The account is always Anna's; the player passed in only lends its device mark.
    /// </summary>
    Task<AuthResponse> SignIn(RestPlayer player, string password) =>
        Stranger().Post<AuthResponse>("accounts/login", new { userName = "Anna", password, deviceMark = player.DeviceMark });

    /// <summary>
    /// The body is read only when the status is a failure, so a healthy server compares as (200,
    /// "").
    /// </summary>
    static async Task<(int Status, string Said)> Health(RestPlayer player)
    {
        using var answer = await player.Call(HttpMethod.Get, "../../health");
        return ((int)answer.StatusCode, answer.IsSuccessStatusCode ? "" : await answer.Content.ReadAsStringAsync());
    }
}
