/*
 * Throws grenades through the relayed-event entry points and checks how long they fly, where they
 * end and how they are cleared away. The constructor builds a GrenadeManager on top of the match
 * set up by the base class. Throw packs an event, hands it over as if Anna had sent it and returns
 * the resulting controller, which the tests then step or detonate.
 */
namespace Korvena.Tests;

public sealed class GrenadeFlightTests : RelayedEventTest
{
    readonly GrenadeManager _grenades;

    public GrenadeFlightTests()
    {
        Pool.RegisterSingleton<GrenadeManager>();
        // Weapons runs first, as the argument, so the weapon pools exist before the manager is
        // built. The single MoveNext advances the returned sequence one step, and Instance is read
        // after that.
        GrenadeManager.Instantiate(
            Weapons(WeaponId.GrenadeHE, WeaponId.GrenadeSmoke, WeaponId.GrenadeFlash, WeaponId.GrenadeSnowball)).MoveNext();
        _grenades = GrenadeManager.Instance;
    }

    [Theory]
    [InlineData(WeaponId.GrenadeHE, GrenadeThrowType.Near, 1.9f, 2, 5, 9)]
    [InlineData(WeaponId.GrenadeHE, GrenadeThrowType.Far, 1.9f, 2, 18, 25)]
    [InlineData(WeaponId.GrenadeSmoke, GrenadeThrowType.Far, 1.5f, 3.5f, 18, 25)]
    [InlineData(WeaponId.GrenadeSnowball, GrenadeThrowType.Far, 0.7f, 1.2f, 18, 25)]
    public void A_grenade_is_due_when_and_where_its_fuse_and_throw_say(
        WeaponId id, GrenadeThrowType type, float earliest, float latest, float nearest, float farthest)
    {
        var thrown = Time.Now;
        var grenade = Throw(id, type);
        while (!grenade.IsTimeToDetonate()) Step();

        // Elapsed time is game time, counted from just before the throw, so it moves with Step and
        // not with the real clock.
        Assert.InRange(Time.Now - thrown, earliest, latest);
        Assert.InRange(grenade.Transform.Position.Z, nearest, farthest);
    }

    [Fact]
    public void A_grenade_goes_off_once_and_does_not_outlast_the_round()
    {
        var grenade = Throw(WeaponId.GrenadeSmoke, GrenadeThrowType.Near);
        var announcement = WeaponWire.ToPayload(new GrenadeDetonateData { Ids = [0], Positions = [Vector3.One] });
        _grenades.DetonateViaServer(announcement, From(Anna));
        // The same announcement arrives from a second player. Assert.Single then fails on two
        // playing clouds as well as on none.
        _grenades.DetonateViaServer(announcement, From(Boris));
        var cloud = Assert.Single(
            GrenadeParticlesEmitter.Instance.Transform.Children, child => child.GetComponent<Particles>()!.IsPlaying);
        Assert.Equal(Vector3.One, cloud.Position);

        _grenades.ReCreate();
        // Both parts must be false: the grenade object is inactive and its smoke has stopped.
        Assert.False(grenade.SceneObject.ActiveSelf || cloud.GetComponent<Particles>()!.IsPlaying);
    }

    /// <summary>
    /// The controller is found by a scene search and not by id, so a test should have one dropped
    /// grenade at a time. The direction has no X part, which makes Position.Z the distance thrown.
    /// </summary>
    DroppedGrenadeController Throw(WeaponId id, GrenadeThrowType type)
    {
        var data = new GrenadeThrowData
        {
            WeaponId = id,
            ThrowType = type,
            Position = new Vector3(0, 1.65f, 0),
            Direction = new Vector3(0, 0.15f, 1)
        };
        _grenades.ThrowGrenadeViaServer(WeaponWire.ToPayload(data), From(Anna));
        return SceneObject.FindComponent<DroppedGrenadeController>()!;
    }
}
