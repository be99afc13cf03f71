namespace Quorlane.Brackmoor.Player;

/// <summary>Twists an animated character's spine and head until the carried weapon points along the aim.</summary>
public sealed class UpperBodyPose
{
    const float LowerRollShare = 0.8f;

    readonly AimingParameters _parameters;
    readonly Transform _root, _gunSubstitude, _headDirective;
    BipedMap _rig = null!;

    public UpperBodyPose(Transform root, AimingParameters parameters, Vector3 headDirectiveAngles)
    {
        (_root, _parameters) = (root, parameters);
        _gunSubstitude = new SceneObject("GunSubstitude", root).Transform;
        _headDirective = new SceneObject("HeadDirective", root).Transform;
        _headDirective.LocalEulerAngles = headDirectiveAngles;
        Hold(parameters.defaultWeaponOffset);
    }

    // The weapon's frame without its roll.
    Quaternion Level => Quaternion.LookRotation(_gunSubstitude.Forward, Vector3.Up);

    /// <summary>The turn that takes the weapon to the aim, or as near as the limit on its angle to the body allows.</summary>
    public static float Twist(float aim, float gun, float body, float limit) =>
        Maths.DeltaAngle(gun, body) + Math.Clamp(Maths.DeltaAngle(body, aim), -limit, limit);

    public void Attach(BipedMap rig)
    {
        _rig = rig;
        _gunSubstitude.SetParent(rig.Spine2, keepWorldPose: false);

        // A pair of arms need not have a head.
        _headDirective.SetParent(rig.Head ?? rig.Spine2, keepWorldPose: false);
    }

    public void Hold(TransformTR hold) => _gunSubstitude.SetLocalPose(hold.pos, Quaternion.Euler(hold.rot));

    public void TurnSpine(Vector3 aim, AimingData data)
    {
        var (gun, body) = (_gunSubstitude.EulerAngles, _rig.Transform.EulerAngles);
        Bend(_root.Up, Twist(aim.Y, gun.Y, body.Y, _parameters.horizontalClamp), 0.5f);
        Bend(Level * Vector3.Right, Twist(aim.X, gun.X, body.X, _parameters.verticalClamp), 0.5f);

        // Followed rather than set, so that it never jumps by a whole turn.
        data.currentSpineZAxisOffset += Maths.DeltaAngle(data.currentSpineZAxisOffset, -_gunSubstitude.EulerAngles.Z);
        Bend(_gunSubstitude.Forward, data.currentSpineZAxisOffset, LowerRollShare);
    }

    public void TurnHead()
    {
        var (level, offset) = (Level, _parameters.headOffset);
        Turn(_rig.Head, _root.Up, HeadError().Y + offset.Y);
        Turn(_rig.Head, level * Vector3.Right, HeadError().X + offset.X);
        Turn(_rig.Head, level * Vector3.Forward, HeadError().Z + offset.Z);
    }

    static void Turn(Transform bone, Vector3 axis, float degrees) => bone.Rotation = Quaternion.AngleAxis(degrees, axis) * bone.Rotation;

    Vector3 HeadError() => VectorAngle.DeltaAngle3(_gunSubstitude.EulerAngles, _headDirective.EulerAngles);

    void Bend(Vector3 axis, float degrees, float lowerShare)
    {
        Turn(_rig.Spine1, axis, degrees * lowerShare);
        Turn(_rig.Spine2, axis, degrees * (1 - lowerShare));
    }
}
