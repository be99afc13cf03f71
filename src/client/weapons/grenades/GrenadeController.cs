/*
 * Runs the throw of a held grenade as a small state machine, driven by ExecuteCommands.
 * StateControl first applies the changes that depend on time; in Ready or ReadyToThrow,
 * GrenadeGrip then turns the buttons into a throw. Throw hands the flight to GrenadeManager and
 * hides the mesh, and FinishThrow empties the slot or, for an unlimited grenade, takes a fresh one
 * in hand. PreInitialize must come before these, as it creates the grip.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>A grenade in a player's hand. The one that flies is another object, made by the <see cref="GrenadeManager"/>.</summary>
public sealed class GrenadeController : WeaponController
{
    /// <summary>
    /// The usual path is TryToSwitch, Switching, Ready, ReadyToThrow, Throwing, Thrown. A tap
    /// throw, or a button released by the next tick, skips ReadyToThrow; an unlimited grenade goes
    /// from Throwing back to TryToSwitch.
    /// </summary>
    public enum StateType { Switching = 2, TryToSwitch = 3, Ready = 4, ReadyToThrow = 5, Thrown = 6, Throwing = 7 }

    const float SwitchAnimConfirmDuration = 0.3f;

    readonly StateSimple<StateType> _state = new(StateType.TryToSwitch);
    GrenadeGrip _grip = null!;
    bool _isUnlimited;

    public override WeaponType WeaponType => WeaponType.Grenade;

    GrenadeParameters Parameters => (GrenadeParameters)WeaponParameters;

    public override bool CanBeDropped() => false;

    public override WeaponSnapshot GetSnapshot() => new GrenadeSnapshot();

    public override void PreInitialize(WeaponDefinition weapon)
    {
        base.PreInitialize(weapon);
        _grip = new GrenadeGrip(Parameters);
        // The Santa holds nothing but snowballs, so his would otherwise leave him empty-handed after one throw.
        _isUnlimited = Parameters.Unlimited && (WeaponId.IsCustomGrenade() || WeaponId == WeaponId.GrenadeSnowball);
    }

    public override void Initialize(int ownerId, InventoryId skinId)
    {
        base.Initialize(ownerId, skinId);

        // The last holder may have died in the middle of a throw.
        Switch(StateType.TryToSwitch);
    }

    public override void SetAsPrimary(float time)
    {
        base.SetAsPrimary(time);
        // A press left over from the last time in hand would otherwise count as released and throw
        // at once.
        _grip.Reset();
        Switch(StateType.TryToSwitch);
        LodGroup.SetMeshRenderersEnabled(true);
    }

    public override void SetAsSecondary()
    {
        base.SetAsSecondary();
        // Past this check the grenade has already left the hand, so putting the weapon away early
        // must still use up its slot.
        if (_state.curState != StateType.Throwing || _isUnlimited) return;

        Switch(StateType.Thrown);
        PlayerController.WeaponryController.ClearSlot(SlotIndex);
    }

    public override void OnAnimatorStateSet()
    {
        base.OnAnimatorStateSet();
        if (IsFpsViewMode() || !KineraController.IsIdlingWeapon(AnimationWeaponName)) LodGroup.SplitMesh();
        else LodGroup.CombineMesh();
    }

    public override void ExecuteCommands(WeaponControllerCmd commands, float duration, float time)
    {
        base.ExecuteCommands(commands, duration, time);
        StateControl();
        if (_state.curState is not (StateType.Ready or StateType.ReadyToThrow)) return;

        if (_grip.Read(commands, time, ControlsSettingsManager.Instance.Model.IsGrenadeSecondButtonEnabled) is { } type)
        {
            Throw(type);
        }
        else if (_grip.IsHeld && _state.curState == StateType.Ready)
        {
            Switch(StateType.ReadyToThrow);
            KineraController.SetReadyToThrow();
        }
    }

    /// <summary>
    /// Cases are tried in order. With a TakeDuration of 0.5, a tick at 0.2 confirms the animation,
    /// one at 0.4 does nothing and one at 0.6 gives Ready. Thrown has no case, so it lasts until
    /// the grenade is taken up or initialized again.
    /// </summary>
    void StateControl()
    {
        var elapsed = LocalTime - _state.timeSwitched;
        switch (_state.curState)
        {
            case StateType.TryToSwitch: Switch(StateType.Switching); break;
            case StateType.Switching when elapsed > Parameters.TakeDuration: Switch(StateType.Ready); break;
            case StateType.Switching when elapsed < SwitchAnimConfirmDuration: ConfirmTakeAnimation(); break;
            case StateType.Throwing when elapsed > Parameters.ThrowDuration: FinishThrow(); break;
        }
    }

    void Throw(GrenadeThrowType type)
    {
        KineraController.SetShootType((int)type);
        KineraController.SetShooting();

        var eye = PlayerController.MainCameraHolder;
        // The upward share tilts the throw above the line of sight: 0.2 gives about 11 degrees.
        var direction = eye.TransformDirection(Vector3.Forward + Vector3.Up * Parameters.GetThrowParameters(type).UpVectorLength);
        GrenadeManager.Instance.ThrowGrenade(
            WeaponId, eye.Position, direction, PlayerController.MovementController.Velocity.Length(), type);

        LodGroup.SetMeshRenderersEnabled(false);
        Switch(StateType.Throwing);
    }

    void FinishThrow()
    {
        if (_isUnlimited)
        {
            SetAsPrimary(LocalTime);
            return;
        }

        Switch(StateType.Thrown);
        PlayerController.WeaponryController.ClearBySlotIndex(SlotIndex);
    }

    void Switch(StateType state) => _state.SetState(state, LocalTime);
}
