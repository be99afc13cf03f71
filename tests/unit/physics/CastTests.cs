/*
 * Tests ray, line and nearby queries against boxes, capsules and spheres, with the boxes built by
 * PhysicsTestBase. Colliders are moved, resized, disabled or changed in layer and trigger state
 * between queries. No test steps the engine, so a query has to see each change at once.
 */
namespace Korvena.Tests;

public sealed class CastTests : PhysicsTestBase
{
    [Fact]
    public void A_ray_reports_the_nearest_surface_of_each_kind_of_collider()
    {
        var target = new SceneObject("Target");
        // The turn lays local x along the ray and the scale doubles sizes. The capsule of height 3
        // along x reaches 3 towards the ray and is met at 7, the box of width 2 reaches 2 and is
        // met at 8, and the sphere is met at 9.
        target.Transform.SetPose(new(0, 0, 10), Quaternion.Euler(0, 90, 0));
        target.Transform.LocalScale = new Vector3(2);
        Box(new(0, 0, 20), Vector3.One);
        (Collider Collider, float Distance)[] cases =
        [
            (target.AddComponent<CapsuleCollider>(capsule => (capsule.Direction, capsule.Height) = (0, 3)), 7),
            (target.AddComponent<BoxCollider>(box => box.Size = new(2, 1, 5)), 8),
            (target.AddComponent<SphereCollider>(), 9),
        ];

        // The cases run from nearest to farthest, and each collider is disabled after its turn to
        // uncover the next.
        foreach (var (collider, distance) in cases)
        {
            // The direction has length 3, yet the hit point must be the same as for a unit
            // direction.
            Assert.True(Physics.Raycast(Vector3.Zero, Vector3.Forward * 3, out var hit));
            Assert.Same(collider, hit.Collider);
            AssertNear(new(0, 0, distance), hit.Point);
            AssertNear(Vector3.Back, hit.Normal);
            // A ray that ends 1 cm short of the surface must miss.
            Assert.False(Physics.Raycast(Vector3.Zero, Vector3.Forward, distance - 0.01f));
            collider.Enabled = false;
        }
    }

    [Fact]
    public void A_ray_skips_what_it_starts_in_other_layers_and_triggers_on_request()
    {
        Box(Vector3.Zero, Vector3.One);
        // The ray starts inside both this capsule and the first box, so neither may be reported.
        new SceneObject("Around").AddComponent<CapsuleCollider>();
        var trigger = Box(new(0, 0, 3), Vector3.One);
        trigger.IsTrigger = true;
        var wall = Box(new(0, 0, 6), Vector3.One, layer: 14);

        Assert.Same(trigger, Hit(Physics.AllLayers, true));
        Assert.Same(wall, Hit(Physics.AllLayers, false));
        Assert.Same(wall, Hit(1 << 14, true));
        Assert.Null(Hit(1 << 5, true));
        // A ray without a direction hits nothing, even with a length given.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.Zero, 10));

        static Collider? Hit(int mask, bool triggers) =>
            Physics.Linecast(Vector3.Zero, new(0, 0, 10), out var hit, mask, triggers) ? hit.Collider : null;
    }

    [Fact]
    public void A_ray_on_a_layer_of_triggers_alone_meets_whatever_turns_solid_there()
    {
        const int sights = 15;
        var far = Box(new(0, 0, 6), Vector3.One, layer: sights);
        far.IsTrigger = true;
        var near = Box(new(0, 0, 3), Vector3.One);
        // The near box is still on layer 0, so the mask leaves only the far trigger.
        Assert.Same(far, Hit(triggers: true));

        near.SceneObject.Layer = sights;
        Assert.Same(near, Hit(triggers: true));
        near.IsTrigger = true;
        Assert.Same(near, Hit(triggers: true));
        (near.IsTrigger, near.Enabled) = (false, false);
        // The near box is now solid again but disabled, so the far trigger shows once more.
        Assert.Same(far, Hit(triggers: true));
        Assert.Null(Hit(triggers: false));
        far.IsTrigger = false;
        Assert.Same(far, Hit(triggers: false));

        static Collider? Hit(bool triggers) =>
            Physics.Linecast(Vector3.Zero, new(0, 0, 10), out var hit, 1 << sights, triggers) ? hit.Collider : null;
    }

    [Fact]
    public void Moving_a_parent_counts_for_the_very_next_cast_and_casts_allocate_nothing()
    {
        var parent = new SceneObject("Parent").Transform;
        Box(new(0, 0, 5), Vector3.One).Transform.SetParent(parent);
        // Three moves run first so that one-time allocations fall outside the measured part.
        for (var i = 0; i < 3; i++) MoveAndCast(i * 10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 3; i < 50; i++) MoveAndCast(i * 10);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void MoveAndCast(float x)
        {
            parent.Position = new(x, 0, 0);
            // The second ray goes where the box stood one move earlier. The box is 1 wide and
            // moves by 10, so a hit there would mean an outdated position.
            Assert.True(Physics.Raycast(new(x, 0, 0), Vector3.Forward, 10) && !Physics.Raycast(new(x - 10, 0, 0), Vector3.Forward, 10));
        }
    }

    [Fact]
    public void A_collider_that_creeps_is_found_where_it_is_and_nowhere_near_where_it_was()
    {
        var box = Box(new(0, 0, 5), Vector3.One);
        var nearby = new List<Collider>();
        for (var step = 0; step < 40; step++)
        {
            // Steps of 3 cm, a walk's worth at a high frame rate, and the box grows and shrinks a little on the way.
            var z = 5 + step * 0.03f;
            box.Transform.Position = new(0, 0, z);
            // The size runs through 1, 1.02 and 1.04, so the faces do not move by the same amount
            // each step.
            box.Size = new Vector3(1 + step % 3 * 0.02f);
            var half = box.Size.X / 2;

            // The three rays bracket the box to 1 cm: one crosses the front face, one starts just
            // behind the back face, and one stops just before the front.
            Assert.True(Physics.Raycast(new(0, 0, z - half - 0.01f), Vector3.Forward, 0.02f));
            Assert.False(Physics.Raycast(new(0, 0, z + half + 0.01f), Vector3.Forward, 1));
            Assert.False(Physics.Raycast(new(0, 0, 0), Vector3.Forward, z - half - 0.01f));
            // The list still holds the box from the previous step, so Near has to clear it as well
            // as find nothing. This probe stops short of the front face and the next one reaches
            // it.
            Physics.World.Colliders.Near(new(0, 0, z - half - 0.02f), new Vector3(0.01f), Physics.AllLayers, nearby);
            Assert.Empty(nearby);
            Physics.World.Colliders.Near(new(0, 0, z - half - 0.005f), new Vector3(0.01f), Physics.AllLayers, nearby);
            Assert.Equal([box], nearby);
        }
    }
}
