/*
 * Checks the arithmetic of being hit: how armour splits damage with the body, how repeated hits
 * slow the player, and which way the view shakes. The rules are called directly, with no scene or
 * player.
 */
using static Quorlane.Brackmoor.Player.BipedMap.Bip;

namespace Korvena.Tests;

public sealed class DamageRuleTests
{
    /// <summary>
    /// Penetration is the percentage that goes through: 30 at 50 costs 15 health and 15 armour. The
    /// sign of the damage is ignored, armour of 10 stops only 10, and the odd point of 31 falls on
    /// the body.
    /// </summary>
    [Theory]
    [InlineData(Spine2, 30, 50, 100, false, 15, 85)]
    [InlineData(Hip, -30, 50, 10, false, 20, 0)]
    [InlineData(Spine2, 30, 100, 100, true, 30, 100)]
    [InlineData(Neck, 30, 50, 100, false, 30, 100)]
    [InlineData(Head, 31, 50, 100, true, 16, 85)]
    [InlineData(LeftCalf, 30, 50, 100, true, 30, 100)]
    public void Armour_takes_its_share_where_it_covers(
        BipedMap.Bip bone, int damage, float penetration, int armor, bool helmet, int taken, int armorLeft) =>
        Assert.Equal((taken, armorLeft),
            DamageRule.Apply([new() { Bone = bone, Damage = damage, ArmorPenetration = penetration }], armor, helmet));

    [Fact]
    public void Pellets_wear_down_one_armour()
    {
        var pellet = new BulletHitData { Bone = Spine1, Damage = 20, ArmorPenetration = 50 };
        // The pellets cost 10, 15 and 20, because the first leaves 5 armour and the second uses it
        // up.
        Assert.Equal((45, 0), DamageRule.Apply([pellet, pellet, pellet], 15, hasHelmet: false));
    }

    [Fact]
    public void Hits_in_a_row_slow_more_until_a_quiet_spell()
    {
        var gun = new GunParameters { HitDelayParameters = new() { MinHitAffect = 0.2f, MaxHitAffect = 0.8f, HitAffectDuration = 1 } };
        var slowdown = new HitSlowdown();
        float[] times = [5, 5.5f, 6, 6.5f, 7, 9];
        // Gaps of half a second add 0.2 up to the cap of 0.8, while the gap of two seconds starts
        // again.
        Assert.Equal([0.2f, 0.4f, 0.6f, 0.8f, 0.8f, 0.2f], times.Select(time => MathF.Round(slowdown.Register(gun, 1, time), 2)));
    }

    /// <summary>
    /// The vector is the way the shot travels, so one flying left (-1, 0) came from the right.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0)]
    [InlineData(-1, 0, 1)]
    [InlineData(0, 1, 2)]
    [InlineData(1, 0, 3)]
    public void A_hit_shakes_the_view_by_the_side_it_came_from(float x, float z, int sector) =>
        Assert.Equal(sector, PlayerMainCamera.HitSector(new Vector3(x, -0.3f, z), Vector3.Forward));
}
