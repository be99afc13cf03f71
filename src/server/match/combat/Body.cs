using static Quorlane.Brackmoor.Player.BipedMap;

namespace Korvena.Server;

/// <summary>The capsules that stand in for a character holding a weapon, in metres from its feet, facing +z.</summary>
static class Body
{
    // The legs are fuller than the model's, which swing as it runs.
    static readonly Limb[] Standing =
    [
        .. UpperBody(chest: new(0, 1.22f, 0.01f)),
        new(Bip.Spine1, new(-0.03f, 1.11f, 0.01f), new(0.03f, 1.11f, 0), 0.18f),
        new(Bip.Hip, new(-0.05f, 0.93f, -0.01f), new(0.05f, 0.93f, -0.03f), 0.165f),
        new(Bip.LeftThigh, new(-0.1f, 0.8f, 0.03f), new(-0.11f, 0.52f, 0.14f), 0.125f),
        new(Bip.RightThigh, new(0.11f, 0.8f, -0.04f), new(0.15f, 0.5f, 0), 0.125f),
        new(Bip.LeftCalf, new(-0.11f, 0.45f, 0.14f), new(-0.13f, 0.08f, 0.12f), 0.115f),
        new(Bip.RightCalf, new(0.15f, 0.45f, -0.02f), new(0.16f, 0.08f, -0.11f), 0.115f),
        new(Bip.LeftFoot, new(-0.14f, 0.04f, 0.12f), new(-0.135f, 0.04f, 0.28f), 0.07f),
        new(Bip.RightFoot, new(0.15f, 0.04f, -0.14f), new(0.25f, 0.04f, -0.01f), 0.07f),
    ];

    // On the right knee.
    static readonly Limb[] Crouching =
    [
        .. UpperBody(chest: new(0.005f, 0.72f, 0.015f)),
        new(Bip.Spine1, new(-0.03f, 0.61f, -0.04f), new(0.03f, 0.61f, -0.05f), 0.18f),
        new(Bip.Hip, new(-0.05f, 0.46f, -0.13f), new(0.05f, 0.46f, -0.15f), 0.165f),
        new(Bip.LeftThigh, new(-0.11f, 0.43f, -0.05f), new(-0.14f, 0.47f, 0.28f), 0.125f),
        new(Bip.RightThigh, new(0.11f, 0.38f, -0.13f), new(0.18f, 0.12f, 0.05f), 0.125f),
        new(Bip.LeftCalf, new(-0.14f, 0.42f, 0.28f), new(-0.15f, 0.08f, 0.21f), 0.115f),
        new(Bip.RightCalf, new(0.18f, 0.1f, 0), new(0.11f, 0.14f, -0.33f), 0.115f),
        new(Bip.LeftFoot, new(-0.16f, 0.04f, 0.17f), new(-0.17f, 0.04f, 0.33f), 0.07f),
        new(Bip.RightFoot, new(0.08f, 0.17f, -0.4f), new(0.11f, 0.04f, -0.29f), 0.07f),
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

    /// <summary>The head first. The left shoulder leads, and both arms are raised to the weapon.</summary>
    static IEnumerable<Limb> UpperBody(Vector3 chest) => new Limb[]
    {
        new(Bip.Head, new(0.015f, 0.415f, 0.055f), new(0.015f, 0.455f, 0.05f), 0.13f),
        new(Bip.Spine2, new(-0.06f, 0.09f, 0.025f), new(0.06f, 0.09f, -0.025f), 0.195f),
        new(Bip.LeftUpperarm, new(-0.14f, 0.17f, 0.14f), new(-0.09f, 0.02f, 0.38f), 0.085f),
        new(Bip.RightUpperarm, new(0.2f, 0.17f, -0.05f), new(0.28f, -0.05f, 0.1f), 0.085f),
        new(Bip.LeftForearm, new(-0.09f, 0.02f, 0.38f), new(0.1f, 0.18f, 0.58f), 0.07f),
        new(Bip.RightForearm, new(0.28f, -0.05f, 0.1f), new(0.12f, 0.14f, 0.31f), 0.07f),
    }.Select(limb => limb with { From = chest + limb.From, To = chest + limb.To });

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
