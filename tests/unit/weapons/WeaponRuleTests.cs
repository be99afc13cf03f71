/*
 * Checks the balance and damage rules of the weapon table without a running scene. Guns are judged
 * by shots to kill through armour, knives by the side of the stab, grenades and the bomb by
 * distance, and the grenade grip by button input. Most tests take parameters from WeaponTable, so
 * a change to its numbers can fail them.
 */
using Korvena.Content;
using Bip = Quorlane.Brackmoor.Player.BipedMap.Bip;

namespace Korvena.Tests;

public sealed class WeaponRuleTests
{
    /// <summary>
    /// Covers defined ids up to and including Bomb; an id without a table entry makes Find return
    /// null.
    /// </summary>
    [Fact]
    public void The_table_holds_every_gun_knife_and_grenade() =>
        Assert.All(Enum.GetValues<WeaponId>().Where(id => id <= WeaponId.Bomb), id => Assert.NotNull(WeaponTable.Find(id)));

    [Theory]
    [InlineData(WeaponId.AKR, Bip.Head, 20, 1)]
    [InlineData(WeaponId.AKR, Bip.Spine2, 20, 4)]
    [InlineData(WeaponId.M4, Bip.Head, 20, 1)]
    [InlineData(WeaponId.M4, Bip.Spine2, 20, 4)]
    [InlineData(WeaponId.AWM, Bip.Spine2, 70, 1)]
    [InlineData(WeaponId.AWM, Bip.LeftCalf, 5, 2)]
    [InlineData(WeaponId.FabM, Bip.Spine2, 3, 1)]
    [InlineData(WeaponId.FabM, Bip.Spine2, 20, 6)]
    public void Each_class_keeps_its_role_against_armour(WeaponId id, Bip bone, float distance, int shotsToKill)
    {
        var gun = WeaponTable.Get<GunParameters>(id);
        var damage = gun.Damage.To(bone, distance);
        // Armour does not cover the legs. Elsewhere the absorbed part is cut to a whole number: 33
        // damage at a penetration of 70 loses 9, not 9.9, which leaves 24.
        var absorbed = BipedMap.IsLegs(bone) ? 0 : (int)((100 - gun.ArmorPenetration) * damage / 100);
        // Assumes that every ray of a shot hits and that the target has 100 health. The 100f keeps
        // the division fractional, so 100 / 24 = 4.17 rounds up to 5 shots.
        Assert.Equal(shotsToKill, Maths.CeilToInt(100f / ((damage - absorbed) * gun.RaysPerShot)));
    }

    /// <summary>
    /// The victim faces +Z, so a stab along +Z enters from behind and does 150 to the torso. From
    /// the side or the front it does 42, and the head takes 60 even from behind.
    /// </summary>
    [Theory]
    [InlineData(Bip.Spine1, 0, 1, 150)]
    [InlineData(Bip.Spine2, 1, 0, 42)]
    [InlineData(Bip.Spine2, 0, -1, 42)]
    [InlineData(Bip.Head, 0, 1, 60)]
    public void Only_a_stab_in_the_back_of_the_torso_does_the_back_damage(Bip bone, float x, float z, int damage)
    {
        var knife = WeaponTable.Get<KnifeParameters>(WeaponId.Knife).CreateHitParameters();
        Assert.Equal(damage, knife.GetDamage(bone, victimForward: Vector3.UnitZ, new Vector3(x, 0, z), distance: 1));
    }

    /// <summary>
    /// At half the radius the curve leaves 50 of 100. If the head point keeps 20 of 40 power and
    /// the feet none, the average is a quarter, and 12.5 becomes 12. No power at either point, or a
    /// distance beyond the radius, gives no hit at all.
    /// </summary>
    [Theory]
    [InlineData(0, 40, 40, 100)]
    [InlineData(5, 40, 40, 50)]
    [InlineData(5, 20, 0, 12)]
    [InlineData(5, 0, 0, null)]
    [InlineData(10.1f, 40, 40, null)]
    public void A_grenade_hurts_by_distance_and_cover(float distance, float powerAtHead, float powerAtFeet, int? damage)
    {
        var grenade = new GrenadeParameters
        {
            Damage = 100,
            DamageRadius = 10,
            PenetrationPower = 40,
            DamageCurve = Curve.Linear((0, 1),
            (1, 0))
        };
        // The blast is raised to the target height so that the distance to the victim is purely
        // horizontal, and a distance of 0 gives full damage.
        var blast = new Vector3(distance, GrenadeBlast.TargetHeight, 0);
        var hit = GrenadeBlast.Hit(
            grenade, blast, Vector3.Zero, [Vector3.UnitY, Vector3.Zero], point => point.Y > 0 ? powerAtHead : powerAtFeet);
        Assert.Equal(damage, hit?.GetFirstHit().Damage);
    }

    [Fact]
    public void The_bomb_kills_those_near_it_and_spares_those_beyond_its_radius()
    {
        // Hit returns null out of range, and the null passes through to the result, so no hit
        // differs from zero damage.
        int? DamageAt(float distance) => BombBlast.Hit(
            WeaponTable.Bomb, Vector3.Zero, new Vector3(distance, 0, 0))?.GetFirstHit().Damage;

        Assert.InRange(DamageAt(10)!.Value, 150, 420);
        // The radius itself still counts as inside, with a little damage left; 0.1 further there
        // is no hit.
        Assert.InRange(DamageAt(WeaponTable.Bomb.DamageRadius)!.Value, 1, 10);
        Assert.Null(DamageAt(WeaponTable.Bomb.DamageRadius + 0.1f));
        // The direction has unit length and points from the bomb to the victim.
        Assert.Equal(Vector3.UnitX, BombBlast.Hit(WeaponTable.Bomb, Vector3.Zero, new Vector3(10, 0, 0))!.Direction);
    }

    // One character a tick of 0.1 s: F fire, A aim, B both, - neither.
    [Theory]
    [InlineData(WeaponId.GrenadeHE, "F-", false, GrenadeThrowType.Near)]
    [InlineData(WeaponId.GrenadeHE, "FFFF-", false, GrenadeThrowType.Far)]
    [InlineData(WeaponId.GrenadeHE, "F-", true, GrenadeThrowType.Far)]
    [InlineData(WeaponId.GrenadeHE, "ABBBBF", false, GrenadeThrowType.Near)]
    [InlineData(WeaponId.GrenadeSnowball, "-F", false, GrenadeThrowType.Far)]
    public void A_grenade_leaves_on_the_last_tick_as_far_as_the_buttons_say(
        WeaponId id, string ticks, bool secondButton, GrenadeThrowType type)
    {
        // The grip remembers earlier ticks, so one instance must read the whole string in order.
        var grip = new GrenadeGrip(WeaponTable.Get<GrenadeParameters>(id));
        var throws = ticks.Select(
            (tick, i) => grip.Read(new() { ToFire = tick is 'F' or 'B', ToAim = tick is 'A' or 'B' }, i * 0.1f, secondButton));
        // Expects null on each tick but the last: "F-" must give null, then Near. This catches
        // throws that come too early as well as wrong types.
        Assert.Equal([.. new GrenadeThrowType?[ticks.Length - 1], type], throws.ToArray());
    }
}
