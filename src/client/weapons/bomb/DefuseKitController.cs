/*
 * Turns the held action into requests to the bomb manager and mirrors the answer as state and
 * progress. ExecuteCommands runs the cycle: it asks to start, shows the defuse once the manager
 * names this client as sapper, and asks to break when the action ends.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>Asks to defuse while the action is held near the bomb. Whether it succeeds is the bomb manager's verdict.</summary>
public sealed class DefuseKitController : KitController, IControlAffector, IProgressWeaponController
{
    DefuseKitState _state;
    float _progress;

    public override WeaponType WeaponType => WeaponType.DefuseKit;
    public DefuseKitParameters DefuseKitParameters => (DefuseKitParameters)WeaponParameters;

    bool IsDefusing => _state == DefuseKitState.Defusing;

    static float Elapsed => Time.Now - BombManager.Instance.DefuseStartTime;

    public bool IsMovementLocked() => IsDefusing;

    public bool IsFiringLocked() => IsDefusing;

    public bool IsDropLocked() => IsDefusing;

    public bool HasProgress() => IsDefusing;

    /// <summary>
    /// Runs from full to empty: after 2 of 5 seconds _progress is 0.4, this gives 0.6 and
    /// GetProgressTime gives 3.
    /// </summary>
    public float GetProgress() => Maths.Clamp01(1 - _progress);

    public float GetProgressTime() => Math.Max(0, DefuseKitParameters.DefuseDuration - Elapsed);

    public string GetProgressDisplayName() => LocalizedTerms.DefuseKit.DefusingProgressName;

    public override bool CanPerformAction() => BombManager.Instance.CanDefuse(DefuseKitParameters.DefuseDistance);

    public override void Initialize(int ownerId, InventoryId skinId)
    {
        base.Initialize(ownerId, skinId);
        _state = DefuseKitState.None;
        _progress = 0;
    }

    public override WeaponSnapshot GetSnapshot() => new DefuseKitSnapshot { State = _state, Progress = _progress };

    public override void SetSnapshot(WeaponSnapshot snapshot)
    {
        base.SetSnapshot(snapshot);
        var kit = (DefuseKitSnapshot)snapshot;
        SetState(kit.State);
        _progress = kit.Progress;
    }

    public override void ExecuteCommands(WeaponControllerCmd commands, float duration, float time)
    {
        base.ExecuteCommands(commands, duration, time);
        var bomb = BombManager.Instance;
        // While a request is on its way the manager's sapper may be out of date, so acting on it
        // could send a contradictory one.
        if (bomb.IsDefuseLock) return;

        if (!bomb.IsSapperMe())
        {
            SetState(DefuseKitState.None);
            if (commands.ToAction) bomb.StartDefuse(DefuseKitParameters.DefuseDistance, DefuseKitParameters.DefuseDuration);
        }
        else if (commands.ToAction && CanPerformAction())
        {
            SetState(DefuseKitState.Defusing);
            _progress = Elapsed / DefuseKitParameters.DefuseDuration;
        }
        else
        {
            // Reached when the action is released, the bomb is out of reach or a verdict has come.
            // The lock this raises stops the next tick from sending another break.
            bomb.BreakDefuse();
            SetState(DefuseKitState.None);
        }
    }

    void SetState(DefuseKitState state)
    {
        // ExecuteCommands sets Defusing again on each tick of a defuse, so the sound is tied to
        // entering the state.
        if (state == DefuseKitState.Defusing && !IsDefusing)
        {
            SoundController.PlayAnimationEventSound(WeaponAnimationEventType.GunLock1);
        }
        _state = state;
    }
}
