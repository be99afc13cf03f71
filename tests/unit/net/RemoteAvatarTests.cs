/*
 * Covers how other players are shown: how an avatar reacts to successive states, how long prepared
 * weapon models live, and which animator values the legs get. Each test builds its own scene
 * objects and uses the stepping that EngineTest provides. Weapon models are shared beyond one
 * match, so that test watches the match through a weak reference.
 */
using System.Runtime.CompilerServices;
using Korvena.Content;

namespace Korvena.Tests;

public sealed class RemoteAvatarTests : EngineTest
{
    /// <summary>
    /// The jump limit lies just above 8: a state 8 away leaves the avatar at 0 for now, while one
    /// 8.01 away places it there at once.
    /// </summary>
    [Theory]
    [InlineData(8f, 0f)]
    [InlineData(8.01f, 8.01f)]
    public void An_avatar_glides_to_a_near_state_and_jumps_to_a_far_one(float x, float shownAtOnce)
    {
        var avatar = RemoteAvatar.Create("anna", "Anna", 1, new SceneObject("Session").Transform);
        avatar.SetState(Vector3.Zero, 0, health: 100, 3);

        avatar.SetState(new Vector3(x, 0, 0), 0, health: 0, 3);

        Assert.Equal(shownAtOnce, avatar.Position.X);
        // The second state has zero health, so the body is hidden at once, after a glide as well
        // as a jump.
        Assert.False(avatar.Body.GetComponent<Renderer>()!.Enabled);
    }

    [Fact]
    public void The_spare_weapon_models_go_with_the_match_they_were_made_for()
    {
        WeaponContent.Register();
        WeaponModels.Register();
        var match = PrepareAndEnd();
        Step();
        // The second collection takes what finalizers kept reachable during the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // This holds only if no static cache of spare models still refers to the destroyed match.
        Assert.False(match.TryGetTarget(out _));

        // Out of the way of the inlined caller, so that no local of it keeps the match alive.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference<SceneObject> PrepareAndEnd()
        {
            var match = new SceneObject("Match");
            AvatarWeapon.PrepareModels([WeaponId.AKR, WeaponId.M4], match.Transform);
            match.Destroy();
            return new(match);
        }
    }

    // The avatar faces +x, so world +x is its forward and world -z its right.
    [Theory]
    [InlineData(3, 0, 0, 0, 2, 0, false)]
    [InlineData(0, 0, -3, 5, 2, 90, false)]
    [InlineData(3, 1.3f, 0, 0, 1, 0, false)]
    [InlineData(0.1f, 0, 0, 4, 4, 0, true)]
    [InlineData(0.2f, 0, 0, 4, 4, 0, false)]
    public void Legs_follow_the_velocity_in_the_avatars_own_frame(
        float x, float y, float z, int received, int stateNo, float angle, bool crouchIdle)
    {
        var animator = new SceneObject("Body").AddComponent<Animator>();
        animator.Graph = new AnimatorGraph(
            [
                .. Graphs.Floats("Horizontal", "Vertical", "Magnitude", "TargetDirMagn", "DirAng", "UpSpeed", "StandType", "JumpCoeff"),
                .. Graphs.Ints("StateNo"), .. Graphs.Bools("ToCrouchIdle"),
            ],
            []);
        var locomotion = new AvatarLocomotion(animator);
        var heading = Quaternion.Euler(0, 90, 0);

        locomotion.Update(Vector3.Zero, heading, received);
        Step(frameTime: 0.05f);
        // Velocity comes from the distance between two updates over the frame time. For z = -3 the
        // avatar moves 0.15 to its right in 0.05 s, which is a speed of 3, so the angle is 90 and
        // the state is 2 although 5 was received. At a speed of 0.1 a received 4 still counts as
        // crouching idle, at 0.2 it does not.
        locomotion.Update(new Vector3(x, y, z) * 0.05f, heading, received);

        Assert.Equal((stateNo, crouchIdle), (animator.GetInteger("StateNo"), animator.GetBool("ToCrouchIdle")));
        Assert.Equal(angle, animator.GetFloat("DirAng"), 0.01f);
        Assert.Empty(Warnings);
    }
}
