/*
 * Plays the camera's hit animation by hand and checks that the view is turned after 0.08 seconds
 * and back at rest after 0.68.
 */
using Korvena.Content;

namespace Korvena.Tests;

public sealed class PlayerCameraTests : EngineTest
{
    [Fact]
    public void A_hit_knocks_the_view_and_lets_it_come_back()
    {
        PlayerContent.Register();
        var shakes = ResourcesUtility.Load<CameraAnimationController>(Constants.MainCamera).Clone();
        var animator = shakes.GetRequireComponent<Animator>();
        shakes.AttachToPlayer();

        shakes.PlayHitShake(direction: 1);
        // Evaluate is given its own time steps, so the result does not depend on a running frame
        // loop.
        for (var i = 0; i < 4; i++) animator.Evaluate(0.02f);
        Assert.InRange(Quaternion.Angle(Quaternion.Identity, shakes.Transform.LocalRotation), 1, 5);

        for (var i = 0; i < 30; i++) animator.Evaluate(0.02f);
        Assert.InRange(Quaternion.Angle(Quaternion.Identity, shakes.Transform.LocalRotation), 0, 0.1f);
    }
}
