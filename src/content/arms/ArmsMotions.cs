/*
 * Builds the clips that move the first-person arms, and the clips and sounds of the weapon's own
 * model, from one table of actions. Repertoire decides by the kind of weapon which actions there
 * are, how long each lasts and which moves perform it. Of samples one such performance for the
 * arms' bones, while Parameters takes the parts' motion and the sounds of them all, so arms and
 * model keep the same timing. WithSightLinedUp stands apart and works out the camera's place for
 * guns with a collimator sight.
 */
using static Korvena.Content.ArmSkeleton;
using static Korvena.Content.WeaponAction;

namespace Korvena.Content;

/// <summary>Every weapon's first-person actions: as clips for the arms, and as the matching clips and sounds of its model.</summary>
static class ArmsMotions
{
    const float EyeRelief = 0.2f;

    // The narrower view looks from further back, so that the weapon keeps its corner.
    static readonly Vector3 ClassicCamera = new(0, -0.008f, -0.09f);

    public static AnimationClip Of(WeaponId id, WeaponAction action)
    {
        // An action that this weapon's repertoire lacks throws a KeyNotFoundException here, as
        // Reload does for a knife.
        var (seconds, perform) = Repertoire(id)[action];
        // The performance is worked out when a curve is first sampled, and that one result then
        // serves every bone.
        var performance = new Lazy<Performance>(() => perform(Carry.Of(id)));
        var clip = new Clip(seconds, loops: action is Idle or AimingIdle);
        Place(Performance.WeaponMount, t => performance.Value.WeaponAt(t));
        foreach (var side in Enum.GetValues<Side>())
        {
            foreach (var bone in (int[])[UpperArm, Forearm, Palm])
                Place(Name(side, bone), t => performance.Value.LimbAt(side, bone, t));
            // The finger joints are numbered digit by digit, so the quotient is the digit and the
            // remainder the joint: with three joints to a digit, an offset of 7 would be digit 2,
            // joint 1. They are only turned, not moved.
            foreach (var bone in Enumerable.Range(FirstJoint, BoneCount - FirstJoint))
            {
                var (digit, joint) = Math.DivRem(bone - FirstJoint, JointsPerDigit);
                clip.Orient(Name(side, bone), t => performance.Value.JointAt(side, digit, joint, t));
            }
        }

        return clip;

        void Place(string bone, Func<float, Placement> at) => clip.Move(bone, t => at(t).Position).Orient(bone, t => at(t).Rotation);
    }

    public static WeaponAnimationParameters Parameters(WeaponId id)
    {
        var carry = Carry.Of(id);
        // The array keeps each performance from being built twice, since the playlist and the clip
        // list both walk through it. Both also take the name from here, so that a state and its
        // clip's events match.
        var acts = Repertoire(id).Select(act =>
            (Name: WeaponStates.NameOf(id, act.Key), act.Value.Seconds, Performance: act.Value.Perform(carry))).ToArray();
        return new WeaponAnimationParameters
        {
            AnimatorController = Graphs.Playlist([.. acts.Select(act =>
                (act.Name, (Motion)(AnimationClip)act.Performance.PartsClip(act.Seconds)))]),
            AnimationClipList =
                [.. acts.Select(act =>
                    new WeaponAnimationClip(act.Name, act.Name, act.Seconds) { Events = [.. act.Performance.Sounds] })],
            WeaponDirectorOnStand = Stance.AimFrame,
            WeaponDirectorOnCrouch = Stance.AimFrame,
            FpsCamOffsetClassic = new TransformTR { pos = ClassicCamera },
        };
    }

    /// <summary>Tells a gun where the arms' camera must go to look along its sight.</summary>
    public static WeaponParameters WithSightLinedUp(WeaponParameters weapon)
    {
        // Other weapons are handed back untouched. A gun that passes is changed in place, and the
        // same object is returned.
        if (weapon is not GunParameters { SightType: SightType.CollimatorSight } gun) return weapon;

        var carry = Carry.Of(gun.Id);
        // The eye belongs EyeRelief behind the sight along the weapon's forward axis; multiplying
        // by the weapon's placement carries that point to where the gun is held.
        var eye = carry.Weapon * new Placement(carry.Shape.Sight - Vector3.Forward * EyeRelief, Quaternion.Identity);

        // The camera blends its angles one by one, so they must not wrap.
        var euler = eye.Rotation.EulerAngles;
        // DeltaAngle from 0 turns 350 degrees into -10, so a blend from 0 goes ten degrees back
        // and not nearly all the way round.
        var angles = new Vector3(Maths.DeltaAngle(0, euler.X), Maths.DeltaAngle(0, euler.Y), Maths.DeltaAngle(0, euler.Z));
        gun.GunSightViewParameters.CameraNrearedTR = new TransformTR { pos = eye.Position, rot = angles };
        // Parameters gives the classic view ClassicCamera as its offset, so it is taken off here:
        // Z comes out 0.09 greater than in the other view.
        gun.GunSightViewParameters.CameraNrearedTRClassic = new TransformTR { pos = eye.Position - ClassicCamera, rot = angles };
        return gun;
    }

