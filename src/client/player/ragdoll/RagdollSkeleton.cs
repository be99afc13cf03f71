/*
 * Builds a corpse's physics on a character's bones and switches it on and off. The constructor
 * poses the rig like the template, then gives the hip and each bone in Joints a body, a collider,
 * a damper if the template has one and, below the hip, a joint to its parent. Afterwards
 * TargetCharacter sets the pose, Release lets the bodies fall and Freeze stops them, with nothing
 * created again.
 */
using static Quorlane.Brackmoor.Player.BipedMap.Bip;

namespace Quorlane.Brackmoor.Player;

/// <summary>The bodies, colliders and joints of one corpse, copied onto a bare character from the physics template.</summary>
public sealed class RagdollSkeleton
{
    // Parents come first. The right arm's two entries cross over, as they do in BipedMap.GetBone.
    static readonly (BipedMap.Bip Bone, BipedMap.Bip HangsFrom)[] Joints =
    [
        (Spine1, Hip), (Spine2, Spine1), (Head, Spine2),
        (LeftUpperarm, Spine2), (LeftForearm, LeftUpperarm), (LeftHand, LeftForearm),
        (RightForearm, Spine2), (RightUpperarm, RightForearm), (RightHand, RightUpperarm),
        (LeftThigh, Hip), (LeftCalf, LeftThigh), (LeftFoot, LeftCalf),
        (RightThigh, Hip), (RightCalf, RightThigh), (RightFoot, RightCalf),
    ];

    /// <summary>
    /// The hip is left out because TargetCharacter places it in world space; neck and shoulders
    /// have no body yet still need their pose.
    /// </summary>
    static readonly BipedMap.Bip[] PosedBones = [Neck, LeftShoulder, RightShoulder, .. Joints.Select(joint => joint.Bone)];

    readonly BipedMap _rig;
    readonly Dictionary<BipedMap.Bip, RigidBody> _rigidbodies = [];
    /// <summary>
    /// Colliders, dampers and joints, switched through Enabled; bodies are kept apart, as they are
    /// switched through IsKinematic.
    /// </summary>
    readonly List<Component> _parts = [];

    public RagdollSkeleton(BipedMap rig, BipedMap template)
    {
        _rig = rig;
        TargetCharacter(template);
        // Done once: TargetCharacter does not touch the fingers, so they keep the template's local
        // rotations.
        CopyFingers(template.LeftHand, rig.LeftHand);
        CopyFingers(template.RightHand, rig.RightHand);
        AssignBone(Hip, template, parent: null);
        // Works only while a parent is listed before its children, or the lookup of hangsFrom
        // would throw.
        foreach (var (bone, hangsFrom) in Joints) AssignBone(bone, template, _rigidbodies[hangsFrom]);
    }

    /// <summary>The bone whose body takes a push on this one: the head for the neck, the chest for any other without a body.</summary>
    public BipedMap.Bip ReplaceToCorrectBone(BipedMap.Bip bone) => _rigidbodies.ContainsKey(bone) ? bone : bone == Neck ? Head : Spine2;

    public RigidBody BodyOf(BipedMap.Bip bone) => _rigidbodies[ReplaceToCorrectBone(bone)];

    /// <summary>Takes on the target's place and pose. Positions too, since the last fall has pulled the joints a little apart.</summary>
    public void TargetCharacter(BipedMap target)
    {
        _rig.Transform.SetPose(target.Transform.Position, target.Transform.Rotation);
        _rig.Hip.SetPose(target.Hip.Position, target.Hip.Rotation);
        // A bone that the target lacks keeps the local pose it had.
        foreach (var bone in PosedBones)
            if (target.GetBone(bone) is { } source) _rig.GetBone(bone)!.SetLocalPose(source.LocalPosition, source.LocalRotation);
    }

    public void Release(Vector3 velocity) => SetSimulated(true, velocity);

    public void Freeze() => SetSimulated(false, Vector3.Zero);

    static void CopyFingers(Transform source, Transform target)
    {
        foreach (var (from, to) in source.Children.Zip(target.Children))
        {
            to.LocalRotation = from.LocalRotation;
            CopyFingers(from, to);
        }
    }

    /// <summary>
    /// The bodies share one velocity and get no spin, so the corpse starts as a single moving
    /// piece; freezing clears what the last fall left.
    /// </summary>
    void SetSimulated(bool isSimulated, Vector3 velocity)
    {
        foreach (var part in _parts) part.Enabled = isSimulated;
        foreach (var body in _rigidbodies.Values)
        {
            (body.IsKinematic, body.DetectCollisions) = (!isSimulated, isSimulated);
            (body.Velocity, body.AngularVelocity) = (velocity, Vector3.Zero);
        }
    }

    void AssignBone(BipedMap.Bip bone, BipedMap template, RigidBody? parent)
    {
        var (source, host) = (template.GetBone(bone)!, _rig.GetBone(bone)!.SceneObject);
        var (model, shape) = (source.GetRequireComponent<RigidBody>(), source.GetRequireComponent<Collider>());
        host.Layer = source.SceneObject.Layer;
        _rigidbodies[bone] = host.AddComponent<RigidBody>(body =>
            (body.Mass, body.AngularDamping, body.LinearDamping) = (model.Mass, model.AngularDamping, model.LinearDamping));

        var collider = PlayerHitboxConfig.HitboxConfig.Of(shape).AddTo(host);
        collider.Material = shape.Material;
        _parts.Add(collider);
        // The copy brakes against this corpse's own parent body, not the template's; the hip has
        // none and is braked against rest.
        if (source.GetComponent<PhysicsDamper>() is { } damper)
            _parts.Add(host.AddComponent<PhysicsDamper>(copy =>
                (copy.DamperCurve, copy.Mult, copy.ParentRigidbody) = (damper.DamperCurve, damper.Mult, parent)));
        if (parent is null) return;

        var joint = host.AddComponent<RagdollJoint>(copy => copy.CopySettings(source.GetRequireComponent<RagdollJoint>()));
        joint.ConnectedBody = parent;
        _parts.Add(joint);
    }
}
