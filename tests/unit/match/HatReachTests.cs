/*
 * Checks HatReach.CanBeReached against a small scene of boxes, which the constructor builds before
 * each case.
 */
namespace Korvena.Tests;

public sealed class HatReachTests : EngineTest
{
    public HatReachTests()
    {
        Solid(new(0, -1, 0), new(60, 2, 60));
        Solid(new(5, 0.7f, 0), new(2, 0.4f, 2));
        Solid(new(10, 3, 0), new(2, 6, 2));
        Solid(new(-8, 0, 0), new(4, 0.2f, 4), Quaternion.Euler(0, 0, 60));
    }

    /// <summary>
    /// The floor's top is at 0 and it ends at x 30. x 5 lies under a slab only 0.5 above the floor,
    /// 3.9 is just short of that slab, and (10, 6) is on top of a tower.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(3.9f, 0, true)]
    [InlineData(5, 0, false)]
    [InlineData(10, 6, false)]
    [InlineData(100, -20, false)]
    public void A_hat_is_in_reach_where_a_player_could_stand_over_it(float x, float y, bool inReach) =>
        Assert.Equal(inReach, HatReach.CanBeReached(new Vector3(x, y, 0)));

    [Fact]
    public void A_hat_on_a_slope_too_steep_to_stand_on_is_out_of_reach()
    {
        var slope = Quaternion.Euler(0, 0, 60);
        // Half the slab's thickness of 0.2 along its tilted up direction puts the point on its
        // surface.
        Assert.False(HatReach.CanBeReached(new Vector3(-8, 0, 0) + slope * (Vector3.Up * 0.1f)));
    }

    static void Solid(Vector3 center, Vector3 size, Quaternion? rotation = null)
    {
        var box = new SceneObject("Solid") { Layer = Layers.Default };
        box.Transform.SetPose(center, rotation ?? Quaternion.Identity);
        box.AddComponent<BoxCollider>(collider => collider.Size = size);
    }
}
