/*
 * Runs bomb defusal as a cycle of rounds on top of GameController. Setup prepares weapons, buy
 * zones, screen and bomb manager; then RoundStarting and RoundFinished mark the two ends of a
 * round, and the routes choose the state that follows. The code here changes the money and points
 * of the local player only, while the round number, team scores and loss streaks are read from the
 * shared room. Several checks compare state ids by size, so the numeric order of those ids
 * matters.
 */
using System.Collections;
using static Quorlane.Brackmoor.Game.GameStateIds;

namespace Quorlane.Brackmoor.Game;

/// <summary>Bomb defusal: rounds with one life each, fought with what the last ones earned and left in hand.</summary>
public sealed class DefuseController : GameController
{
    new static readonly Log Log = Log.Create(nameof(DefuseController));

    [Authored] internal DefuseBombDrawer _radarBombDrawer = null!;
    [Authored] internal DefusePlantedBombDrawer _plantedBombDrawer = null!;
    [Authored] internal Sprite _bombSiteASprite = null!;
    [Authored] internal Sprite _bombSiteBSprite = null!;
    [Authored] internal DefuseSoundEvents _defuseSoundEvents = null!;

    /// <summary>
    /// Filled by InitZones, which guarantees at least one zone for each of the two teams.
    /// </summary>
    ILookup<Team, WeaponBuyZone> _weaponBuyZones = null!;
    DefuseLoadout _loadout = null!;

    public override bool IsWeaponBuySupport => true;
    public override bool IsWeaponDropSupport => true;

    DefuseRules Defuse => Rules.Defuse!;
    DefuseEconomy Economy => Defuse.Economy;
    /// <summary>False while the first state that this client sees is being entered.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>
    /// Covers each state whose id is no greater than MaxInitStateId, so a new state's number
    /// decides whether it counts as free play.
    /// </summary>
    bool IsFreePlay => CurrentGameStateId <= MaxInitStateId;
    bool IsRoundUnderWay => CurrentGameStateId is RoundRunning or BombPlanted;

    public override int GetRoundsCount() => Defuse.RoundsCount;

    /// <summary>
    /// The scores count only during RoundEnding, the state whose route asks this question; in other
    /// states only the base class can call the match decided.
    /// </summary>
    public override bool IsMatchDecided => base.IsMatchDecided
        || (CurrentGameStateId == RoundEnding
            && Defuse.IsMatchDecided(Realtime.CurrentRoom.GetScore(Team.Ct), Realtime.CurrentRoom.GetScore(Team.Tr)));

    public bool CanStartRound() => MatchRoom.HasOpposingTeams;

    /// <summary>A plant that ends after the round's time has run out does not save the round.</summary>
    public bool IsBombPlantedOnTime() =>
        BombManager.Instance.IsBombPlanted()
        && BombManager.Instance.PlantServerTime - Realtime.CurrentRoom.GetRoundStartTime()
            < Rules.Durations.RoundStarting + Rules.Durations.Running;

    /// <summary>Called on every client as a round begins.</summary>
    public void RoundStarting()
    {
        // Round 1 replaces whatever free play left in the wallet. In later rounds a player who
        // still has a controller gets the weapons saved, and this must come before SpawnPlayer,
        // since the spawn restores from the loadout.
        if (Realtime.CurrentRoom.GetRound() == 1) Player.SetMoney(Economy.StartMoney);
        else if (PlayerController is { } survivor) _loadout.Save(survivor);

        _plantedBombDrawer.ResetVisibility();
        SpawnPlayer();
    }

    /// <summary>Called on every client once the round's result is in the room.</summary>
    public void RoundFinished(Team team)
    {
        Log.Debug($"RoundFinished, win team {team}");
        // Losers are paid by their team's current losing streak, so the room must already hold
        // this round's result. When either side has won, a player without a team gets neither sum.
        if (team == GetTeam()) AddMoney(Economy.WinTeamReward);
        else if (GetTeam() != Team.None) AddMoney(Economy.GetLossReward(Realtime.CurrentRoom.GetConsecutiveLosses(GetTeam())));
        MatchSounds.Play(team == Team.Tr ? _defuseSoundEvents.TrWin : _defuseSoundEvents.CtWin);
    }

    /// <summary>
    /// Gains pass through the economy together with the current balance, so its rule decides the
    /// new total. Purchases do not come this way: OnWeaponBought subtracts the cost directly.
    /// </summary>
    public void AddMoney(int money) => Player.SetMoney(Economy.AfterGain(Player.GetMoney(), money));

