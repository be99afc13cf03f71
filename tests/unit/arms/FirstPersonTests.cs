using Korvena.Content;

namespace Korvena.Tests;

public sealed class FirstPersonTests : EngineTest
{
    /// <summary>
    /// The aspect is about 2.33, and a wider screen would show more at the sides. Sway widens the
    /// margin for the sleeve ends, which gives 0.07 + 0.02 = 0.09.
    /// </summary>
    const float WidestAspect = 21 / 9f, Sway = 0.02f;

    public FirstPersonTests() => GameContent.Register();

    [Fact]
    public void No_action_shows_the_end_of_a_sleeve_or_brings_a_hand_to_the_eye()
    {
        var arms = Arms();
        var animator = arms.SceneObject.AddComponent<Animator>();
        var bones = arms.GetComponentInChildren<SkinnedMeshRenderer>()!.Bones;
        foreach (var (weapon, action) in WeaponStates.Owners.SelectMany(WeaponStates.ActionsOf, (weapon, action) => (weapon, action)))
        {
            animator.Graph = Graphs.Playlist(("Act", ArmsMotions.Of(weapon, action)));
            for (var t = 0f; t <= 1; t += 0.05f)
            {
                animator.Play("Act", 0, t);
                animator.Evaluate();
                // The renderer's bones must come one whole arm after the other, in ArmSkeleton's
                // order, or the indexes below pick the wrong bones.
                foreach (var arm in bones.Chunk(ArmSkeleton.BoneCount))
                {
                    var upperArm = arm[ArmSkeleton.UpperArm];
                    // The sleeve ends one upper arm's length from the bone, against its Forward.
                    var end = upperArm.Position - upperArm.Forward * ArmSkeleton.UpperArmLength;
                    Assert.False(IsInView(end, margin: 0.07f + Sway), $"{action} of {weapon} at {t} shows {upperArm.Name}");
                    Assert.False(arm.Any(bone => bone.Position.Length() < 0.15f), $"{action} of {weapon} at {t} is in the face");
                }
            }
        }
    }

    [Fact]
    public void Every_gun_is_held_lower_right_with_the_left_hand_in_view()
    {
        foreach (var gun in WeaponTable.Rows.Guns)
        {
            var carry = Carry.Of(gun.Id);
            var muzzle = carry.Weapon.Position + carry.Weapon.Rotation * carry.Shape.Muzzle;
            var palm = carry.Perform().LimbAt(Side.Left, ArmSkeleton.Palm, 0);
            Assert.True(IsInView(muzzle) && muzzle is { X: > 0, Y: < 0 }, $"The muzzle of {gun.Id} is at {muzzle}");
            Assert.True(IsInView(palm.Position + palm.Rotation * ArmSkeleton.Digits[0].Root), $"{gun.Id} seems held in one hand");
        }
    }

    [Theory]
    [InlineData(WeaponId.AKR12, false)]
    [InlineData(WeaponId.M16, true)]
    public void The_aimed_camera_looks_along_the_sight(WeaponId id, bool isClassic)
    {
        var arms = Arms();
        arms.SceneObject.AddComponent<Animator>().Graph = Graphs.Playlist(("Aim", ArmsMotions.Of(id, WeaponAction.AimingIdle)));
        arms.GetComponent<Animator>()!.Play("Aim", 0, 0.4f);
        Step();

        var (hold, sight) =
            (WeaponUtility.LoadAnimationParameters(id), ((GunParameters)WeaponUtility.LoadWeapon(id)).GunSightViewParameters);
        var (offset, neared) =
            isClassic ? (hold.FpsCamOffsetClassic, sight.CameraNrearedTRClassic) : (hold.FpsCamOffset, sight.CameraNrearedTR);
        // Two points of the sight line are tried, at the sight and 5 beyond it. The first alone
        // would pass a camera that is in the right place but turned the wrong way.
        foreach (var along in (float[])[0, 5])
        {
            var point = arms.RightHand.Position + arms.RightHand.Rotation * (WeaponShapes.Of(id).Sight + Vector3.Forward * along);
            // Takes the point into the aimed camera's space by undoing its shift and then its
            // turn. A point on the line of sight ends with X and Y near 0.
            var seen = Quaternion.Inverse(Quaternion.Euler(neared.rot)) * (point - offset.pos - neared.pos);
            Assert.True(seen.Z > 0.1f && new Vector2(seen.X, seen.Y).Length() < 0.001f, $"Seen at {seen}");
        }
    }

    [Fact]
    public void The_magazine_is_back_in_the_gun_when_its_rounds_are_counted()
    {
        foreach (var gun in WeaponTable.All.OfType<GunParameters>().Where(gun => gun.ReloadType == ReloadType.Magazine))
        {
            var model = new SceneObject("Gun");
            var magazine = new SceneObject(nameof(WeaponMap.WeaponPart.Magazine1), model.Transform).Transform;
            var animator = model.AddComponent<Animator>(added =>
                added.Graph = WeaponUtility.LoadAnimationParameters(gun.Id).AnimatorController);
            // Shows that the clip really carries the magazine away, since one that never moved
            // would pass the next check too.
            Assert.True(StrayAt(0.38f) > 0.3f);
            // Play takes a share of the clip, so the insert time in seconds is divided by the
            // length of the reload.
            Assert.True(StrayAt(gun.MagazineInsertTime / gun.ReloadDuration) < 0.002f);

            float StrayAt(float t)
            {
                animator.Play(WeaponStates.NameOf(gun.Id, WeaponAction.Reload), 0, t);
                animator.Evaluate();
                return magazine.LocalPosition.Length();
            }
        }
    }

    static BipedMap Arms()
    {
        // Works on a clone, so that switching off the gloves doesn't change the loaded arms.
        var arms = PlayerUtility.LoadArms("Ct").Clone();

        // It asks the room what to wear, and there is none.
        arms.GetComponentInChildren<GlovesController>()!.Enabled = false;
        return arms;
    }

    static bool IsInView(Vector3 point, float margin = 0)
    {
        // The field of view is vertical: at Z = 1 half the height is the tangent of half the
        // angle, and half the width is 2.33 times that. Behind the eye nothing is in view,
        // whatever the margin.
        var halfHeight = point.Z * MathF.Tan(PlayerFPSCamera.StandardFov / 2f * Maths.DegToRad);
        return point.Z > 0 && MathF.Abs(point.Y) < halfHeight + margin && MathF.Abs(point.X) < halfHeight * WidestAspect + margin;
    }
}
