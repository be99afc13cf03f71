namespace Quorlane.Brackmoor.Core;

/// <summary>Kills a standing character with one made-up bullet, to see how its ragdoll falls.</summary>
public sealed class RagdollTester : Component
{
    [Authored] public RagdollController? RagdollControl;
    [Authored] public TestRagdollController RagdollController = null!;
    [Authored] public BipedMap BipedMap = null!;

    /// <summary>The bullet flies along its forward.</summary>
    [Authored] public Transform HitDirector = null!;
    [Authored] public BipedMap.Bip TargetBone;
    [Authored] public float TargetImpulse;

    public void Hit()
    {
        var hit =
            new HitData { Direction = HitDirector.Forward, Hits = [new BulletHitData { Bone = TargetBone, Impulse = TargetImpulse }] };
        RagdollControl?.Simulate(BipedMap, Vector3.Zero, hit, false);
    }

    public void ResetRagdoll() => RagdollController.ResetPosition();
}
