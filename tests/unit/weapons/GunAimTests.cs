/*
 * Checks where a gun's shots go: the recoil pattern over a burst, the turning of recoil into a
 * world direction, the spread for a stance and the layout of shotgun pellets. RecoilControl is
 * asked for shots at given times, while GunAccuracy must first follow a stance, which Settled
 * does, before its spread or aim is read.
 */
using Korvena.Content;

namespace Korvena.Tests;

public sealed class GunAimTests : EngineTest
{
    [Fact]
    public void Held_fire_climbs_from_a_true_first_shot_and_settles_afterwards()
    {
        foreach (var gun in WeaponTable.All.OfType<GunParameters>().Where(gun => gun.FireRate > 300))
        {
            var recoil = new RecoilControl(gun);
            // Ten shots are asked for at the gun's own interval, starting at time 10. ToArray
            // matters because the recoil keeps state between calls: enumerating the query again
            // would fire more shots.
            var shots = Enumerable.Range(0, 10).Select(i => recoil.GetNextShot(10 + i * gun.FireInterval))
                .Select(shot => new Vector2(shot.XDeviation, shot.YDeviation)).ToArray();

            Assert.Equal(Vector2.Zero, shots[0]);
            Assert.True(shots[^1].X > 2, $"{gun.Id} climbed only {shots[^1].X}");
            // Pairs neighbouring shots, nine pairs from ten shots, so that no single step of the
            // climb is larger than the approach speed allows; 0.01 covers rounding.
            Assert.All(
                shots.Zip(shots[1..], Vector2.Distance), step => Assert.InRange(step, 0, gun.RecoilParameters.MaxApproachSpeed + 0.01f));
            Assert.Equal(0, recoil.GetCurrentDeviation(recoil.LastShotTime + 1).XDeviation);
            // At the same moment, one second after the last shot, the resting deviation is zero,
            // yet a shot flagged as continuous still carries more than 1 of climb.
            Assert.True(recoil.GetNextShot(recoil.LastShotTime + 1, isContinuousShot: true).XDeviation > 1);
        }
    }

    [Fact]
    public void Recoil_sends_a_shot_up_and_to_the_right_whichever_way_the_shooter_faces()
    {
        var view = Quaternion.Euler(20, 130, 0);
        var direction = Settled(WeaponId.AWM, new(0, false, false, IsAiming: true)).Aim(view, new RecoilData(5, 2, 0));
        // The conjugate of a unit rotation is its inverse, so this brings the direction back into
        // the shooter's own frame. There the arcsine of Y is the angle up and that of X the angle
        // to the right.
        var seen = Quaternion.Conjugate(view) * direction;
        Assert.Equal(5, MathF.Asin(seen.Y) * Maths.RadToDeg, 0.1f);
        Assert.Equal(2, MathF.Asin(seen.X) * Maths.RadToDeg, 0.1f);
    }

    [Fact]
    public void Spread_grows_from_crouching_to_jumping_and_a_scope_is_true_only_when_used()
    {
        ShooterStance[] stances = [new(0, false, true, false), new(0, false, false, false),
            new(4.5f, false, false, false), new(4.5f, true, false, false)];
        var spreads = stances.Select(stance => Settled(WeaponId.M4, stance).Additive).ToArray();
        // Distinct and Order together demand a strict rise: spreads of 1, 2, 2, 3 would shrink to
        // 1, 2, 3 and fail.
        Assert.Equal(spreads.Distinct().Order(), spreads);

        Assert.True(
            Settled(WeaponId.AWM, stances[1]).Additive > 50 * Settled(WeaponId.AWM, stances[1] with { IsAiming = true }).Additive);
    }

    [Fact]
    public void Pellets_fill_their_rings()
    {
        var pellets = Settled(WeaponId.FabM, default).GetShotgunShots(Quaternion.Identity, Vector3.Forward, new RecoilData(0, 0, 4));
        var angles = Array.ConvertAll(pellets, pellet => Vector3.Angle(pellet, Vector3.Forward));
        Assert.Equal(9, angles.Length);
        // With a spread of 4 degrees, three pellets stay within the inner 2 and the other six lie
        // between 2 and 4. The extra 0.02 is tolerance.
        Assert.All(angles[..3], angle => Assert.InRange(angle, 0, 2.02f));
        Assert.All(angles[3..], angle => Assert.InRange(angle, 1.98f, 4.02f));
    }

    static GunAccuracy Settled(WeaponId id, ShooterStance stance)
    {
        var accuracy = new GunAccuracy(WeaponTable.Get<GunParameters>(id));
        accuracy.Follow(stance, deltaTime: 1);
        return accuracy;
    }
}
