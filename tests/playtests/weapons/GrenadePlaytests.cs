/*
 * Checks on three clients that a grenade goes off at one place for all of them, and that flash,
 * blast and smoke respect walls, distance and sight; a second test covers the snowballs. Throw
 * does the common work: one client throws while the others watch, and the place of the blast is
 * compared between them. The flash and blast checks share the positions set up before them, with
 * one player exposed and one behind a wall, while the smoke check lines the players up anew.
 */
using System.Collections;
using Korvena.Content;

namespace Korvena.Playtests;

public sealed class GrenadePlaytests : WeaponPlaytest
{
    [Fact]
    public void Grenades_go_off_alike_for_all_even_for_one_who_joined_late()
    {
        GameClient[] all = [Arrive("anna"), Arrive("boris"), Arrive("vera")];
        var (anna, boris, vera) = (all[0], all[1], all[2]);
        Together(all, client => client.Register());
        JoinMatch(GameModeIds.Defuse, Map, anna, boris);
        Line((boris, Street), (anna, Harbour.SpawnOf(Team.Ct)));
        boris.Play(() => Arms.Face(Vector3.Forward));
        // Thrown before vera joins, so she has missed one grenade by the time of the next.
        var near = Throw(boris, WeaponId.GrenadeHE, far: false, anna);

        JoinMatch(GameModeIds.Defuse, Map, vera);
        // With her own fuse all but stopped, it goes off for Vera only if she knows it by the number that the others use.
        vera.Do(() => Time.Scale = 0.001f);
        var far = Throw(boris, WeaponId.GrenadeHE, far: true, anna, vera);
        vera.Do(() => Time.Scale = 1);
        Assert.InRange(near.Z - Street.Z, 4, 10);
        Assert.InRange(far.Z - Street.Z, 16, 27);

        var (here, behindWall) = Harbour.Across(SurfaceType.Concrete);
        // The first reachable spot on low ground between 4 and 4.5 metres away, with nothing in
        // between at 0.15 above the feet. First throws if there is none.
        var inTheOpen = Harbour.Reachable.Select(spot => spot.Feet).First(feet =>
            feet.Y < 0.2f && Vector3.Distance(feet, here) is > 4 and < 4.5f
                && Harbour.Between(here + Vector3.Up * 0.15f, feet + Vector3.Up * 0.15f) is []);
        Renew(all);
        Line((boris, here), (anna, inTheOpen), (vera, behindWall));
        boris.Play(() => Arms.Face(here - behindWall, pitch: 85));
        // Both look towards the thrower, so it is the wall that has to keep vera from being
        // blinded.
        Together([anna, vera], client => client.Play(() => Body.LookAt(here + Vector3.Up)));
        FlashBlindsButNotThroughTheWall(boris, anna, vera);
        BlastHurtsByDistanceAndCover(boris, anna, vera);
        SmokeHides(boris, anna, vera);
    }

    [Fact]
    public void The_santa_never_runs_out_of_snowballs()
    {
        var (anna, boris) = (Arrive("anna"), Arrive("boris"));
        Gather(GameModeIds.SantaClause, Map, anna, boris);
        BeginHunt(anna, santa: boris, Harbour.SiteOf(BombSiteType.A));

        Together([anna, boris], client => client.UntilVulnerable());
        // The throwing below ends only when anna has died, so the snowballs have to last until
        // then.
        Line((boris, Street), (anna, Street + Vector3.Forward * 6));
        boris.Play(() => Body.LookAt(Street + Vector3.Forward * 6 + Vector3.Up * 0.6f));
        // No one snowball is deadly.
        boris.Play(() => Arms.Hold(Key.MouseLeft, () => Body.Player("anna").GetDeath() > 0));
    }

    /// <returns>Where it went off, which is the same place for everybody.</returns>
    static Vector3 Throw(GameClient thrower, WeaponId grenade, bool far, params GameClient[] others)
    {
        // The others watch while he throws, because one who began after the blast would miss it.
        Together([thrower, .. others], client =>
            client.Play(client == thrower ? () => ThrowAndWatch(grenade, far) : () => Arms.WatchGrenade()));
        var blast = thrower.Ask(() => Arms.LastBlast);
        Assert.All(others, other => Assert.Equal(blast, other.Ask(() => Arms.LastBlast)));
        return blast;
    }