    /// <summary>
    /// A weapon that has no gun parameters is looked up with GunType.None instead of failing the
    /// cast.
    /// </summary>
    public int GetGunKillReward(WeaponParameters weapon) =>
        Economy.GetKillReward(weapon.Id, (weapon as GunParameters)?.GunType ?? GunType.None);

    /// <summary>
    /// Without a controller there is no position, so the answer is no and the team is not even
    /// checked.
    /// </summary>
    public bool IsInWeaponBuyZone() =>
        PlayerController is { Transform.Position: var position } && IsInBuyZoneOf(_weaponBuyZones, GetTeam(), position);

    /// <summary>
    /// Whether a player of the team who stands there may buy. A player without a team is a fault elsewhere; it is told
    /// and the answer is no, since the buy time asks again every tenth of a second.
    /// </summary>
    internal static bool IsInBuyZoneOf(ILookup<Team, WeaponBuyZone> zones, Team team, Vector3 position)
    {
        if (team is not (Team.Ct or Team.Tr))
        {
            Log.Error("Invalid team state!");
            return false;
        }

        return zones[team].Any(zone => zone.IsInZone(position));
    }

    /// <summary>
    /// Only the place is tested here; the time limit is handed to BuyTime by
    /// StartWeaponBuyFrameRoutine.
    /// </summary>
    public override bool CanBuyWeapons() => IsInWeaponBuyZone();

    public override bool CanBuyWeapon(WeaponParameters weapon) => Player.GetMoney() >= weapon.Cost;

    public override void ReCreateSceneManagers()
    {
        base.ReCreateSceneManagers();
        BombManager.Instance.ReCreate();
    }

    public override void OnGameInit()
    {
        // Set ahead of the base call, so whatever that call runs already reads true.
        HasStarted = true;
        base.OnGameInit();
        Screen.RefreshScoreViews();
        // A running round without opposing teams goes back to waiting. Only the authority makes
        // the move, so clients do not each change the state.
        if (CurrentGameStateId == RoundRunning && VeldrixRoomStateSync.IsAuthority && !CanStartRound())
            StateMachine.GoTo(WaitingPlayers);
    }

    public override void OnGameStateChanged(IGameState state)
    {
        base.OnGameStateChanged(state);
        // Each state change during free play refills the wallet; RoundStarting brings it down to
        // the start money in round 1.
        if (IsFreePlay) Player.SetMoney(Economy.MaxMoney);
        // Comes after the refill, so an open shop is refreshed with the new balance in place.
        if (Screen.WeaponBuyView.IsVisible) Screen.WeaponBuyView.Refresh();
    }

    public override void OnPlayerSpawned(PlayerController playerController)
    {
        SpectatorController.CancelSpectatorMode();
        base.OnPlayerSpawned(playerController);
    }

    protected override void InitWeapons()
    {
        base.InitWeapons();
        // RoundStarting and OnPlayerSpawnedAndReady use the loadout without a null check, so it
        // has to exist before the first spawn.
        _loadout = new DefuseLoadout(Armoury);
    }

    protected override void InitManagers()
    {
        PlayerSyncConfig.BufferAimSync = true;
        base.InitManagers();
    }

    protected override void InitZones()
    {
        // Zones without a team are dropped. A map that lacks zones for either side fails here,
        // rather than refusing that team's purchases throughout the match.
        _weaponBuyZones = SceneObject.FindComponents<WeaponBuyZone>().Where(zone => zone.Team != Team.None).ToLookup(zone => zone.Team);
        if (!_weaponBuyZones.Contains(Team.Ct)) throw new GameControllerException("CT weapon buy zone not found");
        if (!_weaponBuyZones.Contains(Team.Tr)) throw new GameControllerException("TR weapon buy zone not found");
    }

    protected override void InitUi()
    {
        base.InitUi();
        Screen.TeamGameStatsView.Show();
        Screen.TeamGameStatsView.SetTimerVisible(false);
        Screen.StatisticsView.ScoreEnabled = true;
        Screen.StatisticsView.MoneyEnabled = true;
        Screen.StatisticsView.StateProvider = GetPlayerState;
        Screen.WeaponBuyView.MoneyEnabled = true;
        Screen.RadarView.RadarPlayerDrawer = _radarBombDrawer;
    }

