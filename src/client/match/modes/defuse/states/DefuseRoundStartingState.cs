namespace Quorlane.Brackmoor.Game;

/// <summary>The freeze before a round: the map is swept, everybody respawns and buys, and one terrorist gets the bomb.</summary>
public sealed class DefuseRoundStartingState(DefuseController defuse, double duration) : TimeBasedGameState(duration)
{
    const float BomberGracePeriod = 8;
    const float BomberRetryInterval = 1;

    float _nextBomberRetry;
    float _bomberWaitDeadline;
    bool _hasJoinedLate;
    bool _isWaiting;

    public override byte Id => GameStateIds.RoundStarting;

    public override PropertyTable Init()
    {
        var table = base.Init();
        table.SetRound(Realtime.CurrentRoom.GetRound() + 1);
        table.SetRoundStartTime(VeldrixMatchClock.GameTime);
        if (MatchRoom.ActivePlayers(Team.Tr).Random() is { } bomber) table.SetInitBomberId(bomber.ActorId);
        return table;
    }

    public override void Enter()
    {
        base.Enter();
        // A newcomer has nothing to sweep, and may have missed the handing out of the bomb while it loaded.
        _hasJoinedLate = !defuse.HasStarted && !VeldrixRoomStateSync.IsAuthority;
        if (!_hasJoinedLate) SweepMap();
        _nextBomberRetry = 0;
        _bomberWaitDeadline = Time.UnscaledNow + (float)Duration + BomberGracePeriod;

        defuse.Player.ResetRoundAssists();
        defuse.Player.ResetRoundKills();
        Screen.TeamGameStatsView.SetTimerVisible(true);
        Screen.TeamGameStatsView.SetCriticalTime(true);
        Screen.WinnersView.Hide();
        GameAudioManager.Instance.PlayRoundStarting();
        defuse.RoundStarting();
        Screen.RefreshScoreViews();
        Screen.PlayerControls.RequestPartialDisable(this);
    }

    public override void Update()
    {
        // Without opponents the round cannot start, so its clock stands at nought and says why.
        var isWaiting = !defuse.CanStartRound();
        if (isWaiting != _isWaiting)
        {
            _isWaiting = isWaiting;
            WaitingPlayersState.Announce(Screen, isWaiting ? LocalizedTerms.GameState.WaitingPlayers : "");
        }

        Screen.TeamGameStatsView.Time = isWaiting ? 0 : TimeLeft;
        if (IsClockTickDue() && TimeLeft <= LastSeconds && !isWaiting) GameAudioManager.Instance.PlayClockTick();
        if (IsTimeOver) CriticalBomberInit();
    }

    public override bool CheckExit()
    {
        if (!IsTimeOver || !defuse.CanStartRound()) return false;
        if (BombManager.Instance.IsBomberInitialized()) return true;
        if (Time.UnscaledNow < _bomberWaitDeadline) return false;

        EngineLog.Warning(
            "KORVENA: starting the round after the bomber initialization grace period; the match clock will not remain stuck at 00:00.");
        return true;
    }

    public override void Exit()
    {
        Screen.PlayerControls.RequestPartialEnable(this);
        if (_isWaiting) WaitingPlayersState.Announce(Screen, "");
        _isWaiting = false;
    }

    void SweepMap()
    {
        if (VeldrixRealtimeRuntime.Connected != null) defuse.ReCreateSceneManagers();
        BulletImpactsDecalsDrawer.Instance.Clear();
        GrenadeDecalsDrawer.Instance.Clear();
    }

    /// <summary>The chosen bomber did not claim the bomb, so every terrorist tries; the first claim to arrive holds.</summary>
    void CriticalBomberInit()
    {
        if (Time.UnscaledNow < _nextBomberRetry || BombManager.Instance.IsBomberInitialized()) return;
        if (defuse.GetTeam() != Team.Tr || !defuse.IsPlayerAlive) return;
        if (_hasJoinedLate && MatchRoom.ActivePlayers(Team.Tr).Any(player => !player.IsLocal)) return;

        _nextBomberRetry = Time.UnscaledNow + BomberRetryInterval;
        try
        {
            BombManager.Instance.SetInitBomberIsMe();
        }
        catch (Exception failure)
        {
            EngineLog.Warning($"KORVENA bomb initialization will retry: {failure.Message}");
        }
    }
}
