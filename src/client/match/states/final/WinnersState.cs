/*
 * Ranks the players into up to three places, stores them in the room and shows them as a podium or
 * a draw. Init writes through WriteResult, which a derived state can override to store another
 * result, while Enter only reads what the room holds.
 */
namespace Quorlane.Brackmoor.Game;

/// <summary>Fixes the result of an every-player-for-itself match in the room and shows its podium.</summary>
public class WinnersState(double duration) : TimeBasedGameState(duration)
{
    public override byte Id => GameStateIds.Winners;

    public override PropertyTable Init()
    {
        var table = base.Init();
        table.SetFinalPlayers(Realtime.Players);
        WriteResult(table, Controller.GetRanking());
        return table;
    }

    public override void Enter()
    {
        base.Enter();
        Controller.DestroyPlayer();
        var places = Realtime.CurrentRoom.GetWinPlayers();
        var isTie = MatchResult.IsTie(Realtime.CurrentRoom);
        // A tie counts as not won for everybody, even for the player stored in first place.
        GameAudioManager.Instance.PlayResult(won: !isTie && places.FirstPlace.ActorId == Controller.Player.ActorId);
        if (isTie) Screen.WinnersView.ShowDraw(places.GetAsArray());
        else Screen.WinnersView.Show(places.FirstPlace, places.SecondPlace, places.ThirdPlace);
    }

    /// <param name="ranking">Never empty: the room holds the authority at least.</param>
    protected virtual void WriteResult(PropertyTable table, RoomPlayer[] ranking)
    {
        // Second and third place are null in a small room: with two players, index 2 is out of
        // range and gives null.
        table.SetWinPlayers(new WinPlayers(ranking[0], ranking.ElementAtOrDefault(1), ranking.ElementAtOrDefault(2)));
        table.SetFinalWinTeam(FinalWinTeam.Winner(ranking[0].GetTeam()));
    }
}
