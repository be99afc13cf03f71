namespace Quorlane.Brackmoor.Game;

/// <summary>The end of every route. The machine stops here and never steps it.</summary>
public sealed class GameFinishedState : GameState
{
    public override byte Id => GameStateIds.GameFinished;

    public override bool CheckExit() => false;
}
