namespace Quorlane.Brackmoor.Game;

public interface IGameStateMachineListener
{
    /// <summary>The machine has entered its first state.</summary>
    void OnGameInit();

    void OnGameFinishedState();

    void OnGameStateChanged(IGameState state);
}
