namespace Quorlane.Brackmoor.Game;

/// <summary>The first screen after the match: how far the player has come.</summary>
public sealed class LevelUpState(double duration) : FinalState(duration)
{
    public override byte Id => GameStateIds.LevelUp;

    public override void Enter()
    {
        base.Enter();
        FinalView.GetView<LevelUpView>().Show(Controller.GetEarnedXp());
        Controller.OnGameFinished();
    }
}
