/*
 * Runs the voting views and the player popup in an offline room with a local player and one
 * teammate. The constructor creates the room, gives both players an id and a team, builds the
 * canvas and connects the banner to VotingController. The tests then play the server's part:
 * Publish writes a vote into the room's properties, and LastRequest reads what the local player
 * has asked for from that player's own properties.
 */
using Korvena.Content;

namespace Korvena.Tests;

public sealed class VoteTests : EngineTest
{
    readonly RoomPlayer _teammate = new(2, "Борис");
    readonly Transform _canvas;

    public VoteTests()
    {
        GameContent.Register();
        Realtime.OfflineMode = true;
        Realtime.CreateRoom("room");
        Realtime.AddPlayer(_teammate);
        // The ids follow the actor number, so the teammate is "user2", the subject that the kick
        // request must name. Both share a team.
        foreach (var player in Realtime.Players)
            player.SetCustomProperties(new() { ["uid"] = $"user{player.ActorId}", ["match_team"] = MatchTeamEnum.A });
        _canvas = Stage.BuildTemplate(() =>
            Kit.Canvas("Canvas", 0, VoteWidgets.Banner(), VoteWidgets.Picker(), VoteWidgets.ActionPopup())).SceneObject.Clone().Transform;
        VotingController.Init();
        VotingController.Instance.VotingTab = Find<VotingTabView>();
    }

    /// <summary>
    /// Built anew on each read, so it shows the request as it stands after the latest click.
    /// </summary>
    static VoteRequest LastRequest => new((PropertyTable)Realtime.LocalPlayer.CustomProperties[VantorPlayerGameExtension.VoteRequestKey]!);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kick_is_called_from_the_picker_and_followed_on_the_banner(bool enumerationsOnTheWire)
    {
        var (picker, banner) = (Find<VotingView>(), Find<VotingTabView>());
        picker.Init();
        banner.Init();
        picker.Show();
        picker.GetComponentInChildren<KickingPlayerItem>()!.GetComponent<Button>()!.Click();
        picker._kickButton.Click();
        // Number rises with each request: 1 for calling the kick, 2 for the vote against it below.
        Assert.Equal((VotingType.PlayerKick, "user2", 1), (LastRequest.VotingType, LastRequest.ElectedSubject, LastRequest.Number));

        var vote =
            new VoteData { StartTime = VeldrixMatchClock.GameTime, Duration = 600, ElectedSubject = "user2", VotedForPlayers = ["user1"] };
        Publish(vote, enumerationsOnTheWire);
        banner._voteAgainstButton.Click();
        Assert.Equal(("Борис?", "1"), (banner._subjectName.Value, banner._votedForCount.Value));
        Assert.Equal((VotingType.NotStated, false, 2), (LastRequest.VotingType, LastRequest.VotedFor, LastRequest.Number));

        // With a Duration of 600, a start 601 back has the vote just over, so the result panel
        // shows. At 606 back the banner has gone.
        Publish(vote with { StartTime = vote.StartTime - 601, ResultEnum = VoteResultEnum.Succeeded }, enumerationsOnTheWire);
        Assert.True(banner._successPanel.ActiveInHierarchy);
        Publish(vote with { StartTime = vote.StartTime - 606 }, enumerationsOnTheWire);
        Assert.False(banner.IsVisible);
    }

    [Fact]
    public void The_action_popup_offers_to_mute_and_then_to_unmute()
    {
        var pool = new VantorBlueformPool();
        pool.RegisterSingleton<ChatManager>();
        Realtime.Pool = pool;
        // No step follows, so ChatManager.Instance has to exist as soon as the routine has been
        // started.
        _canvas.StartRoutine(ChatManager.Instantiate());
        var popup = Find<PlayerActionPopupMenu>();

        // The second round depends on the first: the same button mutes, then finds the teammate
        // muted and unmutes.
        foreach (var muted in (bool[])[true, false])
        {
            popup.Show(_teammate, 300, 300, rightSide: true);
            Assert.Single(popup.GetComponentsInChildren<PopupItemView>()).GetComponent<Button>()!.Click();
            Assert.Equal(muted, ChatManager.Instance.IsPlayerMuted(_teammate));
        }
    }

    T Find<T>() where T : Component => _canvas.GetComponentInChildren<T>(includeInactive: true)!;

    void Publish(VoteData vote, bool enumerations)
    {
        var table = vote.GetHashedData();
        // Replaces the entries for team and result with the enum values themselves, so that the
        // banner is tested with both forms of the table.
        if (enumerations) (table[(byte)6], table[(byte)8]) = (vote.MatchTeam, vote.ResultEnum);
        Realtime.CurrentRoom.SetCustomProperties(new() { [VantorRoomExtension.VoteDataAKey] = table });
        Step(2);
    }
}
