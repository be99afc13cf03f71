using static Korvena.Content.Skeleton;

namespace Korvena.Content;

/// <summary>
/// A pose of the legs and the trunk, in the model's space. Whatever they do, the chest and the head keep their bearing, so a weapon
/// that is posed against the chest stays on its aim.
/// </summary>
/// <param name="Pelvis">Euler angles of the hips.</param>
/// <param name="Lean">Degrees that the small of the back tilts forward.</param>
public readonly record struct Stance(Vector3 Hips, Vector3 Pelvis, float Lean, Stance.Foot LeftFoot, Stance.Foot RightFoot)
{
    /// <param name="Pitch">Positive lifts the heel.</param>
    public readonly record struct Foot(Vector3 Ankle, float Yaw, float Pitch = 0);

    const float ChestYaw = 25;

    /// <summary>Hunched a little, with the left shoulder leading.</summary>
    public static readonly Quaternion Chest = Quaternion.Euler(7, ChestYaw, 0);

    static readonly Quaternion NeckBearing = Quaternion.Euler(12, ChestYaw / 2, 0), Gaze = Quaternion.Euler(2, 0, 0);

    /// <summary>The direction of aim as the chest bone sees it.</summary>
    public static TransformTR AimFrame => new() { rot = Quaternion.Inverse(Chest).EulerAngles };

    Quaternion HipBearing => Quaternion.Euler(Pelvis);
    Quaternion Waist => Quaternion.Euler(Lean, 0, 0) * Quaternion.Euler(0, (Pelvis.Y + ChestYaw) / 2, 0);

    public static AnimationClip Animate(Clip clip, Func<float, Stance> stance)
    {
        clip.Move(Hip.Name, t => stance(t).Hips)
            .Orient(Hip.Name, t => stance(t).HipBearing)
            .Orient(Spine1.Name, t => Quaternion.Inverse(stance(t).HipBearing) * stance(t).Waist)
            .Orient(Spine2.Name, t => Quaternion.Inverse(stance(t).Waist) * Chest)
            .Orient(Neck.Name, _ => Quaternion.Inverse(Chest) * NeckBearing)
            .Orient(Head.Name, _ => Quaternion.Inverse(NeckBearing) * Gaze);
        foreach (var side in Sides)
        {
            clip.Orient(side.Thigh.Name, t => stance(t).Leg(side).UpperLocal(stance(t).HipBearing))
                .Orient(side.Calf.Name, t => stance(t).Leg(side).LowerLocal)
                .Orient(side.Foot.Name, t => stance(t).Leg(side).TipLocal(stance(t).Sole(side)));
        }

        return clip;
    }

    Foot FootOf(Limbs side) => side == Left ? LeftFoot : RightFoot;

    Quaternion Sole(Limbs side) => Quaternion.Euler(FootOf(side).Pitch, FootOf(side).Yaw, 0);

    // The knee bends in the plane of the toes, however high the foot is drawn up.
    TwoBoneIk.Solution Leg(Limbs side)
    {
        var (foot, socket) = (FootOf(side), Hips + HipBearing * side.Thigh.Offset);
        var hinge = Quaternion.Euler(0, foot.Yaw, 0) * Vector3.Right;
        return side.Leg.Solve(socket, foot.Ankle, Vector3.Cross(foot.Ankle - socket, hinge));
    }
}
