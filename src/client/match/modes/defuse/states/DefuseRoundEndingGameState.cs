/*
 * Settles a finished round. Init judges it from the players and the bomb and puts the score, the
 * loser's losing streak and the verdict into the state's property table. Enter takes the verdict
 * back from the room instead of judging again, shows it and passes the winner to the controller,
 * and Exit may hide the room.
 */
namespace Quorlane.Brackmoor.Game;

/// <summary>Says who won the round and why, and pays for it.</summary>
public sealed class DefuseRoundEndingGameState(DefuseController defuse, double duration) : TimeBasedGameState(duration)
{
    /// <summary>A match in which a team has this many wins is not worth joining.</summary>
    public const int HideRoomScore = 6;

    public override byte Id => GameStateIds.RoundEnding;

    public override PropertyTable Init()
    {
        var result = RoundVerdict.Decide(Realtime.Players, defuse.IsBombPlantedOnTime() ? ReadPlantedBomb() : null);
        var table = base.Init();
        table.AddScore(result.Team);
        table.AddConsecutiveLosses(result.Team.GetOtherTeam());
        table.SetWinTeam(result);
        return table;
    }

    public override void Enter()
    {
        base.Enter();
        var result = Realtime.CurrentRoom.GetWinTeam();

        // Each client keeps its own player's figures, so the star is the MVP's to add.
        if (result.MvpPlayer is { IsLocal: true } mvp) mvp.AddMvp();
        Screen.WinnersView.Show(result.Team, result.MvpPlayer, MvpCodeToMessage(result.MvpPlayer, (DefuseMvp)result.MvpCode));
        defuse.RoundFinished(result.Team);
        GameAudioManager.Instance.PlayResult(won: result.Team == Controller.GetTeam());
        Screen.TeamGameStatsView.SetTimerVisible(false);
        Screen.RefreshScoreViews();
    }

    public override void Exit()
    {
        var room = Realtime.CurrentRoom;
        // The higher of the two scores counts, so 6:2 hides the room and 5:5 does not. Only the
        // authority acts on it.
        if (VeldrixRoomStateSync.IsAuthority && Math.Max(room.GetScore(Team.Ct), room.GetScore(Team.Tr)) >= HideRoomScore)
            MatchRoom.Hide();
    }

    static PlantedBombOutcome ReadPlantedBomb()
    {
        var bomb = BombManager.Instance;
        // Before an explosion the time is null. If all defenders are dead, RoundVerdict.Decide
        // then finds its comparison with that time false and credits eliminations, not the bomber.
        return new PlantedBombOutcome(bomb.FinalBomber, bomb.IsDefused, bomb.FinalSapper, bomb.IsDetonated() ? bomb.DetonatedTime : null);
    }

    static string MvpCodeToMessage(RoomPlayer? player, DefuseMvp mvp) => player == null ? "" : string.Format(mvp switch
    {
        DefuseMvp.None => "",
        DefuseMvp.PlantingBomb => LocalizedTerms.Defuse.MvpPlantingBomb,
        DefuseMvp.DefusingBomb => LocalizedTerms.Defuse.MvpDefusingBomb,
        DefuseMvp.MostEliminations => LocalizedTerms.Defuse.MvpMostEliminations,
        _ => throw new ArgumentOutOfRangeException(nameof(mvp)),
    }, player.NickName);
}
