namespace Quorlane.Brackmoor.Game;

/// <summary>The first screen after the match: how far the player has come.</summary>
public sealed class LevelUpState(double duration) : FinalState(duration)
{
    public override byte Id => GameStateIds.LevelUp;

    public override void Enter()
    {
        base.Enter();
        var heading = FinalView.GetView<LevelUpView>();
        heading.Show(Controller.GetEarnedXp());
        heading.ShowResult(MatchResult.Read(Realtime.CurrentRoom, Controller.MatchAward));
        Controller.OnGameFinished();
    }
}
