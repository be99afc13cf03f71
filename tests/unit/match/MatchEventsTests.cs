/*
 * Calls the handlers of the match's services directly, with a chosen sender, and checks which
 * calls take effect. Service registers and starts one service, and From wraps a player as the
 * sender of a message. The constructor opens an offline room and gives the local player the id 3,
 * so that _host and _guest, with ids 1 and 2, are other people. Other tests cover the reward's
 * wire form, stat track counts and chat.
 */
using Korvena.Content;
using static Korvena.Tests.MatchPlayers;

namespace Korvena.Tests;

/// <summary>What the match's services make of events, and from whom they take them.</summary>
public sealed class MatchEventsTests : EngineTest
{
    readonly RoomPlayer _host = Make(1, Team.Ct), _guest = Make(2, Team.Tr);

    public MatchEventsTests()
    {
        Realtime.OfflineMode = true;
        Realtime.CreateRoom("room");
        Realtime.ChangeLocalActorId(3);
    }

    [Fact]
    public void Only_candidates_get_votes_and_only_the_authority_stops_the_vote()
    {
        var vote = Service<NextLevelVoteRpcHelper>();
        // No candidates are set yet, so this vote is dropped; had it been kept, Harbour would tie
        // with Depot at the end.
        vote.VoteNextLevelViaServer("Harbour", From(_host));
        var table = new PropertyTable();
        table.SetVotingLevels(["Depot", "Harbour"]);
        Realtime.CurrentRoom.SetCustomProperties(table);

        vote.VoteNextLevelViaServer("../Weapons/AKR", From(_host));
        vote.VoteNextLevelViaServer("Harbour", From(null));
        // A guest's attempt to stop the vote is ignored, which is why the next vote still counts.
        vote.StopVotingViaServer(From(_guest));
        vote.VoteNextLevelViaServer("Depot", From(_guest));
        vote.StopVotingViaServer(From(_host));
        // The authority has closed the vote, so this one comes too late.
        vote.VoteNextLevelViaServer("Harbour", From(_host));

        Assert.Equal(["Depot"], vote.GetWinnerLevels());
        Assert.False(vote.VoteInProgress);
    }

    [Fact]
    public void Figures_land_on_their_sender_and_an_echo_changes_nothing()
    {
        var helper = Service<GameRpcHelper>();
        helper.PlayerFiguresViaServer(1, 2, 3, 4, 5, 6, 7, 8, From(_guest));
        // The local player's own message comes back to him too, and must not overwrite the figures
        // he keeps himself.
        helper.PlayerFiguresViaServer(1, 2, 3, 4, 5, 6, 7, 8, From(Realtime.LocalPlayer));

        // Eight different numbers, so that two arguments swapped on the way would show.
        var told = new PlayerFigures(Kills: 1, Assists: 2, Death: 3, Score: 4, Money: 5, RoundKills: 6, RoundAssists: 7, Mvp: 8);
        Assert.Equal(told, PlayerFigures.Of(_guest));
        Assert.Equal(default, PlayerFigures.Of(Realtime.LocalPlayer));
    }

    [Fact]
    public void The_round_trip_ends_only_with_its_own_echo()
    {
        var helper = Service<GameRpcHelper>();
        Assert.False(helper.ServerCallback());
        // Another player's echo does not complete the local player's round trip.
        helper.CallbackViaServer(From(_guest));
        Assert.False(helper.ServerCallback());
        helper.CallbackViaServer(From(Realtime.LocalPlayer));
        Assert.True(helper.ServerCallback());

        // An echo that outlived its state must not open the next state's barrier.
        helper.ClearRpc();
        // Nothing has asked for a new round trip since ClearRpc, so this echo answers no pending
        // request.
        helper.CallbackViaServer(From(Realtime.LocalPlayer));
        Assert.False(helper.ServerCallback());
    }

    [Fact]
    public void A_reward_travels_in_its_wire_form()
    {
        const string Wire = "2D010000" + "AC02" + "05" + "03000000" + "01";
        var helper = Service<GameRpcHelper>();
        using var writer = new NetworkWriter();
        // Writing the reward back out lets the test compare bytes with what came in; the second
        // handler checks two values, which would reveal an error made alike in reading and
        // writing.
        helper.OnRewardHandler = (reward, _) => writer.Write(reward);
        helper.OnRewardHandler += (reward, _) => Assert.Equal((300, 5), (reward.Coins, reward.Gold));

        helper.OnRewardViaServer(Convert.FromHexString(Wire), From(_guest));

        Assert.Equal(Wire, Convert.ToHexString(writer.ToArray()));
    }

