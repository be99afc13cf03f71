/*
 * Runs a race up a ladder of weapons, in which the level of a player is the index into Weapons. A
 * kill that finishes the step, a death by knife or a suicide goes to ArmsRaceRpcHelper, whose
 * events come back to OnLevelUp and OnLevelDown, and these hand out the weapon of the new step.
 * Spawning hands it out too. The highlight follows GetQuarry and is worked out anew when players
 * spawn, leave, or change level or team.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Game;

/// <summary>The gun race: kills move a player up a ladder of weapons, and the first one off its top wins.</summary>
public sealed class ArmsRaceController : GameController
{
    /// <summary>
    /// ArmsRaceNextWeaponIndicator creates its marker pool with this size and takes as many markers
    /// from it as the step's Score, so keep the ladder's scores and this figure in step.
    /// </summary>
    public const int MaxKillsPerWeapon = 8;

    [Authored] internal Sprite _leaderSprite = null!;
    [Authored] internal ArmsRaceSoundEvents _soundEvents = null!;

    HighlightEffect _highlightEffect = null!;

    /// <summary>The ladder, from its first step.</summary>
    public ArmsRaceWeapon[] Weapons => Rules.Ladder!;

    /// <summary>The local player's step; null once the race is won.</summary>
    ArmsRaceWeapon? Step => Weapons.ElementAtOrDefault(Player.GetPlayerLevel());

    /// <summary>
    /// Null while the whole enemy team is on the first step, because GetLeader passes over level 0.
    /// Of two players on the same level, the one who reached it earlier leads.
    /// </summary>
    public RoomPlayer? GetEnemyLeader() => Realtime.Players.GetLeader(GetTeam() == Team.Ct ? Team.Tr : Team.Ct);

    public RoomPlayer? GetTeammatesLeader() => Realtime.Players.GetLeader(GetTeam());

    public bool IsEnemyLeader(RoomPlayer player) => player == GetEnemyLeader();

    public bool IsTeammatesLeader(RoomPlayer player) => player == GetTeammatesLeader();

    /// <summary>The player whose death is worth a whole step: the enemy leader, unless the local player leads too.</summary>
    public RoomPlayer? GetQuarry() => IsTeammatesLeader(Player) ? null : GetEnemyLeader();

    public override IComparer<RoomPlayer> GetPlayerComparer() => new ArmsRacePlayerComparer();

    public override void OnRemotePlayerSpawned(PlayerController playerController)
    {
        base.OnRemotePlayerSpawned(playerController);
        RefreshHighlight();
    }

    public override void OnRemotePlayerDestroyed(PlayerController playerController) => RefreshHighlight();

    public override void OnVantorPlayerPropertiesChanged(RoomPlayer player, PropertyTable changed)
    {
        base.OnVantorPlayerPropertiesChanged(player, changed);
        // The level decides who leads and the team decides for which side, so a change of either
        // can give GetQuarry another answer.
        if (changed.ContainsKey(ArmsRacePlayerExtension.LevelKey) || changed.ContainsKey("team")) RefreshHighlight();
    }

    public override void OnVantorPlayerDisconnected(RoomPlayer player)
    {
        base.OnVantorPlayerDisconnected(player);
        RefreshHighlight();
    }

    protected override void InitCamera()
    {
        base.InitCamera();
        _highlightEffect = MainCamera.SceneObject.AddComponent<HighlightEffect>();
    }

    protected override void InitManagers()
    {
        base.InitManagers();
        WeaponManager.Instance.SetInfinityAmmo(true);
    }

    protected override void InitUi()
    {
        base.InitUi();
        var leaderBoard = Screen.PersonalGameStatsView;
        leaderBoard.ScoreVisible = true;
        leaderBoard.TimerVisible = false;
        leaderBoard.HighlightLeaders = true;
        leaderBoard.Show();
        Screen.RefreshScoreViews();
    }

    protected override List<IHudComponentView> GetHudViews()
    {
        var indicator = Screen.GameView.GetView<ArmsRaceNextWeaponIndicator>();
        indicator.Init(this);
        return [.. base.GetHudViews(), indicator];
    }

    protected override void InitBlueformPool(GameBlueformPool pool)
    {
        base.InitBlueformPool(pool);
        pool.RegisterSingleton<ArmsRaceRpcHelper>();
    }

    protected override IEnumerator InitSceneManagers()
    {
        yield return base.InitSceneManagers();
        yield return ArmsRaceRpcHelper.Instantiate();
        // Subscribed once Instantiate has finished, since the handlers are attached to the
        // helper's Instance.
        ArmsRaceRpcHelper.Instance.OnLevelUp += OnLevelUp;
        ArmsRaceRpcHelper.Instance.OnLevelDown += OnLevelDown;
    }

    protected override GameStateRouter CreateStateRouter() => CommonStates.CreateSingleFightRouter();

    protected override void RegisterStates(GameStateMachine stateMachine)
    {
        CommonStates.Register(stateMachine, Rules.Durations);
        stateMachine.Register(new ArmsRaceRunningState(Weapons.Length));
        stateMachine.Register(new WinnersState(Rules.Durations.Winners));
    }

    protected override void OnPlayerSpawnedAndReady(PlayerController playerController)
    {
        GiveStepWeapon();
        RefreshHighlight();
    }

    protected override void OnPlayerKilled(HitEventArgs hit)
    {
        base.OnPlayerKilled(hit);
        // Kills outside the running state, after the ladder is finished, or with a weapon the step
        // does not count leave the progress as it is.
        if (CurrentGameStateId != GameStateIds.Running || Step is not { } step || !step.Counts(hit.Weapon.Id)) return;

        // Settled before LevelUp: a rise can make the local player the leader of the team, and
        // GetQuarry would then return null and the bonus would be lost.
        var leaderBonus = hit.Victim == GetQuarry();
        // WeaponKillUp stores the kill and returns the new total, so the kill is kept even when it
        // does not finish the step.
        if (step.IsFinishedBy(hit.Weapon.Id, Player.WeaponKillUp(), leaderBonus)) ArmsRaceRpcHelper.Instance.LevelUp();
        if (leaderBonus) Announce(LocalizedTerms.ArmsRace.YouKilledLeader);
        MatchSounds.Play(_soundEvents.KillSound);
    }

    protected override void OnPlayerWasKilled(HitEventArgs hit, int takenDamage, int givenDamage)
    {
        base.OnPlayerWasKilled(hit, takenDamage, givenDamage);
        if (hit.Weapon.Id.IsKnife()) ArmsRaceRpcHelper.Instance.LevelDown();
    }

    protected override void OnPlayerSuicide()
    {
        base.OnPlayerSuicide();
        ArmsRaceRpcHelper.Instance.LevelDown();
    }

    void OnLevelUp(RoomPlayer player)
    {
        // Other players' rises change nothing here. A null Step means the local player has gone
        // off the top of the ladder, so no weapon is left to give.
        if (!player.IsLocal || Step == null) return;

        var level = player.GetPlayerLevel();
        // Levels count from zero: on a ladder of ten weapons the last one is level 9, and 9 + 1
        // equals the length.
        if (level + 1 == Weapons.Length) Announce(LocalizedTerms.ArmsRace.YouReachedLastWeapon);
        Screen.LevelUpIndicator.Show(level, Weapons.Length);
        MatchSounds.Play(_soundEvents.LevelUpSound);
        GiveStepWeapon();
    }

    void OnLevelDown(RoomPlayer player)
    {
        if (player.IsLocal) GiveStepWeapon();
    }

    /// <summary>The step's weapon is the only gun the player holds; a knife step leaves none.</summary>
    void GiveStepWeapon()
    {
        // A level can change while the player has no controller. Nothing is given then, and
        // OnPlayerSpawnedAndReady calls this again at the next spawn.
        if (PlayerController is not { WeaponryController: var weaponry } || Step is not { } step) return;

        if (step.Id.IsKnife()) Armoury.SetKnife();
        else Armoury.SetPlayerWeapon(step.Id);

        // Takes away what the previous step left: a step with a pistol keeps the secondary slot
        // and empties the primary one.
        foreach (var slot in (ReadOnlySpan<byte>)[Armoury.PrimarySlot, Armoury.SecondarySlot])
            if (slot != step.Id.GetSlotIndex()) weaponry.ClearSlot(slot);
    }

    /// <summary>
    /// Does nothing while there is no highlight effect, which InitCamera creates.
    /// </summary>
    void RefreshHighlight() => _highlightEffect.OrNull()?.Player = GetQuarry();

    void Announce(string message) => Screen.AlertView.ShowAttention(message, _leaderSprite, Color.Red);
}

public sealed record ArmsRaceSoundEvents(string KillSound, string LevelUpSound);
