/*
 * Compares what guns and knives do in a running match with the figures in the weapon table, from
 * ammunition, recoil and scopes to damage, sound and pickups. One long test drives three clients:
 * first each does a task of its own at the same time, then the static methods set up scenes
 * between shooter, victim and witness, and at the end the weapons are shared out and used in turn.
 * The routines run inside a client, while the methods that take a GameClient direct from outside.
 * Later scenes build on earlier ones, such as the AKR that HoldFire leaves with boris.
 */
using System.Collections;
using Korvena.Content;

namespace Korvena.Playtests;

public sealed class GunPlaytests : WeaponPlaytest
{
    [Fact]
    public void Guns_and_knives_work_as_their_figures_say()
    {
        GameClient[] all = [Arrive("anna"), Arrive("boris"), Arrive("vera")];
        var (anna, boris, vera) = (all[0], all[1], all[2]);
        Together(all, client => client.Register());
        JoinMatch(GameModeIds.Defuse, Map, anna, boris);

        // Vera misses this drop, and must still agree with the others on which weapon is picked up later.
        anna.Play(() => Arms.Ready(WeaponId.USP));
        anna.Tap(Key.G);
        // The drop has to happen before vera joins, so boris confirms it first.
        boris.Until(() => Lying(WeaponId.USP) is not null);
        JoinMatch(GameModeIds.Defuse, Map, vera);
        Line((anna, Street + Vector3.Right), (boris, Street), (vera, Street + Vector3.Left));

        Together(all, client =>
        {
            client.Play(() => Arms.Face(Vector3.Forward, pitch: -20));
            if (client == anna) anna.Play(() => ReloadAfterSevenShots());
            if (client == boris) boris.Play(() => HoldFire());
            if (client == vera) vera.Play(() => LookThroughAScope());
        });

        GunChangesHands(boris, anna, witness: vera);
        ShotsFadeWithDistance(boris, near: anna, far: vera);
        WallsWeakenBullets(boris, anna);
        StabsInTheBackKill(boris, anna);

        vera.Play(() => HearTheRadioInTheMarket());

        Renew(all);
        var weapons = WeaponTable.Rows.All.Select(row => row.Id).Where(id => id.IsGun() || id.IsKnife()).ToArray();
        // Deals the weapons out in turn: 0, 3 and 6 go to anna, 1, 4 and 7 to boris, 2, 5 and 8 to
        // vera, and so on, so no weapon is used twice.
        Together(all, client => UseAll(client, [.. weapons.Where((_, i) => all[i % all.Length] == client)]));
    }

    static IEnumerator ReloadAfterSevenShots()
    {
        yield return Arms.Take(WeaponId.AKR);
        Assert.Equal((30, 90), Arms.Ammunition);
        for (var shot = 0; shot < 7; shot++) yield return Arms.FireOnce();
        Assert.Equal((23, 90), Arms.Ammunition);

        yield return Hands.Tap(Key.R);
        yield return Hands.Until(() => Arms.Gun.IsMagazineFull() && Arms.Gun.IsReady, Hands.Patience, "the reload ends");
        // The 7 missing rounds come out of the reserve: 23 + 7 is 30, and 90 - 7 is 83.
        Assert.Equal((30, 83), Arms.Ammunition);
        Assert.True(Eyes.Reads("83"));
    }

    static IEnumerator HoldFire()
    {
        yield return Arms.Take(WeaponId.AKR);
        var rest = Body.Self.MainCameraHolder.Forward;
        // Positive when the view has risen above its resting direction. DeltaAngle is used because
        // the angles wrap at 360.
        float Climb() => Maths.DeltaAngle(Body.Self.MainCameraHolder.EulerAngles.X, Quaternion.LookRotation(rest).EulerAngles.X);

        // Slowed, so that even a long frame is shorter than the time between two shots.
        Time.Scale = 0.35f;
        // Indexed by rounds fired, from 0 with 30 left to 30 with none left.
        var climbs = new float[31];
        yield return Arms.Hold(Key.MouseLeft, () =>
        {
            // Overwritten at each check, so a slot ends up with the climb just before the next
            // shot; with 21 rounds left that is slot 9. A count that no check saw would leave its
            // slot at 0.
            climbs[30 - Arms.Gun.MagazineCapacity] = Climb();
            return Arms.Gun.MagazineCapacity <= 20;
        });
        Time.Scale = 1;

        Assert.True(climbs[9] > 1.5f && climbs[9] > climbs[4] && climbs[4] > climbs[1],
            $"The view climbed by {string.Join(", ", climbs[..10])}");
        yield return Hands.Until(() => Vector3.Angle(Body.Self.MainCameraHolder.Forward, rest) < 0.05f, Hands.Patience, "the view settles");
    }

