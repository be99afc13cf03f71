namespace Quorlane.Brackmoor.Game;

/// <summary>One phase of a match. Every client enters, steps and leaves it; only the room authority ends it.</summary>
public interface IGameState
{
    byte Id { get; }

    /// <summary>Called once, after all the states of the mode are registered.</summary>
    void Setup(GameController gameController);

    /// <summary>Authority only: the room properties to publish together with this state's id.</summary>
    PropertyTable Init();

    void Enter();

    /// <summary>What the loop waits for between two steps; null is one frame.</summary>
    object? Instruction();

    void Update();

    /// <summary>Authority only.</summary>
    bool CheckExit();

    void Exit();

    /// <summary>Authority only: the room properties to publish on leaving.</summary>
    PropertyTable Complete();
}