    static IEnumerator ThrowAndWatch(WeaponId grenade, bool far)
    {
        yield return Arms.Throw(grenade, far);
        yield return Arms.WatchGrenade();
    }

    static void FlashBlindsButNotThroughTheWall(GameClient thrower, GameClient exposed, GameClient sheltered) =>
        Together([thrower, exposed, sheltered], client =>
        {
            if (client == thrower) thrower.Play(() => Arms.Throw(WeaponId.GrenadeFlash, far: false));
            else client.Play(client == exposed ? () => BeBlinded(1) : () => BeBlinded(0));
        });

    static IEnumerator BeBlinded(float degree)
    {
        yield return Arms.WatchGrenade();
        Assert.Equal(degree, Arms.Opacity<FlashbangEffectController>(), 0.05f);
        // Waits for the effect to be gone, so that a blinded view does not carry over into the
        // blast check.
        yield return Hands.Until(() => SceneObject.FindComponent<FlashbangEffectController>() is null, Hands.Patience, "sight returns");
    }

    static void BlastHurtsByDistanceAndCover(GameClient thrower, GameClient exposed, GameClient sheltered)
    {
        var before = exposed.Ask(() => Arms.Toughness);
        var blast = Throw(thrower, WeaponId.GrenadeHE, far: false, exposed, sheltered);
        var grenade = WeaponTable.Get<GrenadeParameters>(WeaponId.GrenadeHE);
        // With a radius of 10 metres, for example, a target point 4 metres from the blast gives
        // 0.4, the place at which the damage curve is read.
        float ShareOfRadius(GameClient client) =>
            Vector3.Distance(blast, client.Ask(() => Body.Feet) + Vector3.Up * GrenadeBlast.TargetHeight) / grenade.DamageRadius;

        exposed.Until(() => Arms.Toughness < before);
        Assert.Equal(grenade.Damage * grenade.DamageCurve.Evaluate(ShareOfRadius(exposed)), before - exposed.Ask(() => Arms.Toughness), 3f);
        // Well within the radius, so it is the wall and not the distance that spares her.
        Assert.InRange(ShareOfRadius(sheltered), 0, 0.8f);
        // Her client must first hear of anna's wound; read sooner, her own 100 would prove
        // nothing. The name is fixed, so exposed has to be anna.
        sheltered.Until(() => Body.Player("anna").GetHealth() < 100);
        Assert.Equal(100, sheltered.Ask(() => Body.Me.GetHealth()));
    }

    static void SmokeHides(GameClient thrower, GameClient watcher, GameClient teammate)
    {
        Renew(thrower);
        var (middle, beyond) = (Street + Vector3.Forward * 7, Street + Vector3.Forward * 14);
        Line((watcher, Street), (thrower, middle + Vector3.Right), (teammate, beyond));
        watcher.Play(() => Body.LookAt(beyond + Vector3.Up * Body.ChestHeight));
        // The label has to show first, or its absence later would prove nothing.
        watcher.Until(() => IsTeammateLabelled());

        thrower.Play(() => Arms.Face(Vector3.Left, pitch: 85));
        Throw(thrower, WeaponId.GrenadeSmoke, far: false, watcher, teammate);
        thrower.Until(() => Arms.Opacity<SmokeEffectController>() > 0.99f);
        watcher.Until(() => !IsTeammateLabelled(), seconds: 10);
        // No smoke lies over her own view, so the label is gone because of the cloud between them.
        Assert.Equal(0, watcher.Ask(() => Arms.Opacity<SmokeEffectController>()));

        watcher.Play(() => StareFromInside(middle + Vector3.Forward, beyond + Vector3.Up * Body.ChestHeight));
    }

    static IEnumerator StareFromInside(Vector3 feet, Vector3 target)
    {
        yield return Body.StandAt(feet);
        yield return Body.LookAt(target);
        yield return Hands.Wait(0.7f);
        // Fails only when both hold: smoke over the view and a label on show. Once the opacity is
        // back to 0, a label is allowed.
        Assert.False(Arms.Opacity<SmokeEffectController>() > 0 && IsTeammateLabelled());
    }

    static bool IsTeammateLabelled() => SceneObject.FindComponents<PlayerMarkerView>().Any(marker => marker._infoPanel.ActiveSelf);
}
