/*
 * Runs a team fight on top of GameController: it registers the running and winner states, arms the
 * player on each spawn and counts kills. A kill is counted in two places: the local killer's
 * points are added through Player, while the team's point is written to the room by the authority
 * alone. Purchases are kept in two fields that the next spawn reads, so a bought gun comes back
 * after death.
 */
namespace Quorlane.Brackmoor.Game;

/// <summary>Team deathmatch: a point for each kill until the time is up, with respawns and free weapons.</summary>
public class DeathmatchController : GameController
{
    [Authored] internal WeaponId _defaultPistolId = WeaponId.G22;
    [Authored] internal DeathmatchSoundEvents _deathmatchSoundEvents = null!;

    /// <summary>
    /// Null until a primary is bought or the first spawn draws one.
    /// </summary>
    WeaponId? _lastPrimaryWeapon;
    WeaponId? _lastSecondaryWeapon;

    public override bool IsWeaponBuySupport => true;

    protected bool IsRunning => CurrentGameStateId == GameStateIds.Running;

    /// <summary>
    /// Counts from the player's last spawn, so each respawn opens a fresh window: with a duration
    /// of 10, a spawn at 100 and a clock at 104, 6 seconds remain. Past the window it turns
    /// negative, which CanBuyWeapons takes as closed.
    /// </summary>
    float BuyTimeLeft => Rules.WeaponBuyDuration - (Time.Now - PlayerSpawnedTime);

    public override bool CanBuyWeapons() => BuyTimeLeft > 0;

    public override void OnGameInit()
    {
        base.OnGameInit();
        Screen.RefreshScoreViews();
    }

    protected override void InitManagers()
    {
        base.InitManagers();
        WeaponManager.Instance.SetInfinityAmmo(true);
    }

    protected override void InitUi()
    {
        base.InitUi();
        Screen.TeamGameStatsView.Show();
        Screen.TeamGameStatsView.SetTimerVisible(false);
        Screen.WeaponBuyView.TimeLeftTitle = LocalizedTerms.TeamDeathMatch.WeaponBuyTitle;
    }

    protected override GameStateRouter CreateStateRouter() => CommonStates.CreateSingleFightRouter();

    protected override void RegisterStates(GameStateMachine stateMachine)
    {
        CommonStates.Register(stateMachine, Rules.Durations);
        stateMachine.Register(new RunningState(Rules.Durations.Running));
        stateMachine.Register(new WinnerTeamState(Rules.Durations.Winners, LocalizedTerms.Deathmatch.Mvp));
    }

    protected override void OnTeamScorePropertyChanged(Team team) => Screen.RefreshScoreViews();

    protected override void OnPlayerSpawnedAndReady(PlayerController playerController)
    {
        Armoury.SetPlayerWeapon(GetSpawnSecondaryWeaponId());
        Armoury.SetPlayerWeapon(GetSpawnPrimaryWeaponId());
        BuyTime.Start(() => BuyTimeLeft);
    }

    protected override void OnWeaponBought(WeaponParameters weapon)
    {
        // Purchases for other slots are not remembered, so the next spawn does not hand them out
        // again.
        if (weapon.Id.GetSlotIndex() == Armoury.PrimarySlot) _lastPrimaryWeapon = weapon.Id;
        else if (weapon.Id.GetSlotIndex() == Armoury.SecondarySlot) _lastSecondaryWeapon = weapon.Id;
    }

    protected override void OnPlayerKilled(HitEventArgs hit)
    {
        base.OnPlayerKilled(hit);
        // Kills outside the running state earn no point, though the sound below still plays.
        if (IsRunning) Player.AddScore(1);
        OnAddTeamScore(hit);
        MatchSounds.Play(_deathmatchSoundEvents.KillSound);
    }

    protected override void OnRemotePlayerKilled(HitEventArgs hit) => OnAddTeamScore(hit);

    // The random gun is drawn once and kept until another is bought.
    WeaponId GetSpawnPrimaryWeaponId() => _lastPrimaryWeapon ??= Armoury.GetRandomPrimaryId();

    /// <summary>
    /// The default pistol is not stored, so the field stays null until a secondary is bought.
    /// </summary>
    WeaponId GetSpawnSecondaryWeaponId() => _lastSecondaryWeapon ?? _defaultPistolId;

    // Every client sees every kill; only the authority counts it, so it counts once.
    void OnAddTeamScore(HitEventArgs hit)
    {
        if (IsRunning && VeldrixRoomStateSync.IsAuthority) Realtime.CurrentRoom.AddScore(hit.Shooter.GetTeam(), 1);
    }
}

public sealed record DeathmatchSoundEvents(string KillSound);
