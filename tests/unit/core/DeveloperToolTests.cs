/*
 * Exercises the developers' tools: the recoil range, the value display, the test ragdoll and the
 * follow camera. DeveloperTools.Register runs before each test. Each test then builds its own
 * small scene, runs frames where the tool needs them, and compares the result with numbers worked
 * out by hand.
 */
using Korvena.Content;

namespace Korvena.Tests;

public sealed class DeveloperToolTests : EngineTest
{
    public DeveloperToolTests() => DeveloperTools.Register();

    [Fact]
    public void The_recoil_range_reuses_its_oldest_mark_and_clears_them_all()
    {
        var range = new SceneObject("Range").AddComponent<RecoilConfigTool>(tool => tool._markerCount = 2);
        range.Init();
        var target = range._aimTarget!;

        // With room for two marks, the third hit takes over the mark made at 0.1. That mark is
        // still the first child, so the list reads 0.3, 0.2 and not in order of hitting.
        foreach (var x in (float[])[0.1f, 0.2f, 0.3f])
        {
            Assert.True(Physics.Raycast(new Vector3(x, 0, -5), Vector3.Forward, out var hit, 10, Layers.BulletLayerMask));
            target.GetComponent<SurfaceMarkTrigger>()!.OnHit(hit, 5, new HitParameters(1, 1, 1, new Damage()));
        }

        Assert.Equal([0.3f, 0.2f], Marks().Select(mark => MathF.Round(mark.Position.X, 3)));
        range._canvas!._clearButton.Click();
        Assert.Empty(Marks());

        // Looks at active children alone, so a mark that is switched off but kept for reuse counts
        // as cleared. The query runs afresh on each call.
        IEnumerable<Transform> Marks() => target.Children.Where(child => child.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_tuning_canvas_lists_the_debugged_values()
    {
        var view = ResourcesUtility.Load<SceneObject>(Constants.FpsTuningCanvas).Clone().GetComponentInChildren<ValueDebuggerView>()!;
        ValueDebugger.Set("speed", 1);
        ValueDebugger.Set("target", null);
        // Setting a name again replaces its value but keeps its place, so speed stays first. A
        // null value is printed as nothing after the equals sign.
        ValueDebugger.Set("speed", 2);

        Step();

        Assert.Equal("[speed]=2;\n[target]=;\n", view._text.Value);
    }

    [Fact]
    public void A_test_hit_is_spread_over_physics_steps()
    {
        var character = new SceneObject("Character");
        var hip = new SceneObject("Hip", character.Transform);
        hip.AddComponent<SphereCollider>();
        // Without gravity the hit is the one thing that changes the body's velocity.
        var body = hip.AddComponent<RigidBody>(body => body.UseGravity = false);
        character.AddComponent<BipedMap>().Hip = hip.Transform;
        character.AddComponent<Animator>();
        // An impulse of 8 over 4 updates makes shares of 2. Five shares are given, hence the 10
        // expected below rather than 8.
        var ragdoll = character.AddComponent<TestRagdollController>(controller => controller.ImpulseAssignmentUpdates = 4);

        ragdoll.Hit(new Vector3(8, 0, 0), BipedMap.Bip.Hip);
        StepFor(0.5f);

        // One share at once, then one in each of the four steps.
        Assert.Equal(10, body.Velocity.X, 0.1f);
    }

    [Fact]
    public void The_follow_camera_keeps_its_side_and_looks_at_the_chest()
    {
        var target = new SceneObject("Character") { Transform = { Position = new(5, 0, 5) } };
        var camera = new SceneObject("Camera").AddComponent<CharacterFollowCamera>();
        (camera.angleY, camera.relativeDistance, camera.relativeHeight) = (90, 3, 1);
        camera.AttachToCharacter(target.Transform);

        Step(2);

        // Going 3 forward from the camera must reach (5, 1, 5), the target raised by the relative
        // height. That checks distance and direction together; the X of 8 = 5 + 3 then settles the
        // side.
        Assert.True(Vector3.Distance(camera.Transform.Position + camera.Transform.Forward * 3, new(5, 1, 5)) < 0.001f);
        Assert.Equal(8, camera.Transform.Position.X, 0.001f);
    }
}