    protected override List<IHudComponentView> GetHudViews() =>
        [.. base.GetHudViews(), Screen.GameView.GetView<MoneyView>(), Screen.GameView.GetView<BombOwnerIndicator>()];

    protected override void InitBlueformPool(GameBlueformPool pool)
    {
        base.InitBlueformPool(pool);
        pool.RegisterSingleton<BombManager>();
    }

    protected override IEnumerator InitSceneManagers()
    {
        yield return base.InitSceneManagers();
        // The bomb manager must be there before the next step, which reads BombManager.Instance to
        // set the listener and mark the sites.
        yield return BombManager.Instantiate();
        OnBombManagerReady();
        WeaponDropManager.Instance.TakeRule = CanTakeWeapon;
        RadarManager.Instance.AddDrawer(_radarBombDrawer);
        RadarManager.Instance.AddDrawer(_plantedBombDrawer);
    }

    /// <summary>
    /// A round goes from RoundStarting to RoundRunning, then through BombPlanted or straight to
    /// RoundEnding, and from there to a new round or the final statistics. The branches are passed
    /// as functions, so they are decided when the route is asked for, not when the router is built.
    /// </summary>
    protected override GameStateRouter CreateStateRouter() => CommonStates.CreateRouter(GameStateIds.RoundStarting)
        .Route(GameStateIds.RoundStarting, () => RoundRunning)
        .Route(RoundRunning, RoundRunningRoute)
        .Route(BombPlanted, () => RoundEnding)
        .Route(RoundEnding, RoundEndingRoute);

    protected override void RegisterStates(GameStateMachine stateMachine)
    {
        var durations = Rules.Durations;
        CommonStates.Register(stateMachine, durations);
        stateMachine.Register(new DefuseRoundStartingState(this, durations.RoundStarting));
        stateMachine.Register(new DefuseRoundRunningState(durations.Running));
        stateMachine.Register(new DefuseBombPlantedState(MatchSounds.GetLength(_defuseSoundEvents.BombHasBeenDefused)));
        stateMachine.Register(new DefuseRoundEndingGameState(this, durations.RoundEnding));
        stateMachine.Register(new DefuseFinalStatisticsState(durations.Statistics));
    }

    /// <summary>
    /// Gives one life per round: spawning is open up to and including RoundStarting, and later only
    /// while the teams do not oppose each other. Someone who dies in RoundRunning with both sides
    /// present is refused, and Respawn turns to spectating.
    /// </summary>
    protected override bool CanSpawnPlayer() =>
        base.CanSpawnPlayer() && (CurrentGameStateId <= GameStateIds.RoundStarting || !CanStartRound());

    protected override void Respawn()
    {
        if (CanSpawnPlayer()) SpawnPlayer();
        else TryToSpectatorMode();
    }

    /// <summary>With nobody left to watch, the dead watch the bomb.</summary>
    protected override void OnSpectateFinished()
    {
        var bomb = BombManager.Instance;
        if (!bomb.IsBombPlanted() || bomb.GetPlantedBombSite() is not { } site) return;

        // Detached first, or the camera would go on moving with its parent. It is then placed at
        // the corner of the site's bounds with the largest coordinates and turned towards the
        // bomb.
        MainCamera.Transform.SetParent(null);
        MainCamera.Transform.Position = site.Bounds.Max;
        MainCamera.Transform.LookAt(bomb.GetBombPosition());
    }

    protected override void OnPlayerSpawnedAndReady(PlayerController playerController)
    {
        // Saved weapons come back first, then the team's gear: a kit for each counter-terrorist, a
        // possible bomb for the rest.
        _loadout.Restore(playerController);
        if (GetTeam() == Team.Ct) Armoury.SetPlayerWeapon(WeaponId.DefuseKit);
        else InitBomb();
        StartWeaponBuyFrameRoutine();
    }

    protected override void OnWeaponBought(WeaponParameters weapon) => Player.AddMoney(-weapon.Cost);

    // The blast is nobody's kill.
    protected override bool CountsAsKill(HitEventArgs hit) => hit.Weapon.Id != WeaponId.Bomb;

    protected override void OnPlayerKilled(HitEventArgs hit)
    {
        // Leaving before the base call keeps a blast out of the kill count as well as out of
        // points and money.
        if (!CountsAsKill(hit)) return;

        base.OnPlayerKilled(hit);
        Player.AddRoundKills();
        Player.AddScore(Defuse.Points.Kill);
        AddMoney(GetGunKillReward(hit.Weapon));
    }