    [Fact]
    public void A_kill_counts_on_a_stat_track_only_while_its_copy_is_still_owned()
    {
        WeaponContent.Register();
        SettingsStore.SetString(
            InventoryData.Key, """{"items":[{"Name":"AKRTiger","uid":"kept","StatTrack":{"IsStatTrack":true,"Kills":4}}]}""");
        var akr = WeaponUtility.LoadWeapon(WeaponId.AKR);
        // This copy is of the same skin but is not in the stored inventory, so its kill must not
        // be credited to the kept one.
        var sold = new Item("AKRTiger", new StatTrack { IsStatTrack = true, Kills = 9 });

        KillRewards.CountOnStatTrack(new HitEventArgs { Weapon = akr, Skin = sold });
        KillRewards.CountOnStatTrack(new HitEventArgs { Weapon = akr, Skin = InventoryData.Load().items[0] });

        Assert.Equal(5, InventoryData.Load().items[0].StatTrack.Kills);
        // The equipped copy must show the new count as well as the stored one.
        Assert.Equal(("kept", 5), (EquippedItems.Get(WeaponId.AKR)!.uid, EquippedItems.Get(WeaponId.AKR)!.StatTrack.Kills));
    }

    [Fact]
    public void The_hat_comes_from_the_authority_and_goes_to_the_first_honest_claim()
    {
        ModeContent.Register();
        var manager = Service<SantaClauseManager>();
        // Only the authority may place the hat, so the guest's claim that follows finds nothing to
        // take.
        manager.SpawnSantaClauseHatViaServer(Vector3.Zero, From(_guest));
        manager.TryBeSantaViaServer(2001, From(_guest));
        Assert.False(manager.IsHatSpawned || manager.IsSantaClausExists);

        manager.SpawnSantaClauseHatViaServer(Vector3.Zero, From(_host));
        // The guest is actor 2: a claim with 1001 is refused and one with 2001 accepted. The
        // host's own 1001 then comes after the hat is taken.
        manager.TryBeSantaViaServer(1001, From(_guest));
        manager.TryBeSantaViaServer(2001, From(_guest));
        manager.TryBeSantaViaServer(1001, From(_host));
        // The host is not the one wearing the hat, and the next report about the guest comes from
        // a stranger; neither may drop it.
        manager.SantaClauseDiedViaServer(_host.ActorId, Vector3.One, Quaternion.Identity, Vector3.Down, From(_host));
        manager.SantaClauseDiedViaServer(_guest.ActorId, Vector3.One, Quaternion.Identity, Vector3.Down, From(new RoomPlayer(9, "")));
        Assert.True(manager.IsSantaClause(_guest));
        Assert.Null(SceneObject.FindComponent<DroppedSantaClauseHat>());

        manager.SantaClauseDiedViaServer(_guest.ActorId, Vector3.One, Quaternion.Identity, Vector3.Down, From(_guest));
        Assert.False(manager.IsSantaClausExists);
        Assert.Equal(Vector3.One, SceneObject.FindComponent<DroppedSantaClauseHat>()!.Transform.Position);
    }

    [Fact]
    public void Chat_keeps_thirty_lines_a_channel_and_drops_blank_and_muted_ones()
    {
        var chat = Service<ChatManager>();
        // Ties _guest to the playerId that Say sends, so that muting him applies to these lines.
        _guest.CustomProperties["uid"] = "guest";
        // The loop runs one past the limit, 0 to 30, so the oldest line, "0", is pushed out and
        // "1" is at the front.
        for (var i = 0; i <= ChatManager.MaxMessagesCount; i++) Say($"{i}", teamOnly: false);
        Say("  ", teamOnly: true);
        chat.MutePlayer(_guest);
        Say("unheard", teamOnly: true);
        chat.UnmutePlayer(_guest);
        Say("heard", teamOnly: true);
        Say("nameless", teamOnly: true, name: "");

        Assert.Equal((30, "1"), (chat.AllMessages.Count, chat.AllMessages.Peek().Message));
        // A null name and an empty one both fall back to the default name.
        Assert.Equal(
            [new ChatManager.ChatMessage("Игрок", Team.None, "heard"), new ChatManager.ChatMessage("Игрок", Team.None, "nameless")],
            chat.TeammatesMessages);

        void Say(string text, bool teamOnly, string? name = null) =>
            chat.ReceiveRealtimeChat(new() { playerId = "guest", name = name!, text = text, teamId = 3, teamOnly = teamOnly });
    }

    static MessageInfo From(RoomPlayer? sender) => new(sender, 0, null!);

    /// <summary>
    /// The pool must know the type before Instantiate runs, and a single MoveNext takes the
    /// start-up far enough for Instance to be read.
    /// </summary>
    static T Service<T>() where T : SceneVantorBehavior<T>, new()
    {
        var pool = new VantorBlueformPool();
        pool.RegisterSingleton<T>();
        Realtime.Pool = pool;
        SceneVantorBehavior<T>.Instantiate().MoveNext();
        return SceneVantorBehavior<T>.Instance;
    }
}
