using System.Collections;

namespace Quorlane.Brackmoor.Game;

/// <summary>Moves a match through its states. The room authority decides and publishes; everyone else follows.</summary>
public sealed class GameStateMachine
{
    static readonly Log Log = Log.Create(nameof(GameStateMachine));

    readonly GameStateRouter _router;
    readonly IGameStateMachineListener _listener;
    readonly IStateChannel _channel;
    readonly Dictionary<byte, IGameState> _gameStates = new() { [GameStateIds.GameFinished] = new GameFinishedState() };
    bool _gameFinished;

    public GameStateMachine(GameStateRouter router, IGameStateMachineListener listener, IStateChannel? channel = null)
    {
        ArgumentNullException.ThrowIfNull(router);
        ArgumentNullException.ThrowIfNull(listener);
        _router = router;
        _listener = listener;
        _channel = channel ?? new RoomStateChannel();
    }

    public IGameState? GameState { get; private set; }

    byte PublishedStateId => NormalizeServerStateId(_channel.PublishedStateId);

    /// <summary>A state replaces an earlier one with its id, which is how a derived mode swaps in its own.</summary>
    public void Register(IGameState gameState)
    {
        _router.CheckRoutingExists(gameState.Id);
        _gameStates[gameState.Id] = gameState;
    }

    public void Setup(GameController gameController)
    {
        foreach (var state in _gameStates.Values) state.Setup(gameController);
    }

    public IEnumerator GameLoop()
    {
        _gameFinished = false;
        while (!InitIfNot()) yield return null;

        while (!_gameFinished)
        {
            var before = GameState;
            Update();
            if (!_gameFinished) yield return GameState == before ? before?.Instruction() : null;
        }
    }

    /// <summary>One step: catch up with the room, step the state and, on the authority, leave it when it is over.</summary>
    public void Update()
    {
        if (GameState == null || _gameFinished) return;
        if (PublishedStateId != GameState.Id) GoTo(PublishedStateId);

        if (GameState.Id == GameStateIds.GameFinished)
        {
            _gameFinished = true;
            _listener.OnGameFinishedState();
            return;
        }

        GameState.Update();
        if (_channel.IsAuthority && GameState.CheckExit() && _listener.AreKillsTold) RouteNext();
    }

    /// <summary>Changes state. On the authority the change is published; elsewhere it only follows the room.</summary>
    public void GoTo(byte toGameStateId)
    {
        Log.Debug($"Get state by Id({toGameStateId})");
        if (!_gameStates.TryGetValue(toGameStateId, out var next))
        {
            Log.Error($"Can't change game state to {toGameStateId}, is not found");
            return;
        }

        Log.Debug($"GoTo {next}");
        ExitState();
        GameState = next;
        if (_channel.IsAuthority)
        {
            var entry = next.Init();
            entry.SetGameStateId(next.Id);
            _channel.Publish(entry);
        }

        next.Enter();
        _listener.OnGameStateChanged(next);
        Log.Debug($"State changed to {next}");
    }

    // A lobby creates its room with one of the two ranked opening ids.
    static byte NormalizeServerStateId(byte id) =>
        id is GameStateIds.RankedGameWaitingPlayers or GameStateIds.RankedGameConfirmingPlayers ? GameStateIds.WaitingPlayers : id;

    bool InitIfNot()
    {
        if (GameState != null) return true;

        if (PublishedStateId != GameStateIds.None) GoTo(PublishedStateId);
        else if (_channel.IsAuthority) RouteFirst();
        if (GameState == null) return false;

        Log.Debug($"OnGameInit({GameState})");
        _listener.OnGameInit();
        return true;
    }

    void RouteFirst()
    {
        var first = _router.RouteNext(GameStateIds.None);
        if (first == GameStateIds.None) Log.Error("First GameState is None?");
        else GoTo(first);
    }

    void RouteNext()
    {
        if (!_channel.IsAuthority)
        {
            Log.Error("RouteNext available only on MasterClient");
            return;
        }

        GoTo(_router.RouteNext(GameState!.Id));
    }

    void ExitState()
    {
        Log.Debug($"ExitState {GameState}");
        if (GameState == null) return;
        if (_channel.IsAuthority) _channel.Publish(GameState.Complete());
        GameState.Exit();
    }
}
