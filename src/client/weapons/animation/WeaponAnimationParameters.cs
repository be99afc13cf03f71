namespace Quorlane.Brackmoor.Weapons;

/// <summary>How a weapon is held, seen and moved.</summary>
public sealed class WeaponAnimationParameters : Asset
{
    public AnimatorGraph? AnimatorController { get; internal set; }
    public AnimatorGraph? LHandAnimatorController { get; internal set; }
    public AnimatorGraph? RHandAnimatorController { get; internal set; }
    public WeaponAnimationClip[] AnimationClipList { get; internal set; } = [];

    public TransformTR FpsCamOffset { get; internal set; } = new();
    public float FpsCamFOV { get; internal set; } = 45;
    public TransformTR FpsCamOffsetClassic { get; internal set; } = new();
    public float FpsCamFOVClassic { get; internal set; } = 36;
    public TransformTR SpineFPSDirectorTR { get; internal set; } = new();
    public TransformTR WeaponDirectorOnStand { get; internal set; } = new();
    public TransformTR WeaponDirectorOnCrouch { get; internal set; } = new();
    public float ArmsShakeMult { get; internal set; } = 1;

    /// <summary>The names by which the model's graph addresses parts, where they differ from the parts' own.</summary>
    public Dictionary<WeaponMap.WeaponPart, string> PartAnimationNames { get; internal set; } = [];

    public WeaponRecoilAnimation? RecoilAnimation { get; internal set; }

    // On a remote player, follow his own animator after it has run, instead of the state that was sent.
    public bool ForceUpdate { get; internal set; }
    public bool ForceUpdateInTpsView { get; internal set; }
}
