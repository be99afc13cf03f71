/*
 * Lets both ends of a party, the host who searches and the guest who watches a lobby, run into
 * their time limits against a test server. The constructor opens the play tab, and the tests reach
 * it through Play. FailureAfter does the waiting: it adds a second to the clock each time it looks
 * for the dialog, so a wait of six minutes needs some 360 looks. It also clears the dialog and the
 * errors away, which lets one test go through several failures in a row.
 */
using Korvena.Content;

namespace Korvena.Tests;

/// <summary>The long waits of a party, and the way back from a match, with a second passing in every frame.</summary>
public sealed class PartyWaitTests : BackendTest
{
    public PartyWaitTests()
    {
        GameContent.Register();
        Present(HomeScreen.Build);
        Only<PlayController>().Init();
        Play.Open();
    }

    static PlayController Play => PlayController.Required;

    [Fact]
    public void Neither_end_of_a_party_waits_for_ever_or_outlives_the_menu()
    {
        var api = StartServer();
        Finish(api.Register("Анна", Password));
        var lobby = Finish(api.CreateLobby("Defuse", "Harbour", 10))!.id;

        Play.Lobbies.SetHostedInviteLobby(lobby);
        Play.FindGame("Defuse");
        // The repeated call must not start a second wait, which would report a second error and
        // fail the check in FailureAfter.
        Play.FindGame("Defuse");
        Assert.StartsWith("Ожидание друга истекло.", FailureAfter(seconds: 60));
        // A friend who never came ends the search but not the hosting, so the leader can try
        // again. A lobby that no longer exists, below, ends the hosting too.
        Assert.True(Play.Lobbies.IsHosting && !Play.IsSearching);

        Play.Lobbies.WatchVeldrixInviteLobby(lobby);
        Play.Lobbies.WatchVeldrixInviteLobby(lobby);
        Assert.StartsWith("Лидер не запустил матч за 6 минут.", FailureAfter(seconds: 360));
        Assert.False(Play.Lobbies.IsWatchingInvite);

        Play.Lobbies.SetHostedInviteLobby("gone");
        Play.FindGame("Defuse");
        Assert.Equal("Комната приглашения больше не существует.", FailureAfter(seconds: 0));
        Assert.False(Play.Lobbies.IsHosting);

        // Kept in a local because the controller is destroyed below, while its lobbies still have
        // to be questioned.
        var lobbies = Play.Lobbies;
        lobbies.WatchVeldrixInviteLobby(lobby);
        // Closing the tab leaves the watch running; destroying the controller must end it, and
        // without a dialog.
        Play.Close();
        StepFor(5, frameTime: 1);
        Assert.True(lobbies.IsWatchingInvite);
        Play.SceneObject.Destroy();
        StepUntil(() => !lobbies.IsWatchingInvite);
        Assert.Null(ShownDialog);
    }

    [Fact]
    public void A_match_that_fails_to_open_leaves_the_next_search_free()
    {
        Finish(StartServer().Register("Анна", Password));
        // Takes the defined scenes away, so the match is found but its scene cannot be opened.
        Stage.Reset();

        Play.FindGame("Defuse");
        Assert.Contains("There is no scene", FailureAfter(seconds: 0));
        Assert.Null(VeldrixRealtimeRuntime.Connected);

        // The same failure again, and not a refusal, shows that the first attempt left no search
        // or connection behind.
        Play.FindGame("Defuse");
        Assert.Contains("There is no scene", FailureAfter(seconds: 0));
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("Связь потеряна", "Связь потеряна")]
    public void The_reason_for_leaving_a_match_is_shown_over_the_menu(string reason, string? shown)
    {
        Stage.Define(Scenes.Main, () => Kit.Canvas("Canvas"));

        // Leaving loads the main scene, so the reason has to outlive the change of scene. An empty
        // reason shows no dialog.
        LobbyUtility.OnExit(gameFinished: false, reason);
        StepUntil(() => Stage.ActiveScene.Name == Scenes.Main);
        Step(5);

        Assert.Equal(shown, ShownDialog?._contentText.Value);
    }

    /// <summary>Waits for the one failure, which must not come before its time, and takes its dialog away.</summary>
    string FailureAfter(float seconds)
    {
        // Fixed before the clock moves, so that a failure reported too early is caught below.
        var earliest = Clock.Seconds + seconds;
        StepUntil(() =>
        {
            Clock.Seconds++;
            return ShownDialog is not null;
        }, realSeconds: 120);
        Assert.True(Clock.Seconds >= earliest);
        Assert.Single(TakeErrors());

        var message = ShownDialog!._contentText.Value;
        // A dialog left open would end the next wait at its first look.
        ShownDialog.Hide();
        return message;
    }
}
