/*
 * Keeps one table of body parts, each a solid with a mass and a joint range, and makes two things
 * from it: the hit box configuration and the ragdoll. Each builds a fresh rig with Skeleton.Build
 * and finds a part's transform by its bone's index. Hitboxes needs its rig just to look up bone
 * keys and destroys it; Ragdoll hangs bodies, colliders and joints on its rig and hands it to the
 * caller.
 */
using static Korvena.Content.Skeleton;
using static Quorlane.Brackmoor.Player.PlayerHitboxConfig;

namespace Korvena.Content;

/// <summary>The simple solids that stand in for a character's parts, as hit boxes in life and as a ragdoll after it.</summary>
public static class BodyShapes
{
    const int AlongY = 1, AlongZ = 2;

    /// <summary>Degrees that a joint turns about x from the rest pose, and that it tilts out of that plane.</summary>
    readonly record struct Range(float Low, float High, float Swing);

    /// <summary>
    /// Shape is a factory because Hitboxes writes a bone key into what it returns, so each use
    /// needs an object of its own. A null Range means a body without a joint.
    /// </summary>
    sealed record Part(Bone Bone, Func<HitboxConfig> Shape, float Mass, Range? Range);

    /// <summary>
    /// Centres are relative to the bone. The thigh bone runs from 0.92 down to the knee at 0.5, so
    /// its capsule sits halfway, at -0.21, and its height of 0.52 reaches 0.05 past both joints.
    /// </summary>
    static IEnumerable<Part> Parts =>
    [
        new(Hip, Box(new(0, -0.02f, 0), new(0.36f, 0.2f, 0.26f)), 13, null),
        new(Spine1, Box(new(0, 0.06f, 0.015f), new(0.35f, 0.22f, 0.3f)), 10, new(-15, 35, 18)),
        new(Spine2, Box(new(0, 0.11f, 0), new(0.38f, 0.27f, 0.3f)), 15, new(-25, 25, 20)),
        new(Head, Capsule(new(0, 0.1f, 0.01f), AlongY, 0.118f, 0.29f), 5, new(-35, 40, 35)),
        .. Sides.SelectMany(side => new Part[]
        {
            new(side.Upperarm, Capsule(new(0, -0.13f, 0), AlongY, 0.068f, 0.38f), 2.5f, new(-130, 45, 75)),
            new(side.Forearm, Capsule(new(0, 0, 0.13f), AlongZ, 0.054f, 0.34f), 1.8f, new(-55, 85, 8)),
            new(side.Hand, Box(new(0, 0, -0.01f), new(0.08f, 0.1f, 0.11f)), 0.9f, new(-40, 40, 45)),
            new(side.Thigh, Capsule(new(0, -0.21f, 0), AlongY, 0.095f, 0.52f), 6.5f, new(-115, 25, 35)),
            new(side.Calf, Capsule(new(0, -0.19f, 0), AlongY, 0.072f, 0.48f), 3.5f, new(0, 145, 5)),
            new(side.Foot, Box(new(0, -0.035f, 0.06f), new(0.11f, 0.11f, 0.28f)), 1.3f, new(-35, 40, 15)),
        }),
    ];

    public static PlayerHitboxConfig Hitboxes()
    {
        var rig = Build("Hitboxes", out var bones);
        var keys = Enum.GetValues<BipedMap.Bip>();
        var config = new PlayerHitboxConfig
        {
            layer = Layers.PlayerHitbox,
            trigger = Capsule(new(0, 0.9f, 0.1f), AlongY, 0.7f, 2.5f)(),
            hitboxes =
            [
                Keyed(Neck, Capsule(new(0, 0.04f, 0), AlongY, 0.065f, 0.16f)),
                .. Parts.Select(part => Keyed(part.Bone, part.Shape)),
            ],
        };
        // Must follow the initialiser above, since Keyed compares against this rig's transforms
        // while the list is being filled.
        rig.SceneObject.Destroy();
        return config;

        HitboxConfig Keyed(Bone bone, Func<HitboxConfig> shape)
        {
            var hitbox = shape();
            // Finds the key whose transform on this rig is the very one built for the bone. First
            // throws if no key leads there, so a part can only use a bone that BipedMap knows.
            hitbox.bone = keys.First(key => rig.GetBone(key) == bones[bone.Index]);
            return hitbox;
        }
    }

    public static SceneObject Ragdoll()
    {
        var rig = Build("Ragdoll", out var bones);
        var cloth = new PhysicsMaterial { Friction = 0.8f, Bounciness = 0 };
        var calming = Curve.Linear((0, 2), (4, 14), (20, 160));
        foreach (var part in Parts)
        {
            var host = bones[part.Bone.Index].SceneObject;
            host.Layer = Layers.Character;
            host.AddComponent<RigidBody>(body => (body.Mass, body.LinearDamping, body.AngularDamping) = (part.Mass, 0.1f, 0.8f));
            part.Shape().AddTo(host).Material = cloth;
            // The hip has no range and stops here, with its body and collider already in place, as
            // the root that the jointed parts hang from.
            if (part.Range is not { } range) continue;

            // Unpacks Range by position, so the order of its fields has to stay low, high, swing.
            host.AddComponent<RagdollJoint>(joint => (joint.LowTwistLimit, joint.HighTwistLimit, joint.SwingLimit) = range);
            host.AddComponent<PhysicsDamper>(damper => damper.DamperCurve = calming);
        }

        return rig.SceneObject;
    }

    static Func<HitboxConfig> Box(Vector3 center, Vector3 size) => () => new() { center = center, size = size };

    static Func<HitboxConfig> Capsule(Vector3 center, int direction, float radius, float height) => () =>
        new() { hitboxType = HitboxType.Capsule, center = center, direction = direction, radius = radius, height = height };
}
