/*
 * Runs the game state machine as an authority and as guests would see it, without a network. Each
 * Client is both the listener and the channel of its own machine, and clients given the same _room
 * table exchange state through its "C2" entry: the authority merges properties in, and a guest
 * reads the published id. Scripted states and listener calls write into one Story list per client,
 * which shows the order of steps. Step advances the frames that drive each client's GameLoop.
 * Further tests cover KillCredits, which can delay the end of a round, and the timing of timed
 * states.
 */
using static Quorlane.Brackmoor.Game.GameStateIds;

namespace Korvena.Tests;

public sealed class GameStateMachineTests : EngineTest
{
    /// <summary>
    /// Stands for the room's shared properties; entries written by one client are what another
    /// reads.
    /// </summary>
    readonly PropertyTable _room = [];

    /// <summary>
    /// Both starting values mean that no match state is published yet, so the authority still
    /// begins with the first state of the route.
    /// </summary>
    [Theory]
    [InlineData(None)]
    [InlineData(RankedGameWaitingPlayers)]
    public void The_authority_walks_the_route_and_a_guest_follows_it(byte lobbyState)
    {
        _room["C2"] = lobbyState;
        var (host, guest) = (new Client(_room, isAuthority: true), new Client(_room, isAuthority: false));
        Step(3);
        host.Waiting.IsOver = true;
        Step(3);
        host.Fight.IsOver = true;
        Step(5);

        // Only the authority runs Init and Complete, whose returned properties are meant for the
        // room; the guest merely enters and exits as the published id changes. "started" is told
        // once, after the first state is entered.
        Assert.Equal(
            ["init 10", "enter 10", "started", "complete 10", "exit 10", "init 30", "enter 30",
                "complete 30", "exit 30", "finished"], host.Story);
        Assert.Equal(["enter 10", "started", "exit 10", "enter 30", "exit 30", "finished"], guest.Story);
        Assert.True(host.Loop.IsDone && guest.Loop.IsDone);
    }

    [Fact]
    public void A_guest_waits_for_a_state_joins_it_midway_and_never_decides()
    {
        var guest = new Client(_room, isAuthority: false);
        // The guest's own CheckExit now says the fight is over, yet it must stay until the room
        // publishes another state.
        guest.Fight.IsOver = true;
        Step(3);
        Assert.Empty(guest.Story);

        _room["C2"] = Running;
        Step(3);
        Assert.Equal(["enter 30", "started"], guest.Story);
        // Had the guest published anything, Init or Complete would have left a second key beside
        // "C2".
        Assert.Single(_room);
    }

    [Fact]
    public void The_end_is_told_once_however_often_the_machine_is_stepped()
    {
        _room["C2"] = Running;
        var guest = new Client(_room, isAuthority: false);
        // Two direct updates and the running loop all meet the same final state, and between them
        // it may be reported once.
        _room["C2"] = GameFinished;
        guest.Machine.Update();
        guest.Machine.Update();
        Step(2);

        Assert.Single(guest.Story, "finished");
    }

    [Fact]
    public void An_unknown_state_is_reported_and_the_current_one_kept()
    {
        _room["C2"] = Running;
        var guest = new Client(_room, isAuthority: false);
        // TeamSwap has the id 111 and was never registered with this machine.
        _room["C2"] = TeamSwap;
        guest.Machine.Update();

        Assert.Contains("Can't change game state to 111", Assert.Single(TakeErrors()));
        Assert.Same(guest.Fight, guest.Machine.GameState);
        // The loop has been started by now, and registering a further state throws.
        Assert.Throws<InvalidOperationException>(() => guest.Machine.Register(new ScriptedState(TeamSwap, [])));
    }

    [Fact]
    public void The_authority_ends_a_round_only_once_its_killer_has_told_of_the_kill_and_so_names_him()
    {
        Realtime.OfflineMode = true;
        Realtime.CreateRoom("room");
        var (anna, boris) = (Realtime.LocalPlayer, new RoomPlayer(2, "boris"));
        Realtime.AddPlayer(boris);
        anna.SetTeam(Team.Ct);
        boris.SetTeam(Team.Tr);
        _room["C2"] = Running;
        var host = new Client(_room, isAuthority: true);
        string? verdict = null;
        // Runs inside Complete, so the verdict is taken from the players' figures as they stand
        // when the state ends.
        host.Fight.Completing = () =>
        {
            var (team, mvp, _) = RoundVerdict.Decide(Realtime.Players, bomb: null);
            verdict = $"{team} {mvp?.NickName}";
        };
        Step(2);

        // Boris shoots anna: her client sees her die at once, his figures are a few frames behind.
        host.Credits.Expect(killer: boris, assister: null);
        anna.SetHealth(0);
        host.Fight.IsOver = true;
        Step(3);
        // The fight has been over for three steps, but the kill that Expect announced is not yet
        // in Boris's figures, so the authority holds the state.
        Assert.Same(host.Fight, host.Machine.GameState);

        // Raises both the kill count that KillCredits waits for and the round kills that get Boris
        // named in the verdict.
        new PlayerFigures(Kills: 1, 0, 0, Score: 2, 0, RoundKills: 1, 0, 0).ApplyTo(boris);
        Step(2);
        Assert.Equal("Tr boris", verdict);
    }

