/*
 * Settles a team match in two steps that meet in the room's properties. Init works out the result
 * from the score and writes it with the best winner and the player list; Enter reads them back to
 * choose the sound and fill the winners view. Enter therefore relies on the table having reached
 * the room.
 */
namespace Quorlane.Brackmoor.Game;

/// <summary>Fixes the result of a team match in the room and announces the winning team with its best player.</summary>
public sealed class WinnerTeamState(double duration, string mvpMessage) : TimeBasedGameState(duration)
{
    public override byte Id => GameStateIds.Winners;

    public override PropertyTable Init()
    {
        var table = base.Init();
        var result = MatchRoom.GetResultByScore();
        table.SetFinalWinTeam(result);
        if (!result.IsDraw) table.SetMvpPlayer(Standings.BestOfWinners(Controller.GetRanking(), result));
        table.SetFinalPlayers(Realtime.Players);
        return table;
    }

    public override void Enter()
    {
        base.Enter();
        Controller.DestroyPlayer();
        var result = Realtime.CurrentRoom.GetFinalWinTeam();
        GameAudioManager.Instance.PlayResult(result.IsWonBy(Controller.GetTeam()));
        if (result.IsDraw) return;

        var mvp = Realtime.CurrentRoom.GetMvpPlayer();
        // There may be no best player when the winning team has emptied, and the message line then
        // stays blank.
        Screen.WinnersView.Show(result.Team, mvp, mvp == null ? "" : string.Format(mvpMessage, mvp.NickName));
    }
}
