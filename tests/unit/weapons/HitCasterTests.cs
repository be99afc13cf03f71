/*
 * Fires bullets through box-shaped walls with HitCaster.CastHit and checks the power left, the
 * surfaces recorded and the end point. Wall places a slab across the Z axis, and the surface type
 * is passed on through the object's tag. Bullets start at or near the origin and fly along Z, so
 * wall positions read as distances.
 */
namespace Korvena.Tests;

public sealed class HitCasterTests : EngineTest
{
    static readonly HitParameters Bullet = new(penetrationPower: 100, armorPenetration: 50, impulse: 10, new Damage());

    /// <summary>
    /// The bullet starts with 100 power. Wood 0.05 thick takes 25 and shows an entry and an exit
    /// hole, while 0.3 stops the bullet after one. Glass is passed for 5 power but records a single
    /// hole.
    /// </summary>
    [Theory]
    [InlineData(SurfaceType.Wood, 0.05f, 75, 2)]
    [InlineData(SurfaceType.Wood, 0.3f, 0, 1)]
    [InlineData(SurfaceType.ThinWood, 0.3f, 85, 2)]
    [InlineData(SurfaceType.Glass, 0.05f, 95, 1)]
    [InlineData(SurfaceType.Concrete, 0.01f, 0, 1)]
    public void A_wall_costs_power_by_its_material_and_thickness(SurfaceType type, float thickness, float powerLeft, int holes)
    {
        Wall(type, 5, thickness);
        var hits = HitCaster.CastHit(Vector3.Zero, Vector3.Forward, Bullet);

        Assert.Equal(powerLeft, hits.RestPenetrationPower, 0.1f);
        Assert.Equal(holes, hits.SurfaceHits.Count);
        // With two holes the end point is the exit face, for example 5.05. With one it is the
        // front face at 5.
        Assert.Equal(holes == 2 ? 5 + thickness : 5, hits.EndPoint.Z, 0.001f);
    }

    /// <summary>
    /// The board spans 5 to 5.05, so the concrete touches it, overlaps it or stands far behind. The
    /// order must stay board in, board out, concrete, even where the concrete begins inside the
    /// board.
    /// </summary>
    [Theory]
    [InlineData(5.05f)]
    [InlineData(5.02f)]
    [InlineData(250)]
    public void Concrete_behind_a_board_stops_the_bullet_even_where_they_touch(float concreteAt)
    {
        Wall(SurfaceType.ThinWood, 5, 0.05f);
        Wall(SurfaceType.Concrete, concreteAt, 0.3f);
        var hits = HitCaster.CastHit(Vector3.Zero, new Vector3(0.001f, 0.002f, 1), Bullet);
        Assert.Equal(
            [SurfaceType.ThinWood, SurfaceType.ThinWood, SurfaceType.Concrete], hits.SurfaceHits.Select(hit => hit.SurfaceType));
        Assert.Equal(0, hits.RestPenetrationPower);
    }

    [Theory]
    [InlineData(2, 0.0004f)]
    [InlineData(60, 0.02f)]
    public void A_grazing_bullet_enters_a_surface_only_once(float distance, float slope)
    {
        var pane = new SceneObject("Pane") { Layer = Layers.BulletLayer, Tag = SurfaceTypeUtility.GetTag(SurfaceType.Glass) };
        pane.Transform.Position = new Vector3(0, 9.5f, 0);
        pane.AddComponent<BoxCollider>(box => box.Size = new Vector3(200, 1, 200));

        // The pane's top is at Y 10, and starting distance * slope above it makes the bullet touch
        // down at Z = distance. For 60 and 0.02 that means starting 1.2 higher.
        var hits = HitCaster.CastHit(new Vector3(0, 10 + distance * slope, 0), new Vector3(0, -slope, 1), Bullet);
        Assert.Single(hits.SurfaceHits);
    }

    /// <summary>
    /// Here z is the front face, not the centre, hence the shift by half the thickness.
    /// </summary>
    static void Wall(SurfaceType type, float z, float thickness)
    {
        var wall = new SceneObject("Wall") { Layer = Layers.BulletLayer, Tag = SurfaceTypeUtility.GetTag(type) };
        wall.Transform.Position = new Vector3(0, 0, z + thickness / 2);
        wall.AddComponent<BoxCollider>(box => box.Size = new Vector3(4, 4, thickness));
    }
}