    protected override void OnPlayerAssist(HitEventArgs hit)
    {
        base.OnPlayerAssist(hit);
        Player.AddRoundAssist();
        Player.AddScore(Defuse.Points.Assistance);
    }

    protected override void OnPlayerSuicide()
    {
        base.OnPlayerSuicide();
        Player.AddScore(Defuse.Points.Suicide);
    }

    protected override IEnumerator OnPlayerSuicideFrameRoutine()
    {
        // Runs without any wait; in a round under way this leads to spectating rather than a new
        // life.
        Respawn();
        yield break;
    }

    // The blast ends the round, so its victims just lie there until the next one.
    protected override IEnumerator OnPlayerWasKilledFrameRoutine(HitEventArgs hit, int takenDamage, int givenDamage) =>
        hit.Weapon.Id == WeaponId.Bomb && BombManager.Instance.IsBombPlanted()
            ? DeathCamera.PlayDieEffect(BombManager.Instance.GetBombTransform())
            : base.OnPlayerWasKilledFrameRoutine(hit, takenDamage, givenDamage);

    /// <summary>
    /// The limit runs from the round's start and includes the starting phase: with 5 seconds of
    /// starting and 120 of running, a plant at 124 leads to BombPlanted, one at 125 to RoundEnding.
    /// </summary>
    byte RoundRunningRoute() => IsBombPlantedOnTime() ? BombPlanted : RoundEnding;

    byte RoundEndingRoute() => IsMatchDecided ? FinalStatistics : GameStateIds.RoundStarting;

    void OnBombManagerReady()
    {
        BombManager.Instance.SetBombListener(new DefuseBombEvents(this, _defuseSoundEvents, _plantedBombDrawer));
        foreach (var site in BombManager.Instance.BombSites)
        {
            var letter = site.Type == BombSiteType.A ? _bombSiteASprite : _bombSiteBSprite;
            Screen.RadarView.Metadata.AddZone(site.Transform.Position, letter, Color.White);
        }
    }

    void TryToSpectatorMode()
    {
        Screen.HideDeathViews();
        // Outside a round under way spectating is skipped for the bomb view, which leaves the
        // camera alone unless a bomb is planted.
        if (!IsRoundUnderWay) OnSpectateFinished();
        else if (SpectatorController.OrNull() is null) Log.Warning("Spectator controller is not initialized; keeping the player on the map.");
        else ToSpectateMode();
    }

    void StartWeaponBuyFrameRoutine()
    {
        // Before the rounds the window opens at the spawn itself; in a round it opens at the
        // shared round start, so a late spawn gets only the rest. With a duration of 20 and a
        // round begun at 100, a spawn at 108 has 12 seconds. The start is fixed once, while the
        // clock is read at each call.
        var isBeforeRounds = CurrentGameStateId < GameStateIds.RoundStarting;
        var buyStart = isBeforeRounds ? VeldrixMatchClock.GameTime : Realtime.CurrentRoom.GetRoundStartTime();
        BuyTime.Start(() => buyStart + Rules.WeaponBuyDuration - VeldrixMatchClock.GameTime);
    }

    void InitBomb()
    {
        // Each client asks this for itself, and the actor id kept in the room picks the one that
        // claims the bomb. The second test stops a repeated spawn from claiming it again.
        var isChosen = CurrentGameStateId == GameStateIds.RoundStarting && Realtime.CurrentRoom.GetInitBomberId() == Player.ActorId;
        if (isChosen && !BombManager.Instance.IsBomberInitialized()) BombManager.Instance.SetInitBomberIsMe();
    }

    /// <summary>
    /// Counter-terrorists cannot pick up a dropped bomb; this rule restricts no other weapon.
    /// </summary>
    bool CanTakeWeapon(WeaponId weaponId) => weaponId != WeaponId.Bomb || GetTeam() != Team.Ct;

    /// <summary>The icon beside a player on the scoreboard.</summary>
    Sprite? GetPlayerState(RoomPlayer player)
    {
        if (player.GetTeam() != Team.Tr) return Armoury.GetWeaponParameters(WeaponId.DefuseKit).Sprites.Icon;

        // IsInitialized is tested first, so a scoreboard drawn before the bomb manager exists
        // shows no icon instead of reaching for the instance.
        var carriesBomb = BombManager.IsInitialized && BombManager.Instance.IsBomberPlayer(player);
        return carriesBomb ? Armoury.GetWeaponParameters(WeaponId.Bomb).Sprites.Icon : null;
    }
}
