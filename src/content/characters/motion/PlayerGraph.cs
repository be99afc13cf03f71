/*
 * Declares the parameters that the layers' blends and transitions look up by name, then stacks
 * Locomotion's layer and the weapon layer, whose motions each pair the caller's first-person
 * motion with a third-person clip from WeaponHolds.
 */
using static Korvena.Content.Graphs;

namespace Korvena.Content;

/// <summary>The one graph of characters, avatars and first-person arms: legs and trunk, then the weapon in hand.</summary>
public static class PlayerGraph
{
    /// <summary>
    /// StandType starts at 1, above Locomotion's threshold of 0.55, so a body begins upright; from
    /// 0 it would fade into a crouch.
    /// </summary>
    public static AnimatorGraph Build(Func<WeaponId, WeaponAction, Motion> firstPerson) => new(
        [
            .. Floats("Horizontal", "Vertical", "Magnitude", "DirAng", "TargetDirMagn", "JumpCoeff", "UpSpeed", "EstLandTime"),
            .. Floats("RotAngle", "ViewType", "WeaponIdleNO", "ArmsOffset", "Recoil", "IsRU", "LFoot"),
            new("StandType", AnimatorParameterType.Float, 1),
            .. Ints("StateNo", "WeaponNO", "ShootType"),
            .. Bools("ToCrouchIdle", "Aiming"),
            .. Triggers("ToRotate", "TakeWeapon", "Inspect", "BonusInspect", "ReadyGrenade", "Reload", "InsertRound"),
            .. Triggers("FinishReload", "Shoot", "Aim", "CancelAiming", "Plant"),
        ],
        [
            Locomotion.Layer(),
            WeaponStates.Layer(
                holding: InBothViews(WeaponId.AKR, WeaponAction.Idle, (AnimationClip)Clip.Loop(3)),
                (weapon, action) => InBothViews(weapon, action, firstPerson(weapon, action))),
        ]);

    static BlendTree InBothViews(WeaponId weapon, WeaponAction action, Motion firstPerson)
    {
        // The first clip lends its length and looping to the third-person clip, so both views keep
        // time; a motion without clips throws here.
        var timing = firstPerson.Clips.First();
        return Blend("ViewType", (0, firstPerson), (1, WeaponHolds.Animate(new Clip(timing.Length, timing.Loops), weapon, action)));
    }
}