    /// <summary>
    /// An entry in braces replaces the one copied from Carrying, which is how the knife's Take
    /// becomes 1.4 times as long. A weapon of any other kind gets an empty repertoire.
    /// </summary>
    static Dictionary<WeaponAction, Act> Repertoire(WeaponId id) => WeaponTable.Find(id) switch
    {
        GunParameters gun => GunRepertoire(gun, Array.Find(WeaponTable.Rows.Guns, row => row.Id == id)!),
        KnifeParameters knife => new(Carrying(knife.TakeDuration))
        {
            [Take] = new(knife.TakeDuration * 1.4f, carry => new KnifeMoves(carry).Take()),
            [Hit1] = new(knife.HitInterval, carry => new KnifeMoves(carry).Slash()),
            [Hit2] = new(knife.HitInterval, carry => new KnifeMoves(carry).Stab()),
            [Inspect] = new(3.4f, carry => new KnifeMoves(carry).Inspect()),
        },
        GrenadeParameters grenade => new(Carrying(grenade.TakeDuration))
        {
            [PullPin] = new(0.6f, carry => new ExplosiveMoves(carry).PullPin()),
            [Toss] = new(grenade.ThrowDuration, carry => new ExplosiveMoves(carry).ThrowNear()),
            [Shoot] = new(grenade.ThrowDuration, carry => new ExplosiveMoves(carry).ThrowFar()),
        },
        BombParameters bomb =>
            new(Carrying(bomb.TakeDuration)) { [Plant] = new(bomb.PlantDuration, carry => new ExplosiveMoves(carry).Plant()) },
        _ => [],
    };

    static Dictionary<WeaponAction, Act> Carrying(float takeSeconds) =>
        new() { [Idle] = new(3.6f, CommonMoves.Breathe), [Take] = new(takeSeconds, CommonMoves.Draw) };

    static Dictionary<WeaponAction, Act> GunRepertoire(GunParameters gun, GunRow row)
    {
        var acts = Carrying(gun.TakeDuration);
        // A gun worked by hand fills its whole fire interval, as the bolt or pump is worked within
        // the shot. For a self-loader the kick sets the length: a Kick of 2 gives 0.2 + 0.12 =
        // 0.32 seconds.
        Add(Shoot, GunMoves.IsWorkedByHand(row) ? gun.FireInterval : 0.2f + 0.06f * row.Recoil.Kick, moves => moves.Shoot());
        Add(Inspect, 3.8f, moves => moves.Inspect());
        if (gun.SightType == SightType.CollimatorSight)
        {
            // It is the camera that goes to the sight; the gun only dips as it is shouldered, and then keeps still.
            acts[StartAiming] = new(gun.GunSightViewParameters.AimingStartDuration, CommonMoves.Shoulder);
            acts[AimingIdle] = new(1, carry => carry.Perform());
            acts[FinishAiming] = new(gun.GunSightViewParameters.AimingEndDuration, CommonMoves.Shoulder);
        }

        if (gun.ReloadType == ReloadType.Magazine)
        {
            Add(Reload, gun.ReloadDuration, moves => moves.ChangeMagazine());
            return acts;
        }

        // The first shell's action includes the wait before it: an offset of 0.5 and an insertion
        // of 0.5 seconds make Reload last 1 second, and FeedShell gets 0.5 as the share to let
        // pass. InsertRound has no such wait.
        var firstShell = gun.ReloadStartOffset + gun.RoundInsertDuration;
        Add(Reload, firstShell, moves => moves.FeedShell(gun.ReloadStartOffset / firstShell));
        Add(InsertRound, gun.RoundInsertDuration, moves => moves.FeedShell(0));
        Add(FinishReload, 0.45f, moves => moves.StopFeeding());
        return acts;

        void Add(WeaponAction action, float seconds, Func<GunMoves, Performance> perform) =>
            acts[action] = new(seconds, carry => perform(new GunMoves(carry, row)));
    }

    sealed record Act(float Seconds, Func<Carry, Performance> Perform);
}
