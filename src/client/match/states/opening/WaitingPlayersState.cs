namespace Quorlane.Brackmoor.Game;

/// <summary>Free play until each team has somebody in it.</summary>
public class WaitingPlayersState : GameState
{
    public override byte Id => GameStateIds.WaitingPlayers;

    public override void Enter() => Announce(LocalizedTerms.GameState.WaitingPlayers);

    public override object? Instruction() => Wait.Seconds(0.5f);

    public override bool CheckExit() => MatchRoom.HasOpposingTeams;

    public override void Exit() => Announce("");

    void Announce(string text)
    {
        Screen.GameStateView.Text = text;
        Screen.GameStateView.IsVisible = text.Length > 0;
        Screen.StatisticsView.GameDescription = text;
    }
}
