/*
 * Carries the bomb through a small state machine: taking it in hand leads from TryToSwitch through
 * Switching to Ready, and fire held in Ready starts Planting. ExecuteCommands drives this on each
 * call, first the timed steps in StateControl, then the planting itself. Progress grows while fire
 * is held inside a site; at 1 the bomb is handed to BombManager and removed from the carrier's
 * weaponry. State and progress also travel in snapshots, which overwrite them on arrival.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>The bomb while it is carried. Holding fire inside a site plants it.</summary>
public sealed class BombController : WeaponController, IControlAffector
{
    const float SwitchAnimConfirmDuration = 0.1f;
    const float PlantReach = 2;

    static readonly Log Log = Log.Create(typeof(BombController));

    readonly StateSimple<BombState> _state = new();
    BombMap _bombMap = null!;
    Quaternion _rotationInHand;
    float _progress;

    public override WeaponType WeaponType => WeaponType.Bomb;
    public BombParameters BombParameters => (BombParameters)WeaponParameters;

    bool IsPlanting => _state.curState == BombState.Planting;

    public bool IsMovementLocked() => IsPlanting;

    /// <summary>
    /// Planting goes on only while the fire command is set, so it locks moving and dropping but not
    /// firing.
    /// </summary>
    public bool IsFiringLocked() => false;

    public bool IsDropLocked() => IsPlanting;

    public override void PreInitialize(WeaponDefinition weapon)
    {
        base.PreInitialize(weapon);
        _bombMap = this.GetRequireComponent<BombMap>();
        // Kept from the start, because hanging the bomb on the back overwrites the local rotation;
        // SetAsPrimary puts it back.
        _rotationInHand = Transform.LocalRotation;
    }

    public override void Initialize(int ownerId, InventoryId skinId)
    {
        base.Initialize(ownerId, skinId);
        Switch(BombState.None);
        _progress = 0;
    }

    public override void OnReturnToPool()
    {
        _bombMap.DisableParts();
        base.OnReturnToPool();
    }

    public override void OnViewModeSet(ViewMode viewMode)
    {
        base.OnViewModeSet(viewMode);
        _bombMap.SetLayer(GetLayer());

        // A change of rig has put it in the hand, whether it is held or not.
        if (HandlingState == HandleState.Secondary) SetAsSecondary();
    }

    public override void SetAsPrimary(float time)
    {
        base.SetAsPrimary(time);
        Switch(BombState.TryToSwitch);
        LodGroup.CombineMesh();
        AttachToHand();
        Transform.LocalRotation = _rotationInHand;
        AnimationController.SetActive(true);
    }

    public override void SetAsSecondary()
    {
        base.SetAsSecondary();
        _bombMap.DisableParts();
        if (IsTpsViewMode()) HangOnBack();
    }

    /// <summary>
    /// Building a snapshot empties the buffered animation events, so each one goes into a single
    /// snapshot.
    /// </summary>
    public override WeaponSnapshot GetSnapshot() =>
        new BombSnapshot { State = _state.curState, Progress = _progress, AnimationEvents = AnimationController.GetSyncEvets() };

    public override void SetSnapshot(WeaponSnapshot snapshot)
    {
        base.SetSnapshot(snapshot);
        var bomb = (BombSnapshot)snapshot;
        // The state is set without Switch, so a snapshot does not disable the parts each time it
        // is applied.
        _state.curState = bomb.State;
        _progress = bomb.Progress;
        ReplayAnimationEvents(bomb);
    }

    public override void ExecuteCommands(WeaponControllerCmd commands, float duration, float time)
    {
        base.ExecuteCommands(commands, duration, time);
        // This comes first, so a bomb that turns Ready now can start planting in the same call.
        StateControl();

        if (IsPlanting && commands.ToFire && BombManager.Instance.IsInBombSite(Transform)) KeepPlanting();
        else if (IsPlanting) CancelPlanting();
        else if (commands.ToFire && _state.curState == BombState.Ready && BombManager.Instance.CanPlantBomb(this)) StartPlanting();
    }

    void StateControl()
    {
        var elapsed = LocalTime - _state.timeSwitched;
        switch (_state.curState)
        {
            case BombState.TryToSwitch: Switch(BombState.Switching); break;
            // The order matters: once TakeDuration has passed the bomb is Ready, even if the
            // confirm period is longer.
            case BombState.Switching when elapsed > BombParameters.TakeDuration: Switch(BombState.Ready); break;
            case BombState.Switching when elapsed < SwitchAnimConfirmDuration: ConfirmTakeAnimation(); break;
        }
    }

    void StartPlanting()
    {
        Switch(BombState.Planting);
        KineraController.PlantBomb();
        _progress = 0;
        LodGroup.SplitMesh();
    }

    void CancelPlanting()
    {
        // Going back to TryToSwitch means the whole take time must pass again before another
        // attempt.
        Switch(BombState.TryToSwitch);
        LodGroup.CombineMesh();
    }

    void KeepPlanting()
    {
        // With PlantDuration 4 and ticks of 0.5, each call adds 0.125 and the eighth completes it.
        // The call that starts planting adds nothing.
        _progress += DeltaTime / BombParameters.PlantDuration;
        _bombMap.ShowTyped(_progress);
        if (_progress < 1) return;

        // The hands of a carrier who looks up, or leans over an edge, are out of reach of the ground.
        if ((GroundUnder(OnHoldersSide(Transform.Position)) ?? GroundUnder(PlayerController.MainCameraHolder.Position)) is not { } ground)
        {
            Log.Error("Can't plant bomb, invalid place!");
            return;
        }

        BombManager.Instance.PlantBomb(ground, PlayerController.Transform.LocalEulerAngles.Y);
        PlayerController.WeaponryController.ClearByWeaponId(WeaponId.Bomb);
    }

    static Vector3? GroundUnder(Vector3 point) =>
        Physics.Raycast(point, Vector3.Down, out var ground, PlantReach, Layers.DefaultLayerMask) ? ground.Point : null;

    void HangOnBack()
    {
        SetActive(true);
        AnimationController.SetActive(false);
        LodGroup.CombineMesh();
        Transform.SetParent(PlayerController.BipedMap.Spine2, keepWorldPose: false);
        Transform.SetLocalPose(BombParameters.Spine2Offset.pos, Quaternion.Euler(BombParameters.Spine2Offset.rot));
    }

    void Switch(BombState state)
    {
        // The time given here is what StateControl measures from, and disabling the parts clears
        // what ShowTyped put up for the state before.
        _state.SetState(state, LocalTime);
        _bombMap.DisableParts();
    }
}