    [Fact]
    public void Kills_are_waited_for_until_told_in_full_and_never_for_a_player_who_left_or_longer_than_the_patience()
    {
        Realtime.OfflineMode = true;
        Realtime.CreateRoom("room");
        var (boris, vera, credits) = (new RoomPlayer(2, "boris"), new RoomPlayer(3, "vera"), new KillCredits());
        Realtime.AddPlayer(boris);
        Realtime.AddPlayer(vera);

        credits.Expect(killer: boris, assister: vera);
        // The local player's assist is never added below and yet AreTold turns true, so it is not
        // waited for.
        credits.Expect(killer: boris, assister: Realtime.LocalPlayer);
        boris.AddKill();
        vera.AddAssist();
        // Boris owes two kills and has told of one; Vera's assist alone does not settle the
        // account.
        Assert.False(credits.AreTold());
        boris.AddKill();
        Assert.True(credits.AreTold());

        credits.Expect(killer: vera, assister: null);
        Realtime.RemovePlayer(vera.ActorId);
        credits.Expect(killer: boris, assister: null);
        // Boris's new kill never arrives. Half a second before Patience runs out the answer is
        // still no, and half a second after it the wait is given up.
        StepFor(KillCredits.Patience - 0.5f);
        Assert.False(credits.AreTold());
        StepFor(1);
        Assert.True(credits.AreTold());
    }

    [Fact]
    public void A_timed_state_counts_from_the_rooms_stamp_and_warns_once_a_visit()
    {
        Realtime.OfflineMode = true;
        Realtime.CreateRoom("room");
        var state = new TimedState(duration: 12);
        // Init returns the stamp that the countdown is measured from, so it has to be in the room
        // before time is stepped.
        Realtime.CurrentRoom.SetCustomProperties(state.Init());
        state.Enter();

        (float, string, bool)[] steps = [(1f, "", false), (2f, "10 ", false), (8.5f, "10 5 ", false), (1f, "10 5 ", true)];
        // The seconds add up: after 1 there are 11 left, after 3 there are 9 and the first warning
        // has come, after 11.5 there is 0.5 and the second has too, and after 12.5 the state is
        // over.
        foreach (var (seconds, warnings, isOver) in steps)
        {
            StepFor(seconds, frameTime: 0.1f);
            state.Update();
            Assert.Equal((warnings, isOver), (state.Warnings, state.CheckExit()));
        }

        // Half a second past the end, the time left stays at 0 instead of going negative.
        Assert.Equal(0, state.TimeLeft);
        // Entering again re-arms the warnings but leaves the old stamp in the room, so a single
        // Update gives both, the five-second one first.
        state.Enter();
        state.Update();
        Assert.Equal("10 5 5 10 ", state.Warnings);
    }

    sealed class Client : IGameStateMachineListener, IStateChannel
    {
        readonly PropertyTable _room;

        /// <summary>
        /// The order matters: the states need Machine to register with, and the loop starts last,
        /// when the route can find both of them. The route leads from WaitingPlayers to Running to
        /// GameFinished.
        /// </summary>
        public Client(PropertyTable room, bool isAuthority)
        {
            (_room, IsAuthority) = (room, isAuthority);
            Machine = new(GameStateRouter.Create(WaitingPlayers, () => Running).Route(Running, () => GameFinished), this, this);
            Machine.Register(Waiting = new(WaitingPlayers, Story));
            Machine.Register(Fight = new(Running, Story));
            Loop = FrameRoutineRunner.Instance.StartRoutine(Machine.GameLoop());
        }

        public List<string> Story { get; } = [];
        public GameStateMachine Machine { get; }
        public ScriptedState Waiting { get; }
        public ScriptedState Fight { get; }
        public Routine Loop { get; }
        public bool IsAuthority { get; }
        /// <summary>
        /// A missing entry, or one that is not a byte, reads as None.
        /// </summary>
        public byte PublishedStateId => _room["C2"] as byte? ?? None;

        public void Publish(PropertyTable properties) => _room.Merge(properties);
        public void OnGameInit() => Story.Add("started");
        public void OnGameFinishedState() => Story.Add("finished");
        public void OnGameStateChanged(IGameState state) { }
        public KillCredits Credits { get; } = new();
        public bool AreKillsTold => Credits.AreTold();
    }

    /// <summary>
    /// Leaves its state when IsOver is set by the test, and records each step with its id.
    /// </summary>
    sealed class ScriptedState(byte id, List<string> story) : GameState
    {
        public bool IsOver { get; set; }
        public override byte Id => id;

        public override PropertyTable Init() => Tell("init");
        public override void Enter() => Tell("enter");
        public override bool CheckExit() => IsOver;
        public override void Exit() => Tell("exit");
        public Action? Completing { get; set; }

        public override PropertyTable Complete()
        {
            Completing?.Invoke();
            return Tell("complete");
        }

        /// <summary>
        /// Enter and Exit drop the returned table; Init and Complete pass it on, keyed by the
        /// step's name so that a publication leaves a trace in the room.
        /// </summary>
        PropertyTable Tell(string step)
        {
            story.Add($"{step} {id}");
            return new() { [step] = id };
        }
    }

    sealed class TimedState(double duration) : TimeBasedGameState(duration)
    {
        public string Warnings { get; private set; } = "";
        public override byte Id => Running;

        protected override void On10SecondsWarning() => Warnings += "10 ";
        protected override void On5SecondsWarning() => Warnings += "5 ";
    }
}
