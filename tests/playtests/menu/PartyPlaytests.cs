/*
 * Plays the ways in which friends reach a match together, with several game clients steered
 * against one server. Each test launches and registers its clients, then moves them step by step,
 * waiting for a text or a state before the next move. Two of the tests build on an invitation from
 * alice to bob; the last sets the two against each other in a match of one round and follows its
 * result into rating and pass points.
 */
using Korvena.Content;

namespace Korvena.Playtests;

public sealed class PartyPlaytests : Playtest
{
    /// <summary>Kept in the client, to be asked after its menu is gone.</summary>
    static LobbyFlows? _flows;

    [Fact]
    public void Friends_enter_one_match_and_a_third_player_joins_by_its_code()
    {
        var (alice, bob) = (Launch("alice", setUp: MatchSteps.Brisk), Launch("bob", setUp: MatchSteps.Brisk));
        var carol = Launch("carol", setUp: MatchSteps.Brisk);
        Together([alice, bob, carol], client => client.Register());
        alice.Befriend(bob);
        alice.Invite(bob);
        alice.StartMatch("ArmsRace", "Harbour");
        alice.UntilShown("Ожидаем друга");
        // Alice asks for another mode while she still waits for bob. His room is later expected to
        // be ArmsRace, so this second search must not take the place of the first.
        alice.Do(() => PlayController.Instance!.FindGame("DeathMatch"));

        bob.Click("ВОЙТИ");
        bob.UntilShown("Вы в лобби");
        Together([alice, bob], client => client.UntilAlive());
        Assert.Equal("ArmsRace", bob.Ask(() => Realtime.CurrentRoom.GetGameModeName()));

        carol.JoinByCode("NOSUCH");
        carol.UntilShown("Комната с таким кодом не найдена.");
        carol.ClickOk();
        // The spaces on both sides of the code must not keep carol out.
        carol.JoinByCode($" {alice.Ask(() => VeldrixRealtimeRuntime.Instance!.RoomId)} ");
        Together([alice, bob, carol], client => client.Until(() => GameManager.InGame && Realtime.Players.Count == 3));
    }

    [Fact]
    public void A_party_that_is_gone_does_not_hold_up_the_leader_and_a_watch_ends_with_its_menu()
    {
        ExpectError("Комната приглашения больше не существует.");
        var (alice, bob) = (Launch("alice", setUp: MatchSteps.Brisk), Launch("bob", setUp: MatchSteps.Brisk));
        Together([alice, bob], client => client.Register());
        alice.Befriend(bob);
        alice.Invite(bob);
        bob.Click("ВОЙТИ");
        bob.UntilShown("Вы в лобби");

        bob.Do(() => _flows = PlayController.Instance!.Lobbies);
        // Bob goes off without alice, and she keeps the party that the restart below makes stale.
        bob.StartMatch("DeathMatch", "Harbour");
        bob.Until(() => GameManager.InGame && !_flows!.IsWatchingInvite, seconds: 15);
        bob.Quit();

        // A restart empties the server of its lobbies.
        KillServer();
        StartServer();
        alice.StartMatch("DeathMatch", "Harbour");
        alice.UntilShown("Комната приглашения больше не существует.");
        alice.ClickOk();
        alice.UntilAlive();
    }

    [Fact]
    public void A_won_defusal_match_raises_rating_and_pass_points_once()
    {
        var (alice, bob) = (Launch("alice", setUp: OneRound), Launch("bob", setUp: OneRound));
        Together([alice, bob], client => client.Register());
        // From 290 one result decides the rank: the winner gains 19 and stands at 309, past the
        // step to Bronze II, while the loser drops 10 to 280.
        Together([alice, bob], client => client.Do(() => VeldrixProgression.Current.competitiveRating = 290));
        alice.StartMatch("Defuse", "Harbour");
        alice.UntilAlive();
        bob.StartMatch("Defuse", "Harbour");
        bob.UntilAlive();

        // When the round's time runs out, the defenders win.
        var (winner, loser) = alice.Ask(() => Realtime.LocalPlayer.GetTeam()) == Team.Ct ? (alice, bob) : (bob, alice);
        // Only the warm-up and the round are cut short by hand. What lies between them passes on
        // its own brisk clock.
        alice.UntilState(GameStateIds.WarmUp);
        alice.RunOutClock();
        alice.UntilState(GameStateIds.RoundRunning);
        alice.RunOutClock();
        winner.UntilShown("Bronze I  →  Bronze II");
        winner.Click("ПРОДОЛЖИТЬ");
        // The rank window shows that the match is already recorded, so a second request has to
        // give null. If it counted again, the figures checked next would be too high.
        Assert.True(winner.Ask(() => VeldrixProgression.RecordCurrentLocalMatch() is null));

        winner.UntilShown("309 MMR");
        winner.UntilShown("100 / 1000 BP");
        loser.UntilShown("280 MMR");
        Assert.Equal(0, loser.Ask(() => VeldrixProgression.Current.groupPassPoints));
    }

    /// <summary>
    /// Brisk comes first, so that its own timings do not overwrite these. Modes without a Defuse
    /// part are handed back unchanged.
    /// </summary>
    static void OneRound()
    {
        MatchSteps.Brisk();
        ModeTable.Amend(mode => mode.Defuse is null ? mode : mode with
        {
            Defuse = mode.Defuse with { RoundsCount = 1 },
            Durations = mode.Durations with { Statistics = 6 },
        });
    }
}
