namespace Quorlane.Brackmoor.Game;

/// <summary>The bomb ticks. Dead terrorists no longer end the round; only the bomb or the last defender's death does.</summary>
/// <param name="delayAfterDefuse">Seconds that let the call about the defused bomb finish.</param>
public sealed class DefuseBombPlantedState(float delayAfterDefuse) : GameState
{
    public override byte Id => GameStateIds.BombPlanted;

    public override void Enter()
    {
        GameRpcHelper.Instance.ClearRpc();
        if (AudioSettingsManager.Instance.Model.MusicOfPlantedBomb) GameAudioManager.Instance.PlayBombPlanted();
    }

    public override bool CheckExit()
    {
        var bomb = BombManager.Instance;
        if (!bomb.IsDone()) return Realtime.Players.IsAllDead(Team.Ct) && GameRpcHelper.Instance.ServerCallback();
        return !bomb.IsDefused || VeldrixMatchClock.GameTime - bomb.DefuseTime >= delayAfterDefuse;
    }
}
