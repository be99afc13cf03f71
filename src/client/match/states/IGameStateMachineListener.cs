namespace Quorlane.Brackmoor.Game;

public interface IGameStateMachineListener
{
    /// <summary>The machine has entered its first state.</summary>
    void OnGameInit();

    void OnGameFinishedState();

    void OnGameStateChanged(IGameState state);

    /// <summary>Whether the players have told of every kill seen so far: a state may fix a result as it begins.</summary>
    bool AreKillsTold { get; }
}
