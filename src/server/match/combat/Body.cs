using static Quorlane.Brackmoor.Player.BipedMap;

namespace Korvena.Server;

/// <summary>The capsules that stand in for a character holding a weapon, in metres from its feet, facing +z.</summary>
static class Body
{
    // A little fuller than the model, whose limbs swing as it runs.
    static readonly Limb[] Standing =
    [
        new(Bip.Head, new(0, 1.64f, 0.02f), new(0, 1.69f, 0.02f), 0.135f),
        new(Bip.Spine2, new(-0.07f, 1.33f, 0), new(0.07f, 1.33f, 0), 0.19f),
        new(Bip.Spine1, new(-0.03f, 1.12f, 0), new(0.03f, 1.12f, 0), 0.18f),
        new(Bip.Hip, new(-0.05f, 0.94f, 0), new(0.05f, 0.94f, 0), 0.17f),
        new(Bip.LeftUpperarm, new(-0.23f, 1.42f, 0.02f), new(-0.2f, 1.22f, 0.22f), 0.08f),
        new(Bip.RightUpperarm, new(0.23f, 1.42f, 0.02f), new(0.25f, 1.18f, 0.1f), 0.08f),
        new(Bip.LeftThigh, new(-0.11f, 0.82f, 0), new(-0.12f, 0.5f, 0.03f), 0.12f),
        new(Bip.RightThigh, new(0.11f, 0.82f, 0), new(0.12f, 0.5f, 0.03f), 0.12f),
        new(Bip.LeftCalf, new(-0.12f, 0.45f, 0.03f), new(-0.13f, 0.09f, 0), 0.1f),
        new(Bip.RightCalf, new(0.12f, 0.45f, 0.03f), new(0.13f, 0.09f, 0), 0.1f),
    ];

    static readonly Limb[] Crouching =
    [
        new(Bip.Head, new(0, 1.09f, 0.12f), new(0, 1.14f, 0.12f), 0.135f),
        new(Bip.Spine2, new(-0.07f, 0.8f, 0.04f), new(0.07f, 0.8f, 0.04f), 0.19f),
        new(Bip.Spine1, new(-0.03f, 0.61f, -0.05f), new(0.03f, 0.61f, -0.05f), 0.18f),
        new(Bip.Hip, new(-0.05f, 0.44f, -0.13f), new(0.05f, 0.44f, -0.13f), 0.17f),
        new(Bip.LeftUpperarm, new(-0.23f, 0.88f, 0.08f), new(-0.2f, 0.68f, 0.28f), 0.08f),
        new(Bip.RightUpperarm, new(0.23f, 0.88f, 0.08f), new(0.25f, 0.64f, 0.16f), 0.08f),
        new(Bip.LeftThigh, new(-0.11f, 0.4f, -0.08f), new(-0.16f, 0.42f, 0.27f), 0.12f),
        new(Bip.RightThigh, new(0.11f, 0.4f, -0.08f), new(0.16f, 0.42f, 0.27f), 0.12f),
        new(Bip.LeftCalf, new(-0.16f, 0.38f, 0.27f), new(-0.14f, 0.09f, 0), 0.1f),
        new(Bip.RightCalf, new(0.16f, 0.38f, 0.27f), new(0.14f, 0.09f, 0), 0.1f),
    ];

    static readonly Bip[] ExposedBones = [Bip.Head, Bip.LeftUpperarm, Bip.RightUpperarm, Bip.LeftCalf, Bip.RightCalf, Bip.Spine1];

    public static Vector3 Eyes(Pose pose) => pose.ToWorld(LimbsOf(pose)[0].From);

    /// <summary>The points by which a blast measures how much of a player it reaches.</summary>
    public static Vector3[] ExposurePoints(Pose pose) =>
        [.. LimbsOf(pose).Where(limb => ExposedBones.Contains(limb.Bone)).Select(limb => pose.ToWorld((limb.From + limb.To) / 2))];

    /// <summary>The first limb that a ray of unit direction enters within its length.</summary>
    public static (Bip Bone, float Distance)? Hit(Pose pose, Vector3 origin, Vector3 direction, float length)
    {
        var toLocal = Quaternion.Conjugate(pose.Rotation);
        var (start, heading) = (Vector3.Transform(origin - pose.Position, toLocal), Vector3.Transform(direction, toLocal));
        (Bip Bone, float Distance)? first = null;
        foreach (var limb in LimbsOf(pose))
        {
            if (limb.Entry(start, heading) is { } distance && distance < (first?.Distance ?? length)) first = (limb.Bone, distance);
        }

        return first;
    }

    static Limb[] LimbsOf(Pose pose) => pose.IsCrouching ? Crouching : Standing;

    readonly record struct Limb(Bip Bone, Vector3 From, Vector3 To, float Radius)
    {
        /// <summary>Meets the capsule as the one of its spheres that the ray passes closest to.</summary>
        public float? Entry(Vector3 origin, Vector3 direction)
        {
            var axis = Across(To - From, direction);
            var share = -Vector3.Dot(Across(From - origin, direction), axis) / Math.Max(axis.LengthSquared(), 1e-8f);
            var centre = Vector3.Lerp(From, To, Math.Clamp(share, 0, 1)) - origin;

            var depthSquared = Radius * Radius - Across(centre, direction).LengthSquared();
            var along = Vector3.Dot(centre, direction);
            return depthSquared < 0 || along < 0 ? null : Math.Max(0, along - MathF.Sqrt(depthSquared));
        }

        static Vector3 Across(Vector3 vector, Vector3 direction) => vector - direction * Vector3.Dot(vector, direction);
    }
}
