/*
 * Shows a title over a running clock and, when it is initialised, writes a fresh GUID into the
 * property table as the next room id.
 */
namespace Quorlane.Brackmoor.Game;

/// <summary>The last screen before everybody returns to the menu.</summary>
public sealed class WaitForNextGameState(double duration) : FinalState(duration)
{
    public override byte Id => GameStateIds.WaitForNextGame;

    WaitForNextGameView View => FinalView.GetView<WaitForNextGameView>();

    public override void Setup(GameController gameController)
    {
        base.Setup(gameController);
        View.GetBonusButton.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Only a public room may get this far: the check throws before base.Init has built a table, so
    /// no next room id is written for another kind of room.
    /// </summary>
    public override PropertyTable Init()
    {
        if (!MatchRoom.IsPublic)
            throw new GameControllerException($"Unsupported {Realtime.CurrentRoom.GetGameType()} expected {GameType.Public}");

        var table = base.Init();
        table.SetNextRoomId(Guid.NewGuid().ToString());
        return table;
    }

    /// <summary>
    /// Calls Update itself so that the clock already shows the time left when the view appears.
    /// </summary>
    public override void Enter()
    {
        base.Enter();
        View.Text = LocalizedTerms.WaitForTheNextGame.Title;
        View.Show();
        Update();
    }

    public override void Update() => View.TimeLeft = TimeLeft;
}
