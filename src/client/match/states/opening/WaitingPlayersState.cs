namespace Quorlane.Brackmoor.Game;

/// <summary>Free play until each team has somebody in it.</summary>
public class WaitingPlayersState : GameState
{
    public override byte Id => GameStateIds.WaitingPlayers;

    public override void Enter() => Announce(Screen, LocalizedTerms.GameState.WaitingPlayers);

    public override object? Instruction() => Wait.Seconds(0.5f);

    public override bool CheckExit() => MatchRoom.HasOpposingTeams;

    public override void Exit() => Announce(Screen, "");

    /// <summary>Says it in the middle of the screen and on the scoreboard; an empty text takes it away.</summary>
    internal static void Announce(MatchScreen screen, string text)
    {
        screen.GameStateView.Text = text;
        screen.GameStateView.IsVisible = text.Length > 0;
        screen.StatisticsView.GameDescription = text;
    }
}