    static IEnumerator LookThroughAScope()
    {
        yield return Arms.Take(WeaponId.AWM);
        // The first tap must zoom in and the second must return to 60.
        foreach (var fov in (float[])[CameraScopeZoomer.ZoomedFov, 60])
        {
            yield return Hands.Tap(Key.MouseRight);
            yield return Hands.Until(() => MathF.Abs(Body.Match.MainCamera.FieldOfView - fov) < 0.5f,
                Hands.Patience, $"a view {fov} degrees high");
        }
    }

    static void GunChangesHands(GameClient giver, GameClient taker, GameClient witness)
    {
        GameClient[] all = [giver, taker, witness];
        giver.Play(() => Arms.Face(Vector3.Forward));
        // The giver comes from HoldFire with a partly emptied magazine, so a fresh gun handed to
        // the taker instead would show up in the comparison.
        var ammunition = giver.Ask(() => Arms.Ammunition);
        giver.Tap(Key.G);
        // The gun must lie low and still, since its position is read below to put the taker on it.
        Together(all, client => client.Until(() => Lying(WeaponId.AKR) is { } gun
            && gun.Transform.Position.Y < 0.3f && gun.GetComponent<RigidBody>()!.Velocity.Length() < 0.1f));
        Assert.False(giver.Ask(() => Arms.Weaponry.HasWeapon(WeaponId.AKR)));

        // The taker has an AKR of her own from the reload check. Unless it goes, the wait for
        // HasWeapon below would end at once.
        taker.Do(() => Arms.Weaponry.ClearSlot(Armoury.PrimarySlot));
        taker.StandAt(taker.Ask(() => Lying(WeaponId.AKR)!.Transform.Position with { Y = 0 }));
        taker.Until(() => Arms.Weaponry.HasWeapon(WeaponId.AKR));
        taker.Tap(Key.Digit1);
        taker.Play(() => Arms.Ready(WeaponId.AKR));
        Assert.Equal(ammunition, taker.Ask(() => Arms.Ammunition));
        Together(all, client => client.Until(() => Lying(WeaponId.AKR) is null));
    }

    static void ShotsFadeWithDistance(GameClient shooter, GameClient near, GameClient far)
    {
        Line((shooter, Street), (near, Street + Vector3.Forward * 6), (far, Street + Vector3.Forward * 24));
        shooter.Play(() => Arms.Take(WeaponId.M4));
        shooter.Play(() => Arms.Face(Vector3.Back, pitch: 45));
        // The shooter is to the south of them, so facing east puts him on their right.
        Together([near, far], client => client.Play(() => Arms.Face(Vector3.Right)));
        // Four spaced shots give the listeners, who start at the same time, several chances to
        // catch one.
        Together([shooter, near, far], client => client.Play(client == shooter ? () => FireSlowly(4) : () => Ear.Listen("shot_tps")));

        var (nearby, faraway) = (near.Ask(() => Ear.Heard), far.Ask(() => Ear.Heard));
        Assert.InRange(Vector2.Distance(nearby.From.XZ, Street.XZ), 0, 0.5f);
        Assert.True(nearby.Gains.Y > nearby.Gains.X * 2, "A shot to the right is louder in the right ear");
        // At 24 metres against 6 the shot must still be heard, but at no more than 0.8 of the
        // nearer loudness.
        Assert.InRange(faraway.Gains.Y / nearby.Gains.Y, 0.01f, 0.8f);
    }

    static IEnumerator FireSlowly(int rounds)
    {
        for (; rounds > 0; rounds--)
        {
            yield return Hands.Wait(0.3f);
            yield return Arms.FireOnce();
        }
    }

    static void WallsWeakenBullets(GameClient shooter, GameClient victim)
    {
        shooter.Play(() => Arms.Take(WeaponId.AKR));
        var open = DamageOfOneShot(shooter, victim, (Street, Street + Vector3.Forward * 4));
        Assert.Equal(WeaponTable.Get<GunParameters>(WeaponId.AKR).Damage.ChestAndArmsDamage, open);
        // Something must get through, and at least one point of damage must be lost in the wood.
        Assert.InRange(DamageOfOneShot(shooter, victim, Harbour.Across(SurfaceType.ThinWood)), 1, open - 1);
        Assert.Equal(0, DamageOfOneShot(shooter, victim, Harbour.Across(SurfaceType.Concrete)));
    }

