namespace Quorlane.Brackmoor.Game;

/// <summary>The race itself. It has no clock: it ends when somebody steps off the top of the ladder.</summary>
public sealed class ArmsRaceRunningState(int ladderLength) : GameState
{
    public override byte Id => GameStateIds.Running;

    public override void Enter()
    {
        Controller.SpawnPlayer();
        GameAudioManager.Instance.StopPlaying();
    }

    public override bool CheckExit()
    {
        var players = Realtime.Players;
        for (var i = 0; i < players.Count; i++)
            if (players[i].GetPlayerLevel() >= ladderLength) return true;
        return false;
    }
}
