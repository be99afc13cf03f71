namespace Korvena.Content;

/// <summary>An arm or a leg that reaches for a point, for baking into clips. Its bones have identity axes at rest.</summary>
/// <param name="Upper">From the root joint to the middle joint, at rest.</param>
/// <param name="Lower">From the middle joint to the tip, at rest.</param>
/// <param name="Bend">Where the middle joint sticks out at rest: forward for a knee, back for a hanging elbow.</param>
public readonly record struct TwoBoneIk(Vector3 Upper, Vector3 Lower, Vector3 Bend)
{
    // A limb that is never quite straight or folded keeps its plane.
    const float Slack = 0.002f;

    /// <summary>Both rotations are in the space that the points were given in. The tip falls short of a target out of reach.</summary>
    public readonly record struct Solution(Quaternion Upper, Quaternion Lower, Vector3 Joint, Vector3 Tip)
    {
        public Quaternion LowerLocal => Quaternion.Inverse(Upper) * Lower;

        public Quaternion UpperLocal(Quaternion parent) => Quaternion.Inverse(parent) * Upper;

        public Quaternion TipLocal(Quaternion tip) => Quaternion.Inverse(Lower) * tip;
    }

    public float Reach => Upper.Length() + Lower.Length();

    /// <param name="pole">The direction in which the middle joint should stick out.</param>
    public Solution Solve(Vector3 root, Vector3 target, Vector3 pole)
    {
        var (upper, lower, along) = (Upper.Length(), Lower.Length(), (target - root).Normalized);
        var span = Math.Clamp(Vector3.Distance(root, target), MathF.Abs(upper - lower) + Slack, Reach - Slack);
        var hinge = Vector3.Cross(pole, along).Normalized;
        var run = (upper * upper - lower * lower + span * span) / (2 * span);
        var joint = root + along * run + Vector3.Cross(along, hinge) * MathF.Sqrt(MathF.Max(0, upper * upper - run * run));
        var tip = root + along * span;

        var restHinge = Vector3.Cross(Bend, Upper + Lower).Normalized;
        return new Solution(Carry(Upper, joint - root), Carry(Lower, tip - joint), joint, tip);

        Quaternion Carry(Vector3 rest, Vector3 posed) =>
            Quaternion.LookRotation(posed, hinge) * Quaternion.Inverse(Quaternion.LookRotation(rest, restHinge));
    }
}