    static int DamageOfOneShot(GameClient shooter, GameClient victim, (Vector3 Here, Vector3 There) spots)
    {
        var chest = spots.There + Vector3.Up * 1.35f;
        Line((shooter, spots.Here), (victim, spots.There));
        var before = victim.Ask(() => Arms.Toughness);
        shooter.Play(() => Body.LookAt(chest));
        shooter.Play(() => Arms.FireOnce());
        // Ensures that a hit has arrived before the damage is read. Behind concrete none is
        // expected, so there would be no change to wait for.
        Flush(shooter, victim);
        return before - victim.Ask(() => Arms.Toughness);
    }

    static void StabsInTheBackKill(GameClient attacker, GameClient victim)
    {
        var there = Street + Vector3.Forward * 1.2f;
        attacker.Play(() => Arms.Take(WeaponId.Knife));
        // Facing back, the victim looks at the attacker and loses the chest damage; facing
        // forward, the victim shows their back and dies.
        foreach (var heading in (Vector3[])[Vector3.Back, Vector3.Forward])
        {
            Renew(victim);
            victim.Play(() => Arms.Face(heading));
            Line((attacker, Street), (victim, there));
            // A later spawn time stands for the death, because the victim comes straight back to
            // life.
            var (before, born) = victim.Ask(() => (Arms.Toughness, Body.Match.PlayerSpawnedTime));
            attacker.Play(() => Body.LookAt(there + Vector3.Up * 1.35f));
            attacker.Play(() => Arms.Flick(Key.MouseLeft));

            var chestDamage = WeaponTable.Get<KnifeParameters>(WeaponId.Knife).Damage.ChestAndArmsDamage;
            if (heading == Vector3.Back) victim.Until(() => Arms.Toughness == before - chestDamage);
            else victim.Until(() => Body.Match.PlayerSpawnedTime > born);
        }
    }

    static IEnumerator HearTheRadioInTheMarket()
    {
        static bool Sounds(AmbientType type) => Sound.Playing.Any(sound => sound.Description.Name == type.ToString());
        var market = MapCatalog.PlanOf(Map).Sounds.Single(zone => zone.Type == AmbientType.RoomRadio).Box;

        // The radio has to stop both when the player is moved out and when the player dies inside.
        foreach (var leave in (Action[])[() => Body.Self.Transform.Position = Street + Vector3.Forward * 8, () => Body.Match.KillPlayer()])
        {
            // Just inside a corner of the zone, 0.6 from its lowest X and Z, on the floor.
            yield return Body.StandAt(market.Min with { Y = 0 } + new Vector3(0.6f, 0, 0.6f));
            yield return Hands.Until(() => Sounds(AmbientType.RoomRadio), Hands.Patience, "the radio plays");
            leave();
            yield return Hands.Until(() => !Sounds(AmbientType.RoomRadio), Hands.Patience, "the radio stops");
            Assert.True(Sounds(MapCatalog.PlanOf(Map).Ambience));
        }
    }

    static void UseAll(GameClient client, WeaponId[] weapons)
    {
        client.Play(() => Arms.Face(Vector3.Forward, pitch: 60));
        client.Do(() => Time.Scale = 3);
        foreach (var weapon in weapons) client.Play(() => Use(weapon));
    }

    static IEnumerator Use(WeaponId weapon)
    {
        yield return Arms.Take(weapon);
        yield return Hands.Tap(Key.F);
        if (weapon.IsKnife())
        {
            yield return Arms.Hold(Key.MouseLeft, () => Arms.Plays("Hit1") || Arms.Plays("Hit2"));
            yield break;
        }

        var (magazine, reserve) = Arms.Ammunition;
        yield return Hands.Tap(Key.MouseRight);
        if (Arms.Gun.GunParameters.SightType != SightType.Default)
            yield return Hands.Until(() => Arms.Gun.CurrentAimingMode == GunController.AimingMode.Aiming,
                Hands.Patience, $"aiming the {weapon}");
        yield return Arms.FireOnce();
        yield return Hands.Tap(Key.R);
        // From 30 and 90, one shot leaves 29 and 90, and the reload brings 30 and 89. Both numbers
        // are compared, so a reload that never took place does not pass.
        yield return Hands.Until(() => Arms.Ammunition == (magazine, reserve - 1), Hands.Patience, $"the {weapon} is reloaded");
    }

    static class Ear
    {
        /// <summary>Where the sound came from, and how loud it was on the left and on the right.</summary>
        public static (Vector3 From, Vector2 Gains) Heard { get; private set; }

        public static IEnumerator Listen(string name) => Hands.Until(() =>
        {
            // A sound without a position does not count, and the search goes on at the next check.
            // The first match is stored and ends the wait.
            if (Sound.Playing.FirstOrDefault(sound => sound.Description.Name == name) is not { Position: { } from } sound) return false;
            Heard = (from, sound.Gains);
            return true;
        }, Hands.Patience, $"hearing {name}");
    }
}
