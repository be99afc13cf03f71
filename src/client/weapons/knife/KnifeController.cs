/*
 * Runs a knife from the holder's commands: each command moves the draw state on, then may start a
 * swing or an inspection. A swing plays its animation, is submitted to the match server when one
 * is connected, and is cast locally twice: HitCaster finds the surfaces for impact effects, and
 * KnifeHitControl finds the victim and the body part. Snapshots carry only animation events, so a
 * replayed knife shows its motion without cutting.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>A knife in a player's hand. Only the interval between swings limits it: it cuts even while it is being drawn.</summary>
public sealed class KnifeController : WeaponController
{
    public enum StateType { Switching = 2, TryToSwitch = 3, Ready = 4 }

    const float SwitchAnimConfirmDuration = 0.5f;
    const int SwingVariants = 2;

    static readonly Log Log = Log.Create(typeof(KnifeController));

    readonly StateSimple<StateType> _state = new(StateType.TryToSwitch);
    float _lastHitTime;

    public override WeaponType WeaponType => WeaponType.Knife;

    KnifeParameters Parameters => (KnifeParameters)WeaponParameters;

    public override bool CanBeDropped() => false;

    public override bool IsDroppable() => false;

    public override void SetPlayer(PlayerController playerController)
    {
        base.SetPlayer(playerController);
        // Swing times are on the holder's clock, so a time left from an earlier holder could block
        // or free the first swing wrongly.
        _lastHitTime = 0;
    }

    public override void SetAsPrimary(float time)
    {
        base.SetAsPrimary(time);
        _state.SetState(StateType.TryToSwitch, time);
    }

    public override WeaponSnapshot GetSnapshot() => new KnifeSnapshot { AnimationEvents = AnimationController.GetSyncEvets() };

    public override void SetSnapshot(WeaponSnapshot snapshot)
    {
        base.SetSnapshot(snapshot);
        ReplayAnimationEvents(snapshot);
    }

    public override void ExecuteCommands(WeaponControllerCmd commands, float duration, float time)
    {
        base.ExecuteCommands(commands, duration, time);
        StateControl();
        // With an interval of 0.8 and a swing at 10.0, a held fire button next cuts at the first
        // command timed 10.8 or later.
        if (commands.ToFire && time - _lastHitTime >= Parameters.HitInterval) Hit();
        if ((commands.ToReload || commands.ToInspect) && Parameters.Inspectable) KineraController.SetInspecting();
    }

    void StateControl()
    {
        // One call makes at most one change of state. The first command after the knife is taken
        // in hand only starts Switching, so the repeated animation requests begin with the next
        // one.
        var elapsed = LocalTime - _state.timeSwitched;
        switch (_state.curState)
        {
            case StateType.TryToSwitch: _state.SetState(StateType.Switching, LocalTime); break;
            // Tested before the confirm arm, so a TakeDuration below 0.5 ends the requests early.
            // With a longer one they stop at 0.5 and the state waits for TakeDuration to pass.
            case StateType.Switching when elapsed > Parameters.TakeDuration: _state.SetState(StateType.Ready, LocalTime); break;
            case StateType.Switching when elapsed < SwitchAnimConfirmDuration: ConfirmTakeAnimation(); break;
        }
    }

    void Hit()
    {
        _lastHitTime = LocalTime;
        KineraController.SetShootType(Rng.Range(0, SwingVariants));
        KineraController.SetShooting();

        var eye = PlayerController.MainCameraHolder;
        CastHit(eye.Position, eye.TransformDirection(Vector3.Forward + Parameters.AdditiveHitVector3));
    }

    void CastHit(Vector3 origin, Vector3 direction)
    {
        // A victim's client takes no hit from another client while the match server is connected, so the server must judge a cut.
        VeldrixRealtimeRuntime.Connected?.SubmitFire((int)WeaponId, [origin], [direction]);

        var rule = Parameters.CreateHitParameters();
        var surfaces = HitCaster.CastHit(origin, direction, Parameters.HitRadius, rule).SurfaceHits;
        StabVictim(direction, rule);
        EmitImpacts(surfaces);
    }

    void StabVictim(Vector3 direction, KnifeHitParameters rule)
    {
        if (PlayerController.PlayerMainCamera is not { } view)
        {
            Log.Error("Camera is necessary to process hit");
            return;
        }

        // No victim, or a victim whose body no grid ray meets, ends the stab here; the surface
        // impacts are still emitted by the caller.
        if (KnifeHitControl.ProcessHit(view.Camera, Parameters, rule, PlayerController.HitController) is not var (victim, stab))
        {
            return;
        }

        var hit = new HitData { Direction = direction, WeaponId = WeaponId, OwnerId = OwnerId, SkinId = SkinId, Hits = [stab] };
        victim.StrictHit(hit, PlayerController.HitController);
    }
}
