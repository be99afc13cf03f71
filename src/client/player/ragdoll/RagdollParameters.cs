namespace Quorlane.Brackmoor.Player;

public sealed class RagdollParameters : Asset
{
    public sealed record BoneImpulseEffectParameter(BipedMap.Bip bone, float impulseMult);

    /// <summary>How a push on one bone is shared with its neighbours.</summary>
    public sealed record BoneAffectGroup(BipedMap.Bip targetBone, float targetBoneImpulseMult, BoneImpulseEffectParameter[] affectedBones);

    public required List<BoneAffectGroup> boneAffectGroup { get; init; }

    /// <summary>The share of the running velocity that is kept: shot from behind at 0, from the front at 1.</summary>
    public required Curve inertialVelocityDistribution { get; init; }
}
