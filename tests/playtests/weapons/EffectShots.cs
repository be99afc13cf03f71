/*
 * Stages gunfire and explosives on two clients and saves pictures of them from the one with the
 * larger window. The Show routines and Riddle set up a scene, trigger the effect and hand over to
 * Film, which slows the clock as a picture draws near and sets it back to 1 at the end. FilmShot
 * slows the clock first and then fires. Time.Scale is therefore shared state: a scene that slows
 * it relies on the Film after it to restore it.
 */
using System.Collections;
using Korvena.Content;

namespace Korvena.Playtests;

/// <summary>What shots, grenades and the bomb look like in a real match, filmed in slow motion.</summary>
[Trait("Category", "Shots")]
public sealed class EffectShots : WeaponPlaytest
{
    [Fact]
    public void Gunfire()
    {
        var (anna, boris) = (Arrive("anna", "1280x720"), Arrive("boris"));
        Gather(GameModeIds.Defuse, Map, anna, boris);
        anna.Play(() => Arms.Take(WeaponId.AKR));
        foreach (var surface in (SurfaceType[])[SurfaceType.Concrete, SurfaceType.ThinWood, SurfaceType.ThinMetal, SurfaceType.Glass])
        {
            var (here, beyond) = Harbour.Across(surface);
            anna.Play(() => Riddle($"{surface}", here, beyond + Vector3.Up * 1.5f));
        }

        anna.Play(() => Riddle("floor", Street, Street + Vector3.Forward * 2.2f));
        var container = MapCatalog.SolidsOf(Map)
            .First(solid => solid is { Surface: SurfaceType.Metal, Size.Y: > 2, Center: { X: > -30 and < -5, Y: < 2, Z: > 17 } });
        var roof = container.Center + Vector3.Up * container.Size.Y / 2;
        // The longer horizontal side, turned with the container, which leaves the most roof to
        // stand on two metres from the middle.
        var along = container.Rotation * (container.Size.X > container.Size.Z ? Vector3.Right : Vector3.Forward);
        anna.Play(() => Riddle("floor-metal", roof - along * 2, roof));

        var there = Street + new Vector3(1.5f, 0, 7);
        Line((anna, Street), (boris, there));
        anna.Play(() => Arms.Face(Vector3.Forward));
        foreach (var gun in (WeaponId[])[WeaponId.AKR, WeaponId.USP, WeaponId.FabM, WeaponId.AWM]) anna.Play(() => ShowShot(gun));
        foreach (var gun in (WeaponId[])[WeaponId.AWM, WeaponId.M16]) anna.Play(() => ShowSight(gun));

        anna.Play(() => Arms.Take(WeaponId.USP));
        boris.Play(() => Arms.Take(WeaponId.AKR));
        // He fires past anna: from 1.5 to the right and 7 ahead of her, the line crosses her
        // forward axis about 5.6 metres away.
        boris.Play(() => Body.LookAt(Street + new Vector3(-4, 1.4f, 2)));
        boris.Play(() => Arms.FireOnce());
        // Keeps the first shot's flash apart from the filmed one, for ShowIncomingShot takes any
        // live flash as its cue.
        anna.Play(() => Hands.Wait(1));
        anna.Do(() => Time.Scale = 0.05f);
        Together([anna, boris], client => client.Play(client == boris ? () => Arms.Hold(Key.MouseLeft, 0.05f) : () => ShowIncomingShot()));

        anna.Play(() => ShowBlood(there));
    }

    [Fact]
    public void Explosives()
    {
        var (anna, boris) = (Arrive("anna"), Arrive("boris", "1280x720"));
        Gather(GameModeIds.Defuse, Map, anna, boris);
        Line((boris, Street), (anna, Street + Vector3.Forward * 17));
        boris.Play(() => Arms.Face(Vector3.Forward));
        boris.Play(() => ShowGrenade(WeaponId.GrenadeHE, 0.06f, 0.25f, 0.9f, 3));
        boris.Play(() => ShowGrenade(WeaponId.GrenadeFlash, 0.05f, 3, 3.8f, 5));
        boris.Play(() => ShowGrenade(WeaponId.GrenadeSmoke, 0.4f, 2.5f));
        foreach (var metres in (int[])[-8, 3, 6])
        {
            boris.StandAt(Street + Vector3.Forward * metres);
            boris.Screenshot($"effects/smoke-from-{metres}");
        }

        BeginFight(anna, boris);
        // ShowBomb presses the trigger without choosing a weapon, so the bomb must be in his hand
        // by then.
        boris.Until(() => Body.InHand?.WeaponId == WeaponId.Bomb);
        var site = Harbour.SiteOf(BombSiteType.A);
        boris.Play(() => ShowBomb(site));
    }

