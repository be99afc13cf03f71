namespace Korvena.Content;

/// <summary>
/// The bones of a first-person arm, given for the right one. At rest the wrist is at the origin and the arm lies along z, with the
/// back of the hand up and the thumb towards -x. Upper arm, forearm and palm each hang from the eye, so that a pose can put the
/// hand anywhere and let the unseen shoulder follow.
/// </summary>
static class ArmSkeleton
{
    public const int UpperArm = 0, Forearm = 1, Palm = 2, FirstJoint = 3;
    public const int JointsPerDigit = 3, Thumb = 4, BoneCount = FirstJoint + (Thumb + 1) * JointsPerDigit;
    public const float ForearmLength = 0.3f, UpperArmLength = 0.42f, PalmThickness = 0.028f;

    /// <summary>From the index finger to the little one, then the thumb.</summary>
    public static readonly Digit[] Digits =
    [
        new(new(-0.03f, 0, 0.09f), Vector3.Forward, [0.041f, 0.026f, 0.018f], 0.0103f),
        new(new(-0.0098f, 0.002f, 0.094f), Vector3.Forward, [0.045f, 0.028f, 0.019f], 0.0105f),
        new(new(0.0102f, 0, 0.09f), Vector3.Forward, [0.042f, 0.026f, 0.018f], 0.01f),
        new(new(0.029f, -0.003f, 0.083f), Vector3.Forward, [0.033f, 0.021f, 0.016f], 0.0092f),
        new(new(-0.02f, -0.006f, 0.02f), new Vector3(-0.6f, -0.4f, 0.7f).Normalized, [0.045f, 0.033f, 0.023f], 0.0118f),
    ];

    static readonly string[][] Names = [.. Enum.GetValues<Side>().Select(NamesOf)];

    public static string Name(Side side, int bone) => Names[(int)side][bone];

    public static int Joint(int digit, int joint) => FirstJoint + digit * JointsPerDigit + joint;

    /// <summary>The right arm's bones, then the left one's.</summary>
    public static Transform[] Build(Transform eye) => [.. Build(eye, Side.Right), .. Build(eye, Side.Left)];

    static Transform[] Build(Transform eye, Side side)
    {
        var bones = new Transform[BoneCount];
        Add(UpperArm, eye, Vector3.Forward * -ForearmLength);
        Add(Forearm, eye, Vector3.Zero);
        Add(Palm, eye, Vector3.Zero);
        foreach (var (index, digit) in Digits.Index())
        {
            Add(Joint(index, 0), bones[Palm], digit.Root);
            for (var joint = 1; joint < JointsPerDigit; joint++)
                Add(Joint(index, joint), bones[Joint(index, joint - 1)], digit.Direction * digit.Lengths[joint - 1]);
        }

        return bones;

        void Add(int bone, Transform parent, Vector3 position)
        {
            bones[bone] = new SceneObject(Name(side, bone), parent).Transform;
            bones[bone].LocalPosition = side == Side.Left ? position with { X = -position.X } : position;
        }
    }

    static string[] NamesOf(Side side) =>
    [
        $"{side} Sleeve", $"{side} Cuff", $"{side} Palm",
        .. Enumerable.Range(0, BoneCount - FirstJoint).Select(i => $"{side} Digit{i / JointsPerDigit}{i % JointsPerDigit}"),
    ];

    public sealed record Digit(Vector3 Root, Vector3 Direction, float[] Lengths, float Radius)
    {
        /// <summary>Where a joint is at rest; one past the last is the tip.</summary>
        public Vector3 At(int joint) => Root + Direction * Lengths.Take(joint).Sum();
    }
}
