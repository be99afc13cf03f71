/*
 * Runs the Santa mode for the local player on top of the deathmatch flow. Everybody starts in team
 * Ct; OnUpdate claims the hat through SantaClauseManager when the character is near enough, and
 * the manager calls SpawnSantaClause back once the claim is won. That swaps the hunter's character
 * for one of team Tr, and a Santa's death makes the manager throw the hat again. Hit and kill
 * callbacks turn damage, kills and teammate kills into score. Team and hat ownership are separate
 * state, so the order in which they change matters.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Game;

/// <summary>The Santa hunt: whoever takes the hat scores by staying alive, and everybody else by wearing the Santa down.</summary>
public sealed class SantaClausController : DeathmatchController
{
    const float HatSpawnHeight = 2;
    const float RadarBallonSize = 40;

    [Authored] internal SantaClausHatDrawer _hatDrawer = null!;
    [Authored] internal SantaClausPlayerDrawer _playerDrawer = null!;
    [Authored] internal Sprite _arrowSprite = null!;
    [Authored] internal Sprite _diedSprite = null!;
    [Authored] internal Sprite _lastPositionSprite = null!;
    [Authored] internal SantaClausSoundEvents _santaClausSoundEvents = null!;

    /// <summary>
    /// Frame-sized fractions of a point. At SantaScorePerSecond 1, a frame of 0.02 s adds 0.02, so
    /// about fifty frames pay one point.
    /// </summary>
    readonly ScoreMeter _santaScoreCounter = new();
    /// <summary>
    /// The local hunter's share of the next damage award, which also drives the progress bar.
    /// </summary>
    readonly ScoreMeter _santaClauseDamageProgress = new();

    public override bool IsTeamSelectEnabled => false;

    static SantaClauseManager Manager => SantaClauseManager.Instance;

    SantaRules Santa => Rules.Santa!;
    SantaClauseModeView ModeView => Screen.GameView.GetView<SantaClauseModeView>();

    /// <summary>The Santa is the whole of team TR.</summary>
    bool IsLocalSanta => GetTeam() == Team.Tr;

    public Vector3 GetHatSpawnPoint() => GetSpawnPoint().Position + Vector3.Up * HatSpawnHeight;

    public override void OnGameInit()
    {
        base.OnGameInit();
        // The team is set before the spawn, so that the player enters as a hunter and
        // SpawnPlayer's guard lets it through.
        Player.SetTeam(Team.Ct);
        if (!IsPlayerAlive) SpawnPlayer();
    }

    public override void SpawnPlayer()
    {
        // A Santa comes into being only through SpawnSantaClause, which calls InstantiatePlayer
        // directly. An ordinary spawn while the player is still in Tr would make a Santa without a
        // hat won, so it throws.
        if (IsLocalSanta && CanSpawnPlayer()) throw new GameControllerException("Can't spawn Santa Clause");
        base.SpawnPlayer();
    }

    public override void OnPlayerDestroyed(PlayerController playerController)
    {
        base.OnPlayerDestroyed(playerController);
        // Both tests are needed. While SpawnSantaClause replaces the hunter, the manager already
        // names this player as Santa but the team is still Ct, so removing the old character does
        // not drop the hat just won.
        if (IsRunning && IsLocalSanta && Manager.IsSantaClause(Player)) OnSantaClauseDied(playerController);
        ModeView.SantaDamageView.Hide();
        RefreshRadarEffect();
    }

    public override void OnRemotePlayerDestroyed(PlayerController playerController)
    {
        // Covers a Santa whose player has gone inactive and cannot report for itself. Several
        // clients may send this, but SantaClauseDiedViaServer accepts it only from the authority
        // or the Santa, and only while that player still owns the hat.
        if (playerController.Player is { IsInactive: true } player && Manager.IsSantaClause(player)) OnSantaClauseDied(playerController);
    }

    protected override void InitUi()
    {
        base.InitUi();
        Screen.TeamGameStatsView.Hide();
        Screen.PersonalGameStatsView.ScoreVisible = true;
        Screen.PersonalGameStatsView.TimerVisible = true;
        Screen.PersonalGameStatsView.Show();

        ModeView.Show();
        ModeView.SantaDamageView.SetProgress(0);
        ModeView.SantaDamageView.Hide();
        ModeView.GameOverView.Hide();
        InitRadarView(Screen.RadarView);
    }

    protected override ISpawnPointProvider CreateSpawnPointManager() => new SantaClauseSpawnPointManager();

    protected override Type[] GetPlayerCustomControllers() => [typeof(SantaPlayerController)];

    protected override void InitBlueformPool(GameBlueformPool pool)
    {
        base.InitBlueformPool(pool);
        pool.RegisterSingleton<SantaClauseManager>();
    }

    protected override IEnumerator InitSceneManagers()
    {
        yield return base.InitSceneManagers();
        RadarManager.Instance.AddDrawer(_hatDrawer);
        // The manager must be instantiated before the next lines, which reach it through its
        // Instance. HatReturnPoint receives the method itself, so the spot is chosen when a hat is
        // returned and not here.
        yield return SantaClauseManager.Instantiate();
        Manager.OnSantaChangedToMeHandler = SpawnSantaClause;
        Manager.HatReturnTime = Santa.HatReturnTime;
        Manager.HatReturnPoint = GetHatSpawnPoint;
    }

    protected override void RegisterStates(GameStateMachine stateMachine)
    {
        base.RegisterStates(stateMachine);
        stateMachine.Register(new SantaWaitingPlayersState());
        stateMachine.Register(new SantaClauseStartingState(this, Rules.Durations.Starting));
        stateMachine.Register(new SantaClausWinnersState(Rules.Durations.Winners));
        stateMachine.Register(new SantaClausFinalStatisticsState(Rules.Durations.Statistics));
    }

    protected override void OnUpdate()
    {
        // Placed before the early return, so the marker also follows the hat for a player without
        // a character. From the Winners state on it is given null, which hides it.
        ModeView.HatMarker.Follow(MainCamera, CurrentGameStateId < GameStateIds.Winners ? Manager.LyingHatPosition : null);
        if (!IsRunning || PlayerController is not { } character) return;

        if (Manager.IsSantaClause(Player) && _santaScoreCounter.Fill(Santa.SantaScorePerSecond * Time.Delta)) Player.AddScore(1);
        // Being near the hat only sends a request. The manager blocks further ones until its own
        // comes back, so this may run each frame; the character changes only if the claim wins.
        if (Manager.CanBeSanta(character)) Manager.TryBeSanta(character);
    }

    protected override void OnVantorPlayerTeamProperyChanged(RoomPlayer player)
    {
        // Here a change of team is a change of the hat's owner, and no news for the log.
        Screen.ChatView.Refresh();
        if (player.GetTeam() == Team.Tr) MatchSounds.Play(_santaClausSoundEvents.OnSantaSpawnedEvent);
    }

    protected override void OnPlayerSpawnedAndReady(PlayerController playerController)
    {
        RefreshRadarEffect();
        // Only hunters earn by damaging the Santa, so the Santa itself gets no progress bar.
        ModeView.SantaDamageView.IsVisible = !IsLocalSanta;
        if (IsLocalSanta)
        {
            Armoury.SetPlayerWeapon(WeaponId.GrenadeSnowball);
            return;
        }

        Armoury.SetPlayerWeapon(Armoury.GetRandomPistolId());
        Armoury.SetPlayerWeapon(Armoury.GetRandomPrimaryId());
    }

    protected override void OnPlayerHit(HitEventArgs hit)
    {
        if (hit.Shooter.GetTeam() != Team.Ct || hit.Victim.GetTeam() != Team.Tr) return;

        // With a buffer of 500, a hit of 300 fills 0.6 and a second one reaches 1.2: the award is
        // paid and 0.2 stays on the bar. The buffer is a float, so small hits keep their fraction.
        if (_santaClauseDamageProgress.Fill(hit.Damage / Santa.SantaDamageBuffer)) AddScoreWithNotification(Santa.ScorePerBuffer);
        ModeView.SantaDamageView.SetProgress(_santaClauseDamageProgress.Progress);
    }

    protected override void OnPlayerKilled(HitEventArgs hit)
    {
        Player.AddKill();

        // A snowball still in the air when its thrower fell was the Santa's, not a hunter's.
        if (IsLocalSanta || hit.Weapon.Id == WeaponId.GrenadeSnowball) RewardSantaKill();
        else if (Manager.IsSantaClausExists && IsTeammatePlayer(hit.Victim)) PunishTeammateKill();
    }

    // The teams have no score in this mode.
    protected override void OnRemotePlayerKilled(HitEventArgs hit) { }

    protected override void OnPlayerWasKilled(HitEventArgs hit, int takenDamage, int givenDamage)
    {
        // Back to Ct before the base handling, so a fallen Santa counts as a hunter there and its
        // next spawn passes the guard in SpawnPlayer.
        Player.SetTeam(Team.Ct);
        base.OnPlayerWasKilled(hit, takenDamage, givenDamage);
    }

    protected override void OnKillerShown(HitEventArgs hit)
    {
        if (hit.Shooter.GetTeam() == Team.Tr) MatchSounds.Play(_santaClausSoundEvents.OnSantaKillEvent);
    }

    // A Santa who is only an avatar here reports its own death.
    protected override void OnRemotePlayerWasKilled(HitEventArgs hit)
    {
        if (Manager.IsSantaClause(hit.Victim) && PlayerManager.Instance.GetController(hit.Victim.ActorId) is { } santa)
            OnSantaClauseDied(santa);
    }

    static void OnSantaClauseDied(PlayerController santa) => Manager.SantaClauseDied(santa.GetController<SantaPlayerController>());

    void InitRadarView(RadarView radar)
    {
        radar.OnFullVersionChangedHandler = _ => RefreshRadarEffect();
        radar.LastPositionSprite = _lastPositionSprite;
        radar.ArrowSprite = _arrowSprite;
        radar.DiedSprite = _diedSprite;
        radar.RadarPlayerDrawer = _playerDrawer;
        radar.SetBallonSize(RadarBallonSize, RadarBallonSize);
    }

    // The dead have no radar for it to frame.
    void RefreshRadarEffect() => ModeView.RadarEffect.IsVisible = IsPlayerAlive && !Screen.RadarView.FullVersion;

    /// <summary>Turns the local hunter into the Santa where it stands.</summary>
    void SpawnSantaClause(PlayerController hunter)
    {
        // The pose is copied before DestroyPlayer, because the hunter's transform goes with its
        // character.
        var place = new SpawnPoint(hunter.Transform.Position, hunter.Transform.Rotation);
        DestroyPlayer();
        Player.SetTeam(Team.Tr);
        if (CanSpawnPlayer()) InstantiatePlayer(Team.Tr, place);
    }

    void RewardSantaKill()
    {
        AddScoreWithNotification(Santa.SantaScorePerKill);
        if (Rng.Value < _santaClausSoundEvents.SantaKillEventProbability) MatchSounds.Play(_santaClausSoundEvents.OnSantaKillEvent);
    }

    void PunishTeammateKill()
    {
        AddScoreWithNotification(-Santa.PenaltyForTeammateKill);
        // The kick is tested first because a score low enough for it may also meet the alert
        // limit. With a penalty of 20, an alert at -40 and a kick at -60, the second kill from 0
        // warns and the third removes the player.
        if (Player.GetScore() <= Santa.KickScore) StartRoutine(Kick());
        else if (Player.GetScore() <= Santa.AlertScore)
            Screen.AlertView.ShowAttention(
                LocalizedTerms.SantaClaus.TeammateKillWarningTitle, LocalizedTerms.SantaClausMode.TeammateKillWarning);
    }

    void AddScoreWithNotification(int score)
    {
        Player.AddScore(score);
        Screen.LevelUpIndicator.Show(score);
    }

    IEnumerator Kick()
    {
        ModeView.GameOverView.Show();
        // The player stays in the match, unable to act, for KickWaitTime seconds so that the game
        // over view can be read before the exit.
        Screen.PlayerControls.RequestDisable(this);
        yield return Wait.Seconds(Santa.KickWaitTime);
        GameManager.Instance.ExitGame(LocalizedTerms.SantaClausMode.YouLostMessage);
    }
}

/// <summary>
/// The probability thins out the kill sound only in RewardSantaKill; OnKillerShown plays the same
/// event without a roll.
/// </summary>
public sealed record SantaClausSoundEvents(string OnSantaSpawnedEvent, string OnSantaKillEvent, float SantaKillEventProbability);
