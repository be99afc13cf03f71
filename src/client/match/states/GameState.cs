/*
 * Gives the steps of a state's life defaults, so a subclass must supply only its id and exit test.
 */
namespace Quorlane.Brackmoor.Game;

/// <summary>A state that publishes nothing and does nothing until told otherwise.</summary>
public abstract class GameState : IGameState
{
    public abstract byte Id { get; }

    /// <summary>
    /// Null until Setup runs, so an override calls the base before using Controller or Screen.
    /// </summary>
    protected GameController Controller { get; private set; } = null!;
    protected MatchScreen Screen => Controller.Screen;

    public virtual void Setup(GameController gameController) => Controller = gameController;

    public virtual PropertyTable Init() => new();

    public virtual void Enter() { }

    public virtual object? Instruction() => null;

    public virtual void Update() { }

    public abstract bool CheckExit();

    public virtual void Exit() { }

    public virtual PropertyTable Complete() => new();
}
