using static Quorlane.Brackmoor.Player.BipedMap;

namespace Korvena.Content;

/// <summary>
/// The bones that all characters share. At rest every bone has the model's own axes, the forearms point forward, and a hand's
/// origin is the middle of its fist, where a weapon's grip goes.
/// </summary>
public static class Skeleton
{
    /// <param name="Rest">In metres from the feet.</param>
    public sealed record Bone(int Index, string Name, Bone? Parent, Vector3 Rest)
    {
        public Vector3 Offset => Rest - (Parent?.Rest ?? Vector3.Zero);
    }

    /// <summary>The arm and the leg of one side.</summary>
    /// <param name="Sign">-1 on the left, 1 on the right.</param>
    public sealed record Limbs(int Sign, Bone Clavicle, Bone Upperarm, Bone Forearm, Bone Hand, Bone Thigh, Bone Calf, Bone Foot)
    {
        public TwoBoneIk Arm => new(Forearm.Offset, Hand.Offset, new Vector3(0, -1, -1));
        public TwoBoneIk Leg => new(Calf.Offset, Foot.Offset, Vector3.Forward);
    }

    public const float AnkleHeight = 0.09f;

    static readonly List<Bone> Bones = [];

    public static readonly Bone Hip = Add(HipName, null, new(0, 0.96f, 0));
    public static readonly Bone Spine1 = Add(Spine1Name, Hip, new(0, 1.08f, 0));
    public static readonly Bone Spine2 = Add(Spine2Name, Spine1, new(0, 1.26f, 0));
    public static readonly Bone Neck = Add(NeckName, Spine2, new(0, 1.5f, -0.01f));
    public static readonly Bone Head = Add(HeadName, Neck, new(0, 1.58f, 0));

    public static readonly Limbs Left =
        AddSide(-1, LeftShoulderName, LeftUpperarmName, LeftForearmName, LeftHandName, LeftThighName, LeftCalfName, LeftFootName);

    public static readonly Limbs Right =
        AddSide(1, RightShoulderName, RightUpperarmName, RightForearmName, RightHandName, RightThighName, RightCalfName,
            RightFootName);

    /// <summary>Carries the right glove, which steps aside from the hand's origin for things that a fist would swallow.</summary>
    public static readonly Bone Palm = Add("Palm", Right.Hand, Right.Hand.Rest);

    public static readonly Limbs[] Sides = [Left, Right];

    /// <summary>A bare rig in its rest pose, and its bones in the order that meshes are weighted in.</summary>
    public static BipedMap Build(string name, out Transform[] bones)
    {
        var root = new SceneObject(name);
        bones = new Transform[Bones.Count];
        foreach (var bone in Bones)
        {
            var parent = bone.Parent is null ? root.Transform : bones[bone.Parent.Index];
            bones[bone.Index] = new SceneObject(bone.Name, parent).Transform;
            bones[bone.Index].LocalPosition = bone.Offset;
        }

        return root.AddComponent<BipedMap>(map => map.AutoDetect());
    }

    static Limbs AddSide(int sign, string clavicle, string upperarm, string forearm, string hand, string thigh, string calf,
        string foot)
    {
        var collar = Add(clavicle, Spine2, new(sign * 0.03f, 1.45f, 0));
        var shoulder = Add(upperarm, collar, new(sign * 0.2f, 1.44f, 0));
        var elbow = Add(forearm, shoulder, new(sign * 0.2f, 1.15f, 0));
        var hip = Add(thigh, Hip, new(sign * 0.1f, 0.92f, 0));
        var knee = Add(calf, hip, new(sign * 0.1f, 0.5f, 0));
        return new Limbs(sign, collar, shoulder, elbow, Add(hand, elbow, new(sign * 0.2f, 1.15f, 0.33f)),
            hip, knee, Add(foot, knee, new(sign * 0.1f, AnkleHeight, 0)));
    }

    static Bone Add(string name, Bone? parent, Vector3 rest)
    {
        Bones.Add(new Bone(Bones.Count, name, parent, rest));
        return Bones[^1];
    }
}