    /// <summary>Saves a picture at each of these moments from now, and then lets time run as usual.</summary>
    static IEnumerator Film(string name, params float[] moments)
    {
        // The moments all count from here, so they have to be given in rising order.
        var start = Time.Now;
        foreach (var (index, moment) in moments.Index())
        {
            while (Time.Now < start + moment)
            {
                // Time slows over the last half second: 0.4 seconds ahead gives 0.8, and 0.1 gives
                // 0.2. The floor of 0.03 keeps the clock moving until the moment is reached. A
                // moment already past skips the loop and is pictured at once.
                Time.Scale = Maths.Clamp((start + moment - Time.Now) * 2, 0.03f, 1);
                yield return null;
            }

            ClientMain.Window!.SaveScreenshot(Path.Combine(ShotsFolder, "effects", $"{name}-{index + 1}.png"));
        }

        Time.Scale = 1;
    }

    static IEnumerator FilmShot(string name, params float[] moments)
    {
        // Slowed before the shot, since at 60 frames a second one frame at full speed lasts 0.0167
        // seconds, longer than the 0.016 that some callers ask for.
        Time.Scale = 0.03f;
        yield return Arms.FireOnce();
        yield return Film(name, moments);
    }

    static IEnumerator Riddle(string name, Vector3 feet, Vector3 target)
    {
        // Three shots for the marks and one for the film cannot empty a magazine filled up here.
        Arms.Gun.MagazineCapacity = 30;
        yield return Body.StandAt(feet);
        var aside = Vector3.Cross((target - feet).Normalized, Vector3.Up);
        foreach (var (across, up) in ((float, float)[])[(0.8f, 0.1f), (0.5f, 0.4f), (0.4f, -0.2f)])
        {
            yield return Body.LookAt(target + aside * across + Vector3.Up * up);
            yield return Arms.FireOnce();
            yield return Hands.Wait(0.5f);
        }

        yield return Body.LookAt(target);
        yield return FilmShot(name, 0.11f, 0.9f);
    }

    static IEnumerator ShowShot(WeaponId gun)
    {
        yield return Arms.Take(gun);
        yield return FilmShot($"shot-{gun}", 0.016f, 0.045f);
    }

    static IEnumerator ShowSight(WeaponId gun)
    {
        yield return Arms.Take(gun);
        yield return Hands.Tap(Key.MouseRight);
        yield return Film($"sight-{gun}", 0.8f);
        yield return FilmShot($"sight-shot-{gun}", 0.016f);
    }

    static IEnumerator ShowIncomingShot()
    {
        yield return Hands.Until(() => MuzzleFlashEmitter.Instance.LiveCount > 0, Hands.Patience, "a flash");
        yield return Film("incoming", 0.008f, 0.025f);
    }

    static IEnumerator ShowBlood(Vector3 victim)
    {
        yield return Body.StandAt(victim + Vector3.Back * 4);
        yield return Body.LookAt(victim + Vector3.Up * Body.ChestHeight);
        Time.Scale = 0.03f;
        yield return Arms.FireOnce();
        // Film then counts from the impact and not from the trigger, so a delay before the hit
        // does not eat into the moments.
        yield return Hands.Until(() => CharacterImpactsEmitter.Instance.LiveCount > 0, Hands.Patience, "blood");
        yield return Film("blood", 0.08f, 0.2f);
    }

    static IEnumerator ShowGrenade(WeaponId grenade, params float[] moments)
    {
        yield return Arms.Throw(grenade, far: false);
        yield return Arms.WatchGrenade();
        yield return Film($"{grenade}", moments);
    }

    /// <summary>
    /// The fuse of 12 seconds is set before planting begins, and the pictures of the planted bomb
    /// have to be taken within it.
    /// </summary>
    static IEnumerator ShowBomb(Vector3 site)
    {
        ((BombParameters)WeaponUtility.LoadWeapon(WeaponId.Bomb)).DetonationDuration = 12;
        yield return Body.StandAt(site);
        yield return Arms.Face(Vector3.Right, pitch: 15);
        // Pressed directly, because Arms.Hold would not return before its own end, and Film has to
        // run while the key is down. The Hold below then keeps it down until the bomb is planted.
        Input.Feed.SetKey(Key.MouseLeft, held: true);
        yield return Film("planting", 2);
        yield return Arms.Hold(Key.MouseLeft, () => BombManager.Instance.IsBombPlanted());

        var bomb = BombManager.Instance.GetBombTransform();
        yield return Body.StandAt(site + Vector3.Left);
        yield return Body.LookAt(bomb.Position + Vector3.Up * 0.2f);
        yield return Hands.Until(() => bomb.GetComponentInChildren<LensFlare>() is { Enabled: true, Brightness: > 0.8f },
            Hands.Patience, "the lamp is lit");
        // A moment of 0 skips the waiting loop, so the lamp is pictured while it is still bright.
        yield return Film("planted", 0);

        yield return Body.StandAt(new Vector3(1.5f, 5.3f, 26.8f));
        yield return Body.LookAt(bomb.Position + Vector3.Up * 3);
        yield return Hands.Until(() => BombManager.Instance.IsDone(), Hands.Patience, "the bomb goes off");
        yield return Film("bomb", 0.1f, 0.5f, 1.5f);
    }
}
