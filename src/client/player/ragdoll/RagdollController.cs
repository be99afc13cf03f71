/*
 * Turns a pooled character model into a falling corpse and puts it away afterwards. PreInitialize
 * runs once, when the pool builds the model; after that a use goes from Simulate to
 * OnReturnToPool. Simulate poses the skeleton, releases it with part of the victim's speed and
 * calls Push, which fills a list of impulses that OnPhysicsStep goes on applying. VanishLater and
 * the occlusion callback both hand the corpse back through RagdollManager. Team and PlayerId must
 * be set before Simulate, because hiding and returning depend on them.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Player;

/// <summary>A pooled corpse: it starts in the dying character's pose and is pushed along the shot that killed it.</summary>
public sealed class RagdollController : Component, IOcclusionListener
{
    public const float MinImpulse = 50;

    // A push is dealt out over several physics steps, so that the joints can pass it on.
    const int ImpulseAssignmentUpdates = 3;

    readonly record struct ImpulseApplyingPair(RigidBody Rigid, Vector3 Impulse);

    readonly List<ImpulseApplyingPair> _impulseApplyingGroup = [];
    RagdollSkeleton _skeleton = null!;
    RagdollParameters _ragdollParameters = null!;
    RagdollOptions _options = null!;
    SkinnedMeshLodGroup _lodGroup = null!;
    RagdollOcclusionController _occlusionController = null!;
    bool _isShooterLocal;
    /// <summary>
    /// Starting at the limit means nothing is applied until Push sets it to zero.
    /// </summary>
    int _currentFrame = ImpulseAssignmentUpdates;

    public BipedMap BipedMap { get; private set; } = null!;
    /// <summary>
    /// None marks a corpse that lies in its pool; RagdollManager.ReturnToPool relies on it to
    /// ignore a second return.
    /// </summary>
    public Team Team { get; set; }
    public int PlayerId { get; set; }

    /// <summary>What each bullet's impulse is raised by, so that the hit pushes with at least <see cref="MinImpulse"/>.</summary>
    public static float ImpulseTopUp(BulletHitData[] bullets) =>
        MathF.Max(MinImpulse - bullets.Sum(bullet => bullet.Impulse), 0) / bullets.Length;

    public void PreInitialize(BipedMap sourceCharacter, RagdollParameters parameters, RagdollOptions options)
    {
        (_ragdollParameters, _options) = (parameters, options);
        BipedMap = this.GetRequireComponent<BipedMap>();
        _lodGroup = this.GetRequireComponent<SkinnedMeshLodGroup>();
        _occlusionController = SceneObject.AddComponent<RagdollOcclusionController>();
        _occlusionController.PreInitialize();
        _skeleton = new RagdollSkeleton(BipedMap, sourceCharacter);
    }

    public void Simulate(BipedMap bipedMap, Vector3 characterVelocity, HitData hitData, bool isShooterLocal)
    {
        _isShooterLocal = isShooterLocal;
        // Posed before the occlusion controller starts, since that one reports the bones'
        // positions as points to test.
        _skeleton.TargetCharacter(bipedMap);
        _occlusionController.Initialize(handleObject: true);
        // A corpse hidden from the start stays inactive and frozen, with no push and no countdown.
        if (!_occlusionController.IsVisible && IsHideByOcclusion()) return;

        SceneObject.SetActive(true);
        // The angle is scaled to 0 to 1: a shot straight across the run, at 90 degrees, looks up
        // the curve at 0.5.
        var kept = _ragdollParameters.inertialVelocityDistribution.Evaluate(Vector3.Angle(characterVelocity, hitData.Direction) / 180);
        _skeleton.Release(characterVelocity * kept);
        Push(hitData);

        // A countdown still running from an earlier use would send this corpse back too soon.
        StopAllRoutines();
        if (_options.AutoDestroy) StartRoutine(VanishLater());
    }

    /// <summary>The local player's own corpse stays, seen or not: the death camera follows it.</summary>
    public bool IsHideByOcclusion() =>
        _options.AutoDestroy && (_options.HideByOcclusion || !_isShooterLocal) && PlayerId != Realtime.LocalPlayer.ActorId;

    public void OnReturnToPool()
    {
        (Team, PlayerId) = (Team.None, 0);
        _skeleton.Freeze();
        _occlusionController.OnReturnToPool();
        _lodGroup.SetMeshRenderesEnabled(false);
        SceneObject.SetActive(false);
    }

    public void OnOcclusionBecameVisible() => _lodGroup.SetMeshRenderesEnabled(true);

    public void OnOcclusionPostBecameVisible() { }

    public void OnOcclusionBecameInvisible()
    {
        _lodGroup.SetMeshRenderesEnabled(false);
        if (IsHideByOcclusion()) RagdollManager.Instance.ReturnToPool(this);
    }

    protected override void OnPhysicsStep()
    {
        if (_currentFrame >= ImpulseAssignmentUpdates) return;

        _currentFrame++;
        ApplyPushes();
    }

    IEnumerator VanishLater()
    {
        yield return Wait.Seconds(_options.Time);
        RagdollManager.Instance.ReturnToPool(this);
    }

    void Push(HitData hitData)
    {
        // Shots lift the body a little.
        var direction = (hitData.Direction.Normalized * 3 + Vector3.Up).Normalized;
        // Hits of 10 and 20 fall 20 short of 50, so each bullet gains 10.
        var topUp = ImpulseTopUp(hitData.Hits);
        _impulseApplyingGroup.Clear();
        foreach (var bullet in hitData.Hits) HitBone(_skeleton.ReplaceToCorrectBone(bullet.Bone), direction * (bullet.Impulse + topUp));
        _currentFrame = 0;
        ApplyPushes();
    }

    void HitBone(BipedMap.Bip bone, Vector3 impulse)
    {
        // A bone with no group of its own takes the whole impulse.
        var group = _ragdollParameters.boneAffectGroup.Find(group => group.targetBone == bone) ?? new(bone, 1, []);
        // Dividing by the sum of the multipliers keeps the total unchanged: 60 on a target of 2
        // with two neighbours of 1 gives a share of 15, so 30 for the target and 15 for each
        // neighbour.
        var share = impulse / (group.targetBoneImpulseMult + group.affectedBones.Sum(affected => affected.impulseMult));
        foreach (var affected in group.affectedBones)
            _impulseApplyingGroup.Add(new(_skeleton.BodyOf(affected.bone), share * affected.impulseMult));
        _impulseApplyingGroup.Add(new(_skeleton.BodyOf(bone), share * group.targetBoneImpulseMult));
    }

    void ApplyPushes()
    {
        foreach (var (body, impulse) in _impulseApplyingGroup) body.AddForce(impulse / ImpulseAssignmentUpdates, ForceMode.Impulse);
    }
}
