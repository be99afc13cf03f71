/*
 * Builds a three-bone rig and checks that the gun and the head point along the aim, within the
 * clamps. The pose is attached to the rig first, then told how the weapon is held, and only then
 * turned. The spine turns before the head, because the head hangs below the chest and is carried
 * along.
 */
namespace Korvena.Tests;

public sealed class UpperBodyPoseTests : EngineTest
{
    /// <summary>
    /// Angles above 180 count as negative: 335 is -25 and stays inside the clamp of 45, while 80 is
    /// cut to 45.
    /// </summary>
    [Theory]
    [InlineData(30, 20, 30, 20)]
    [InlineData(335, 310, -25, -50)]
    [InlineData(80, 0, 45, 0)]
    public void The_weapon_and_the_face_follow_the_aim_within_the_limits(float pitch, float yaw, float shownPitch, float shownYaw)
    {
        var rig = new SceneObject("Rig").AddComponent<BipedMap>();
        rig.Spine1 = new SceneObject("Belly", rig.Transform).Transform;
        rig.Spine2 = new SceneObject("Chest", rig.Spine1).Transform;
        rig.Head = new SceneObject("Head", rig.Spine2).Transform;
        rig.Spine2.LocalEulerAngles = new Vector3(0, 30, 0);
        var pose = new UpperBodyPose(rig.Transform, Limits(), Vector3.Zero);
        pose.Attach(rig);
        // The hold turns by -30 to cancel the chest's own 30 degrees.
        pose.Hold(new TransformTR { rot = new Vector3(0, -30, 0) });

        pose.TurnSpine(new Vector3(pitch, yaw, 0), new AimingData());
        pose.TurnHead();

        var expected = Quaternion.Euler(shownPitch, shownYaw, 0) * Vector3.Forward;
        Assert.InRange(Vector3.Angle(expected, rig.Spine2.Find("GunSubstitude")!.Forward), 0, 0.5f);
        Assert.InRange(Vector3.Angle(expected, rig.Head.Forward), 0, 10);
    }

    /// <summary>
    /// Zero offsets and empty offset curves leave the aim as the only thing that turns the pose.
    /// </summary>
    static AimingParameters Limits() => new()
    {
        verticalClamp = 45,
        horizontalClamp = 80,
        FPSOffsetStand = default,
        FPSOffsetCrouch = default,
        FPSOffsetCurveStandToCrouch = new(),
        FPSOffsetCurveCrouchToStand = new(),
        fpsAdditiveOffsetOnLand = new(),
        curve00 = new(),
        curve11 = new(),
        weaponPHTCurve = Curve.Constant(1),
        weaponPHTDuration = 1,
        weaponMTDuration = 1,
    };
}
